namespace Tessary.Data;

/// <summary>A one-off item that a reward can name: its id, the name it is shown by, and its icon.</summary>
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
