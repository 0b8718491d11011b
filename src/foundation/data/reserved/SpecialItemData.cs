namespace Tessary.Data;

/// <summary>
/// An item of the special kind, by its id, name and icon. The game hands out none: a grant of one is only logged as an item
/// that nothing handles.
/// </summary>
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
