namespace Tessary.Data;

/// <summary>The things that the rules count.</summary>
public enum KPIType
{
    None,
    CollectGold,
    CollectDiamond,
    CompletedLevel,
    CompletedAchievement,
    CompletedTutorial,
    WatchVideoAdAmount,
}

/// <summary>How a reported value changes the value so far.</summary>
public enum KPIValueOperation
{
    Add,
    Overwrite,
    OverTop,
    EqualOverwrite,
}

/// <summary>How the value so far is compared with the target.</summary>
public enum KPICompleteFunction
{
    Never,
    Less,
    LessEqual,
    Greater,
    GreaterEqual,
    Equal,
    NotEqual,
    Always,
}

public enum KPICategory
{
    Game,
    Level,
    Character,
}

/// <summary>How one kind of count is kept and judged.</summary>
public sealed class KPIConfig
{
    public KPIType Type { get; set; }
    public KPIValueOperation Operation { get; set; }
    public KPICompleteFunction Function { get; set; }
    public KPICategory Category { get; set; }
    public KPIType RelatedType { get; set; }
    public string Description { get; set; } = "";
}

/// <summary>The table "Common/KPIConfig".</summary>
public sealed class KPIContainer
{
    public List<KPIConfig> Configs { get; set; } = [];
}
