namespace Tessary.Service;

/// <summary>The events that are only a name.</summary>
public static class AnalyticsEvent
{
    public const string ViewMutipleRewardAd = "ViewMutipleRewardAd";
    public const string FailViewReviveAd = "FailViewReviveAd";
    public const string RePlayLevel = "RePlayLevel";
    public const string EnterSkinSystem = "EnterSkinSystem";
    public const string EnterAssetSystem = "EnterAssetSystem";
    public const string EnterGameLevelSystem = "EnterGameLevelSystem";
    public const string EnterPlayerTittleSystem = "EnterPlayerTittleSystem";
    public const string _2days_login = "2days_login";
    public const string finish_2 = "finish_2";
    public const string finish_5 = "finish_5";
    public const string _5_sessions = "5_sessions";

    /// <summary>The trailing blank is part of the name that the reports are filed under.</summary>
    public const string _10_sessions = "10_sessions ";
    public const string _5_ads = "5_ads";
    public const string _10_ads = "10_ads";
}

/// <summary>The file "analyticConfig.json".</summary>
public sealed class AnalyticConfig
{
    public Dictionary<string, int> data = [];
}
