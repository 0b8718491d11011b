namespace Tessary.Data;

/// <summary>The boosts that a video can pay for.</summary>
public enum AdsRewardCategory
{
    Legacy,
    DoubleSpeed,
    DoubleIncome,
    GoldIncome,
    DiamondIncome,
    AddDigStamina,
    RandomGoldIncome,
    CutSpeed,
}

public enum AdMissionState
{
    Doing,
    CoolDown,
}
