namespace Tessary.Data;

public enum GoldIncomeUnit
{
    None = 1,
    Second = 1,
    Minute = 1,
    Hour = 60,
}

/// <summary>One unit of a currency reward, with the picture that stands for it.</summary>
public sealed class CurrencyItemData : IItemData, IRewardItemData
{
    public ItemType ItemType { get; set; }
    public string ItemID { get; set; } = "";
    public CurrencyType CurrencyType { get; set; }
    public int Amount { get; set; }

    /// <summary>The id of a further currency row that is granted along with this one.</summary>
    public string? Extra { get; set; }

    public string IconName { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
}

/// <summary>The table "Common/CurrencyItems".</summary>
public sealed class CurrencyItemContainer
{
    public List<CurrencyItemData> CurrencyItems { get; set; } = [];
}
