namespace Tessary.Service;

/// <summary>How an advertisement ended.</summary>
public enum AdsResult
{
    Finished,
    Skipped,
    Failed,
    NotReady,
    NetworkNotReachable,
}

/// <summary>A source of advertisements. The ids are the <see cref="AdvertisementItem.AdSceneID"/> values of the table.</summary>
public interface IAdProvider
{
    /// <summary>Raised once for each video or interstitial: when it ends, or at once if it cannot start.</summary>
    event Action<AdsResult>? CloseEvent;

    bool IsReady { get; }

    void Setup();

    bool Show(string adGroupID, AdsType adsType);

    void ShowImmediately(string adGroupID, AdsType adsType);

    void CloseImmediately(string adSceneID);

    bool IsRewardVideoAvailable(string adGroupID);
}
