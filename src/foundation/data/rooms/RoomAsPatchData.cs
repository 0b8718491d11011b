namespace Tessary.Data;

/// <summary>A part of a room that is upgraded as a whole.</summary>
public sealed class RoomAsPatchData
{
    public string ItemID { get; set; } = "";
    public ItemType ItemType { get; set; }
    public int MaxLevel { get; set; }
    public List<string> FurnitureAssets { get; set; } = [];
    public List<int> RoomAsPatchUpgradeWay { get; set; } = [];

    /// <summary>The price of leaving each level.</summary>
    public ObjectListDataColumn<Payment> UpgradePayments { get; set; } = new();
}

/// <summary>The furniture that a patch shows at one level.</summary>
public sealed class RoomAsPatchChangeData
{
    public string ItemID { get; set; } = "";
    public int Level { get; set; }
    public List<string> FurnitureAssets { get; set; } = [];
}

/// <summary>Something that stands on a patch.</summary>
public sealed class FurnitureAsData
{
    public string ItemID { get; set; } = "";
    public ItemType ItemType { get; set; }
    public string Icon { get; set; } = "";
}
