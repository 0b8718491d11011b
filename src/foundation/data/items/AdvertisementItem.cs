namespace Tessary.Data;

/// <summary>What an advertisement pays for. The table has at most one row for each.</summary>
public enum AdCategory
{
    None,
    Banner,
    Interstitial,
    FullScreen,
    BuySkin,
    BuyTreasureAsset,
    ReviveOnGame,
    SpecialClue,
    MutipleReawrd,
    FreeGold,
    FreeDiamond,
    AssetFreeGold,
    AssetFreeDiamond,
}

public enum AdsType
{
    None,
    InterstitialAds,
    RewardedVideo,
    BannerAds,
    NativeAd,
    FullScreen,
}

public enum AdsItemState
{
    CountDown,
    CountDownComplete,
    Finish,
}

/// <summary>A place where an advertisement is shown, how often it may be watched there, and what watching it pays.</summary>
public sealed class AdvertisementItem
{
    public string ItemID { get; set; } = "";
    public AdCategory Category { get; set; }
    public AdsType ItemAdsType { get; set; }

    /// <summary>The placement's name for the advertising facade.</summary>
    public string AdSceneID { get; set; } = "";

    public string ItemIcon { get; set; } = "";

    /// <summary>Whether midnight ends the cool-down early. The cool-down itself applies either way.</summary>
    public bool EnableCountdown { get; set; }

    public TimeSpan CountDown { get; set; }
    public bool EnableDailyCount { get; set; }
    public int DailyCount { get; set; }
    public List<Reward> RewardItems { get; set; } = [];
    public string Description { get; set; } = "";
    public string ItemName { get; set; } = "";
    public string AdNetworkSceneID { get; set; } = "";
    public string AdNetworkIOSSceneID { get; set; } = "";
    public string AltNetworkSceneID { get; set; } = "";
}

/// <summary>The table "Common/AdvertisementData".</summary>
public sealed class AdvertisementContainer
{
    public List<AdvertisementItem> AdvertisementItems { get; set; } = [];
}
