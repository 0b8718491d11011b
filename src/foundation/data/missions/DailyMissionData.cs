namespace Tessary.Data;

public enum DailyMissionType
{
    A,
    B,
    C,
    D,
    E,
}

/// <summary>A mission that is set anew each day.</summary>
public sealed class DailyMissionData : MissionItemData
{
    public DailyMissionType MissionType { get; set; }
    public int ActivityScore { get; set; }
}
