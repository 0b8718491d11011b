namespace Tessary.Data;

public enum LevelType
{
    Tom,
    Jane,
    All,
}

public enum LevelUnlockState
{
    Locked,
    Unlock,
    Completed,
}

/// <summary>A level: the maps that it is made of and what clearing it pays.</summary>
public sealed class LevelItemData
{
    public int LevelID { get; set; }

    /// <summary>In the order of play.</summary>
    public List<string> MapList { get; set; } = [];

    /// <summary>The key of the level's template.</summary>
    public string AssetName { get; set; } = "";

    public int Node { get; set; }
    public List<Reward> FirstDoneRewards { get; set; } = [];

    /// <summary>Paid for every clear after the first.</summary>
    public List<Reward> Rewards { get; set; } = [];

    /// <summary>How far the next skin has come, in per cent, once this level is cleared.</summary>
    public int SkinRewardProgress { get; set; }

    /// <summary>The level's cell on the map shows no number.</summary>
    public bool IsBoss { get; set; }

    /// <summary>The level's cell on the map shows the gold chest instead of the silver one.</summary>
    public bool IsEnd { get; set; }

    public string BundleName { get; set; } = "";
    public LevelType LevelType { get; set; }
}

/// <summary>The table "Common/LevelItemData".</summary>
public sealed class LevelDataContainer
{
    public List<LevelItemData> LevelItems { get; set; } = [];
    public List<BigNodeItemData> BigNodeItems { get; set; } = [];
    public List<LevelMapData> MapItems { get; set; } = [];
    public List<LevelCluesData> CluesItems { get; set; } = [];
}
