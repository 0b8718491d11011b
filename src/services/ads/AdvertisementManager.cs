namespace Tessary.Service;

/// <summary>
/// The game's one door to advertisements. Each video or interstitial request gets exactly one result, sound is paused while one
/// shows, and interstitials keep their distance from each other and from videos.
/// </summary>
public sealed class AdvertisementManager
{
    public const float immediatelyTimeSpan = 30;
    public const float rewardAdTimeSpawn = 30;

    private static readonly PerGame<AdvertisementManager> Shared = new(() => new AdvertisementManager());

    private readonly List<IAdProvider> providerList = [AdNetworkProvider.Instance];
    private int currentProviderIndex;
    private Request? pending;
    private float lastImmediatelyShowTime;
    private float lastVideoTime;

    private AdvertisementManager() => providerList.ForEach(provider => provider.CloseEvent += OnCloseEvent);

    public enum AdProviderType
    {
        YoMob,
    }

    public static AdvertisementManager Instance => Shared.Value;

    public bool EnableDebug { get; set; }

    public int AdsPlayType { get; private set; }

    public bool IsReady => CurrentProvider.IsReady;

    public AdProviderType CurrentProviderType => (AdProviderType)currentProviderIndex;

    private IAdProvider CurrentProvider => providerList[currentProviderIndex];

    /// <summary>Puts another provider in the place of the ad network, as for a build without one.</summary>
    public void UseProvider(IAdProvider provider)
    {
        providerList.ForEach(old => old.CloseEvent -= OnCloseEvent);
        providerList.Clear();
        providerList.Add(provider);
        provider.CloseEvent += OnCloseEvent;
        currentProviderIndex = 0;
    }

    public void IntializeData(IReadOnlyDictionary<string, AdvertisementItem> items) =>
        AdNetworkProvider.Instance.IntializeData(items);

    public void SetAdsPlayType(int value) => AdsPlayType = value;

    public bool IsRewardVideoAvailable(string adGroupID) => CurrentProvider.IsRewardVideoAvailable(adGroupID);

    public void CloseImmediately(string adSceneID) => CurrentProvider.CloseImmediately(adSceneID);

    /// <summary>Shows a rewarded video.</summary>
    public void Show(string adSceneID, AdsType adType, Action<AdsResult>? callback)
    {
        if (callback is null)
            Log.Error("callback is null");
        else if (!Device.IsNetworkReachable)
            Refuse(callback, AdsResult.NetworkNotReachable, "Show AD: NetworkReachability NotReachable");
        else if (!IsReady)
            Refuse(callback, AdsResult.NotReady, "Show AD: currentProvider NotIsReady");
        else if (TryBegin(adType, callback))
            CurrentProvider.Show(adSceneID, adType);
    }

    /// <summary>Shows an interstitial, or a banner, which never calls back once it has been handed on.</summary>
    public void ShowImmediately(string adSceneID, AdsType adType, Action<AdsResult>? callback = null)
    {
        var now = Time.UnscaledElapsed;
        if (!Device.IsNetworkReachable || !IsReady)
        {
            Refuse(
                callback,
                AdsResult.Failed,
                Device.IsNetworkReachable ? "CurrentProvider NotReady" : "NetworkReachability.NotReachable");
        }
        else if (adType != AdsType.InterstitialAds)
        {
            CurrentProvider.ShowImmediately(adSceneID, adType);
        }
        else if (now - lastImmediatelyShowTime < immediatelyTimeSpan || now - lastVideoTime < rewardAdTimeSpawn)
        {
            callback?.Invoke(AdsResult.Failed);
        }
        else if (TryBegin(adType, callback))
        {
            lastImmediatelyShowTime = now;
            CurrentProvider.ShowImmediately(adSceneID, adType);
        }
    }

    /// <summary>A request that comes while another is pending fails, and leaves that one alone.</summary>
    private bool TryBegin(AdsType adType, Action<AdsResult>? callback)
    {
        if (pending is not null)
        {
            callback?.Invoke(AdsResult.Failed);
            return false;
        }

        pending = new Request(adType, callback);
        Audio.IsPaused = true;
        return true;
    }

    /// <summary>Everything is cleared before the callback runs, since it may ask for the next advertisement.</summary>
    private void OnCloseEvent(AdsResult result)
    {
        var ended = pending;
        (pending, Audio.IsPaused) = (null, false);
        if (ended?.Type == AdsType.RewardedVideo)
            lastVideoTime = Time.UnscaledElapsed;
        currentProviderIndex = (currentProviderIndex + 1) % providerList.Count;
        Trace($"Current provider {CurrentProviderType}");
        ended?.Callback?.Invoke(result);
    }

    private void Refuse(Action<AdsResult>? callback, AdsResult result, string reason)
    {
        Trace(reason);
        callback?.Invoke(result);
    }

    private void Trace(string message)
    {
        if (EnableDebug)
            Log.Debug(message);
    }

    private sealed record Request(AdsType Type, Action<AdsResult>? Callback);
}
