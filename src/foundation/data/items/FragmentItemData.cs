namespace Tessary.Data;

/// <summary>A piece of something that is collected bit by bit.</summary>
public sealed class FragmentItemData : IItemData, IRewardItemData
{
    public ItemType ItemType { get; set; }
    public string ItemID { get; set; } = "";
    public string IconName { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public string UnlockDesc { get; set; } = "";
}

/// <summary>The table "Common/FragmentItems".</summary>
public sealed class FragmentItemContainer
{
    public List<FragmentItemData> FragmentItems { get; set; } = [];
}
