using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>A reward that the player is working towards.</summary>
public sealed class TargetRewardItem : Message
{
    public ItemType ItemType { get; set => Assign(ref field, value); }

    public string ItemID { get; set => Assign(ref field, value); } = "";

    public int ItemAmount { get; set => Assign(ref field, value); }
}
