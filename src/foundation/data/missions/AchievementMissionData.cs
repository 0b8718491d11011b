namespace Tessary.Data;

/// <summary>A goal that is reached once in a whole game.</summary>
public sealed class AchievementMissionData
{
    public int MissionID { get; set; }
    public string ItemName { get; set; } = "";
    public string Description { get; set; } = "";
    public KPIType Type { get; set; }
    public int InitialValue { get; set; }
    public int TargetValue { get; set; }
    public List<Reward> Rewards { get; set; } = [];
    public string GotoWayItemID { get; set; } = "";
}
