namespace Tessary.LocalServer;

/// <summary>The box that fills with gold over time.</summary>
public sealed class TreasureBoxStateMessage : Message
{
    /// <summary>The local time of the next step; the largest date while the box is full.</summary>
    [InOrder]
    public DateTime NextRewardTime { get; set => Assign(ref field, value); } = DateTime.MaxValue;

    [InOrder]
    public int AccumulateGold { get; set => Assign(ref field, value); }
}
