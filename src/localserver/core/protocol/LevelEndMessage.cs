using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Reports a won level. The reply carries the same record back.</summary>
public sealed class LevelEndMessage
{
    /// <summary>The level id of a reply when no level counted.</summary>
    public const int NoLevel = -1;

    public int levelID { get; set; }
    public double gold { get; set; }
    public int diamond { get; set; }

    /// <summary>Set by the rules when the level had never been won before.</summary>
    public bool isFirst { get; set; }

    public List<LevelEndReward> EntryList { get; set; } = [];
}

/// <summary>A level's reward, and whether the player had such a thing before.</summary>
public sealed class LevelEndReward : Reward
{
    public bool isNew { get; set; }
}
