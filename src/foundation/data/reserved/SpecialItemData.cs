namespace Tessary.Data;

/// <summary>
/// A one-off item that fits none of the game's own kinds (gold, diamonds, skins, furniture, treasures). It is read so that a
/// table or a server reply that names one still loads, though no table of this game has one.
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
