namespace Tessary.Data;

public enum CluesType
{
    IsFalse,
    IsTrue,

    /// <summary>A right clue that is paid for, once, with a video.</summary>
    IsAds,
    IsMini,
}

public enum CluesMiniType
{
    Ab,
    DragLine,
    Puzzle,
    Mask,
    Judge,
    Make,
    PullLine,
    Classify,
    Cut,
    Wipe,
}

/// <summary>One of the choices that a map offers.</summary>
public sealed class LevelCluesData
{
    public string CluesID { get; set; } = "";
    public string IcoName { get; set; } = "";
    public CluesType type { get; set; }
    public LevelCluesFlag flag { get; set; }
    public CluesMiniType miniType { get; set; }

    /// <summary>The mini-game that choosing the clue loads; empty for a clue that plays a scene.</summary>
    public string MiniGameLevel { get; set; } = "";

    /// <summary>Whether the mini-game offers its tip button.</summary>
    public bool ActiveTip { get; set; }

    /// <summary>Whether the mini-game is part of the interface rather than of the world.</summary>
    public bool UnderCanvas { get; set; }

    public string Des { get; set; } = "";
    public bool ShowFailInfo { get; set; }
}
