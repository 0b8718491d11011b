namespace Tessary.Data;

[Flags]
public enum PackageCategoryFlag
{
    None = 0,
    ExemptAD = 1,
}

/// <summary>A bundle of rewards that is granted as one item.</summary>
public sealed class PackageItemData : IItemData
{
    public ItemType ItemType { get; set; }
    public string ItemID { get; set; } = "";
    public PackageCategoryFlag ItemCategory { get; set; }
    public string IconName { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public bool IsRepeatBuy { get; set; }

    /// <summary>Whether the package is on sale only during its <see cref="Period"/>.</summary>
    public bool EnablePeriod { get; set; }

    public ValidityPeriod Period { get; set; } = new();

    /// <summary>The contents.</summary>
    public List<Reward> Data { get; set; } = [];
}

/// <summary>A stretch of local time, both ends included.</summary>
public sealed class ValidityPeriod
{
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }

    /// <summary>A period that does not end after it starts contains nothing.</summary>
    public bool Contains(DateTime time) => StartDate < EndDate && StartDate <= time && time <= EndDate;
}

/// <summary>The table "Common/PackageItemData".</summary>
public sealed class PackageItemContainer
{
    public List<PackageItemData> PackageItems { get; set; } = [];
}
