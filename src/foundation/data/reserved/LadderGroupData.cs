namespace Tessary.Data;

/// <summary>The ranks of the ladder tournament, lowest first.</summary>
public enum LadderTournamentGroup
{
    Bronze5,
    Bronze4,
    Bronze3,
    Bronze2,
    Bronze1,
    Silver5,
    Silver4,
    Silver3,
    Silver2,
    Silver1,
    Gold5,
    Gold4,
    Gold3,
    Gold2,
    Gold1,
    Platinum5,
    Platinum4,
    Platinum3,
    Platinum2,
    Platinum1,
    Diamond5,
    Diamond4,
    Diamond3,
    Diamond2,
    Diamond1,
    Master5,
    Master4,
    Master3,
    Master2,
    Master1,
    Ace,
}

/// <summary>One rank of the ladder, with the reward id for each range of places.</summary>
public sealed class LadderGroupData
{
    public LadderTournamentGroup Group { get; set; }
    public string Name { get; set; } = "";
    public string IconName { get; set; } = "";
    public string MissionID { get; set; } = "";
    public ObjectDataColumn<string> RankRewardColumn { get; set; } = new();
}

/// <summary>What a place on the ladder pays.</summary>
public sealed class LadderRewardData
{
    public string RewardID { get; set; } = "";
    public List<Reward> Rewards { get; set; } = [];
}

/// <summary>The goal that a rank of the ladder competes on.</summary>
public sealed class LadderMissionData
{
    public string MissionID { get; set; } = "";
    public string Description { get; set; } = "";
    public string TypeIconName { get; set; } = "";
    public KPIType Type { get; set; }
    public string TypeFormatDescription { get; set; } = "";
    public int TargetValue { get; set; }
    public List<Reward> Rewards { get; set; } = [];
}
