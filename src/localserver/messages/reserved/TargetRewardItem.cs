using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>A reward that the player is working towards.</summary>
public sealed class TargetRewardItem : Message
{
    [InOrder]
    public ItemType ItemType { get; set => Assign(ref field, value); }

    [InOrder]
    public string ItemID { get; set => Assign(ref field, value); } = "";

    [InOrder]
    public int ItemAmount { get; set => Assign(ref field, value); }
}
