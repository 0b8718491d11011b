namespace Tessary.Data;

public enum RewardMutipleType
{
    None,
    LevelSuccess,
}

public enum RewardMutipleEvent
{
    None,
    ViewAd,
}

/// <summary>An offer to multiply a reward that has just been paid.</summary>
public sealed class RewardMutipleData
{
    public RewardMutipleType MutipleType { get; set; }
    public RewardMutipleEvent MutipleEvent { get; set; }

    /// <summary>The advertisement row that pays for it.</summary>
    public string MutipleEventID { get; set; } = "";

    public int Mutiple { get; set; }
}

/// <summary>The table "Common/RewardMutipleData".</summary>
public sealed class RewardMutipleDataContainer
{
    public List<RewardMutipleData> RewardMutipleDatas { get; set; } = [];
}
