namespace Tessary.Data;

public enum RareType
{
    Normal,
    Rare,
    Legend,
}

public enum ItemGrade
{
    B,
    A,
    S,
}

public enum GachaboxType
{
    None,
    AdOne,
    AdTwo,
}

/// <summary>How much a box of random rewards pays, and how it is presented.</summary>
public sealed class GachaboxConfig
{
    public GachaboxType Type { get; set; }
    public string ItemName { get; set; } = "";
    public string IconName { get; set; } = "";
    public string Description { get; set; } = "";
    public int Price { get; set; }
    public List<int> NormalCountWeight { get; set; } = [];

    /// <summary>The fewest units that the rarity pays, and the number that it stays below.</summary>
    public List<int> RareCountWeight { get; set; } = [];

    /// <summary>As <see cref="RareCountWeight"/>.</summary>
    public List<int> LegendCountWeight { get; set; } = [];

    /// <summary>How many entries each <see cref="RareType"/> draws.</summary>
    public List<int> CategoryCount { get; set; } = [];

    /// <summary>The units that a box pays in all.</summary>
    public int RewardCount { get; set; }

    public List<GachaboxRewardItem> RewardItems { get; set; } = [];
    public string BoxSkinName { get; set; } = "";
}

/// <summary>A line of the preview of what a box may hold.</summary>
public sealed class GachaboxRewardItem
{
    public string Icon { get; set; } = "";
    public string Desc { get; set; } = "";
    public ItemGrade Grade { get; set; }
}
