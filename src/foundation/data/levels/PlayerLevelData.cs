namespace Tessary.Data;

/// <summary>A rank of the player: what earns it and what it brings.</summary>
public sealed class PlayerLevelData
{
    public int PlayerLevel { get; set; }

    /// <summary>The level that must be cleared before this rank can be claimed.</summary>
    public int NeedLevelDone { get; set; }

    public string PlayerLevelName { get; set; } = "";
    public string StatusString { get; set; } = "";
    public int UnlockSkin { get; set; }
    public int TreasureBoxLevel { get; set; }
}

/// <summary>One size of the box that fills with gold over time.</summary>
public sealed class TreasureBoxData
{
    public int Level { get; set; }
    public string Icon { get; set; } = "";

    /// <summary>The most gold that the box holds.</summary>
    public int Volume { get; set; }
}

/// <summary>The table "Common/PlayerLevelData".</summary>
public sealed class PlayerLevelDataContainer
{
    public List<PlayerLevelData> PlayerLevelDatas { get; set; } = [];
    public List<TreasureBoxData> TreasureBoxDatas { get; set; } = [];
}
