/*
 * Stores the lives, their capacity and the start time of the refill; the class does no refill
 * arithmetic itself.
 */
namespace Tessary.LocalServer;

/// <summary>The player's lives, which refill over time.</summary>
public sealed class PlayerHeartMessage : Message
{
    [InOrder]
    public int Amount { get; set => Assign(ref field, value); }

    [InOrder]
    public int Capacity { get; set => Assign(ref field, value); }

    [InOrder]
    public DateTime RefillStartTime { get; set => Assign(ref field, value); }
}
