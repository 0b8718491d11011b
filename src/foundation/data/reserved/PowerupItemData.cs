/*
 * Describes a boost identified through IItemData and shown through IRewardItemData.
 */
namespace Tessary.Data;

public enum PowerupEffect
{
    DoubleSpeed,
    DoubleExp,
}

/// <summary>An advantage that lasts for a while.</summary>
public sealed class PowerupItemData : IItemData, IRewardItemData
{
    public ItemType ItemType { get; set; }
    public string ItemID { get; set; } = "";
    /// <summary>
    /// A bare int that carries no unit, unlike the TimeSpan limits of OrderItemData.
    /// </summary>
    public int EffectDuration { get; set; }
    public string IconName { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public PowerupEffect Effect { get; set; }
}
