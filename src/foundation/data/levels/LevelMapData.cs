namespace Tessary.Data;

/// <summary>One step of a level: a scene that ends in a choice of clues, or a mini-game.</summary>
public sealed class LevelMapData
{
    public string MapID { get; set; } = "";
    public string MiniGameName { get; set; } = "";
    public List<string> CluesList { get; set; } = [];
    public List<string> TalkList { get; set; } = [];

    /// <summary>The label of this map in analytics events.</summary>
    public string AnalyticsStr { get; set; } = "";

    public string AdjustEventName { get; set; } = "";
}
