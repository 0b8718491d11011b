/*
 * Describes a heart row that is identified through IItemData by type and id, and shown as a reward
 * through IRewardItemData.
 */
namespace Tessary.Data;

/// <summary>A number of extra lives.</summary>
public sealed class HeartItemData : IItemData, IRewardItemData
{
    public ItemType ItemType { get; set; }
    public string ItemID { get; set; } = "";
    public int Amount { get; set; }
    public string IconName { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public bool OverridePriceFormat { get; set; }
}
