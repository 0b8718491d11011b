namespace Tessary.Data;

/// <summary>
/// How an item of the <see cref="ItemType.SpecialItem"/> kind is shown, beside the other kinds of item. This game has none,
/// so no table lists one and nothing reads this record yet.
/// </summary>
public sealed class SpecialItemData : IItemData
{
    public ItemType ItemType { get; set; }
    public string ItemID { get; set; } = "";
    public string IconName { get; set; } = "";
    public string Name { get; set; } = "";
}

/// <summary>The list that a table of one-off items would be read into.</summary>
public sealed class SpecialItemContainer
{
    public List<SpecialItemData> SpecialItems { get; set; } = [];
}
