namespace Tessary.Data;

/// <summary>A one-off item: its id, its name and its icon.</summary>
public sealed class SpecialItemData : IItemData
{
    public ItemType ItemType { get; set; }
    public string ItemID { get; set; } = "";
    public string IconName { get; set; } = "";
    public string Name { get; set; } = "";
}

public sealed class SpecialItemContainer
{
    public List<SpecialItemData> SpecialItems { get; set; } = [];
}
