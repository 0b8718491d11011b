/*
 * Holds the columns shared by several kinds of mission, with the enums that sort missions and
 * track their progress. DailyMissionData and MainMissionData derive from the class and add columns
 * of their own. AchievementMissionData repeats some of the same columns without deriving, so a
 * change here does not reach it.
 */
namespace Tessary.Data;

public enum MissionType
{
    Storyline,
    Level,
    Daily,
    Star,
    Activity,
}

public enum MissionState
{
    Uncompleted,
    Completed,
    Claimed,
}

public enum MissionCategory
{
    Unlock,
    Achievement,
    Daily,
    Activity,
    BattlePath,
    Main,
    Order,
}

public enum CurrentMissionState
{
    None,
    CanSubmitMission,
    HasNewMissionTip,
}

public enum OstrelLevelType
{
    Level1,
    Level2,
}

/// <summary>A goal with a reward. No table holds missions yet.</summary>
public class MissionItemData
{
    public int MissionID { get; set; }
    public string IconName { get; set; } = "";
    public string AchievmentName { get; set; } = "";
    public string Description { get; set; } = "";
    public KPIType Type { get; set; }
    public int SortOrder { get; set; }
    public int InitialValue { get; set; }
    public int TargetValue { get; set; }
    public int DisPlayTargetValue { get; set; }
    public string TargetDoubleValue { get; set; } = "";
    public bool UseDoubleValue { get; set; }
    public string TargetID { get; set; } = "";
    public List<Reward> Rewards { get; set; } = [];
    /// <summary>
    /// Unlock is member zero, so a row that leaves the category out looks the same as one that sets
    /// Unlock.
    /// </summary>
    public MissionCategory Category { get; set; }
    public string RewardDetailIcon { get; set; } = "";
    public string RewardSmallIcon { get; set; } = "";
    public string RewardBigIcon { get; set; } = "";
    public string HairItemID { get; set; } = "";
    public string OrderItemID { get; set; } = "";
}
