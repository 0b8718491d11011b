namespace Tessary.Data;

/// <summary>An item with no rules of its own: its id, its name and its icon, as a shop offer or a reward names it.</summary>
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
