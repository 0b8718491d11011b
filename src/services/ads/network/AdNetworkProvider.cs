/*
 * Takes three slots, one for each format, through loading, showing and closing. A show request
 * goes to Present if an ad is ready; the network's reports then reach Hear, which updates the
 * slot's status and flags. OnFrame reads those flags, reloads the slot and raises CloseEvent
 * through Report, so a shown ad's result comes from the frame loop, while a request that cannot
 * start fails within the call. A timer in OnFrame also retries loads that failed or never began.
 * Show finds a video only after IntializeData has filled the scene table.
 */
namespace Tessary.Service;

public enum AdLoadingStatus
{
    None,
    Loading,
    LoadSuccess,
    LoadFail,
}

/// <summary>
/// Flags, because reward and close may come in either order: shown and closed is 1 + 4 = 5, and a
/// reward makes it 7, which is Completed.
/// </summary>
[Flags]
public enum AdsState
{
    None = 0,
    Show = 1,
    Rewarded = 2,
    Closed = 4,
    Completed = Show | Rewarded | Closed,
}

/// <summary>
/// Keeps one ad of each format loaded from the <see cref="Network"/>, and turns its reports into one result for each ad shown.
/// </summary>
public sealed class AdNetworkProvider : Component, IAdProvider
{
    private const float ReloadSeconds = 10;
    private const int BannerAspect = 6;

    // A network may report the reward after the close.
    private const double LateRewardSeconds = 1;

    private static readonly PerGame<IAdNetwork> SharedNetwork = new(() => PosterAdNetwork.Create());
    private static readonly Dictionary<string, string> NoExtras = [];
    private static readonly Dictionary<string, string> VideoExtras = new() { ["age"] = "22", ["sex"] = "lady", ["rv"] = "1" };
    /// <summary>
    /// Worked out once for the class, so a later change of screen width is not followed. The
    /// division is between integers: 1080 wide gives 180 high.
    /// </summary>
    private static readonly Dictionary<string, string> BannerExtras =
        new() { ["width"] = $"{Screen.Width}", ["height"] = $"{Screen.Width / BannerAspect}" };

    private static readonly string[] PlainNetworks = ["2", "6", "5", "4", "3", "7", "9", "10", "11", "12"];
    private static readonly Dictionary<string, string> VideoNetworkSettings = new(PlainNetworks.ToDictionary(id => id, _ => "{}"))
    {
        ["13"] = """{"orientation":1,"isSoundEnable":true,"isBackButtonImmediatelyEnable":false}""",
        ["14"] = """{"enableConfirmationDialog":false,"enableResultsDialog":false}""",
        ["15"] = """{"requirePermission":true,"orientation":1,"supportDeepLink":true,"rewardName":"金币","rewardCount":1}""",
    };

    public bool enableDebug;

    /// <summary>
    /// The slots read their placement ids from the configuration when the component is constructed
    /// and keep them from then on.
    /// </summary>
    private readonly Slot video = new(AdsType.RewardedVideo, RewardedVideoID);
    private readonly Slot banner = new(AdsType.BannerAds, BannerID);
    private readonly Slot interstitial = new(AdsType.InterstitialAds, InterstitalID);
    private readonly Dictionary<string, string> sceneIDContainer = [];
    /// <summary>
    /// Set when a banner is asked for before one has loaded; LoadNextAfter then shows it on
    /// arrival.
    /// </summary>
    private bool pendingShowBanner;
    /// <summary>
    /// Real time at which the last video closed or failed to show; the wait for a late reward
    /// counts from here.
    /// </summary>
    private double timeout;
    private float lastRefreshTime;

    public event Action<AdsResult>? CloseEvent;

    public static AdNetworkProvider Instance => SceneInstance<AdNetworkProvider>.GetOrCreate(() => new());

    /// <summary>The game's posters, unless another network is set before the first advertisement is asked for.</summary>
    public static IAdNetwork Network
    {
        get => SharedNetwork.Value;
        // OnCreated starts the network and each slot registers its listener once, so a network set
        // after that would be neither started nor heard.
        set => SharedNetwork.Value = value;
    }

    // An empty placement id switches its format off.
    public static string RewardedVideoID => Config.Text(nameof(RewardedVideoID));

    public static string BannerID => Config.Text(nameof(BannerID));

    public static string InterstitalID => Config.Text(nameof(InterstitalID));

    public bool IsReady => true;

    public void Setup() { }

    public void IntializeData(IReadOnlyDictionary<string, AdvertisementItem> items)
    {
        sceneIDContainer.Clear();
        // Where two items share a scene id the first one stays, and the duplicate does not throw.
        foreach (var item in items.Values)
            sceneIDContainer.TryAdd(item.AdSceneID, item.AdNetworkSceneID);
    }

    public bool IsRewardVideoAvailable(string adGroupID) => HasAd(video);

    /// <summary>
    /// Each refusal raises CloseEvent before this returns false, so the caller must have its
    /// pending request in place beforehand.
    /// </summary>
    public bool Show(string adGroupID, AdsType adsType)
    {
        if (adsType != AdsType.RewardedVideo)
            return Fail($"Show AD:not a rewarded video:{adsType}");
        if (!sceneIDContainer.TryGetValue(adGroupID, out var scenario))
            return Fail($"Show AD:sceneID Container Not adgroupID:{adGroupID}");
        if (!HasAd(video))
            return Fail($"Show AD:IsRewardVideoAvailableNot:{scenario}");
        Present(video, new() { ["Scenario"] = scenario });
        return true;
    }

    public void ShowImmediately(string adGroupID, AdsType adsType)
    {
        if (adsType == AdsType.BannerAds && banner.Status == AdLoadingStatus.LoadSuccess)
        {
            Present(banner, NoExtras);
        }
        else if (adsType == AdsType.BannerAds)
        {
            pendingShowBanner = true;
            // Does nothing if a banner is already loading; the flag alone then gets it shown.
            LoadBanner();
        }
        else if (adsType == AdsType.InterstitialAds && HasAd(interstitial))
        {
            Present(interstitial, NoExtras);
        }
        else if (adsType == AdsType.InterstitialAds)
        {
            // The request fails instead of waiting; the load started next can only serve a later
            // one.
            CloseEvent?.Invoke(AdsResult.Failed);
            LoadInterstitial();
        }
    }

    public void CloseImmediately(string adSceneID)
    {
        if (sceneIDContainer.TryGetValue(adSceneID, out var placement))
            Guard(() => Network.HideBanner(placement));
    }

    /// <summary>
    /// The timer can call this repeatedly: a slot that is loading or loaded is left alone, and one
    /// whose load failed is tried again.
    /// </summary>
    public void LoadRewardedVideo()
    {
        if (video.Placement.Length == 0)
            Trace("RewardedVideoID IsNullOrEmpty");
        else if (video.IsBusy)
            Trace($"Invalid RewardVideoLoadStatus:{video.Status}");
        else if (HasAd(video))
            Trace($"RewardedVideoID hasAdReady,RewardedVideoID:{video.Placement},RewardVideoLoadStatus:{video.Status}");
        else
            Load(video, VideoExtras, "Load rewarded video");
    }

    public void LoadBanner()
    {
        if (banner.Placement.Length > 0 && !banner.IsBusy)
            Load(banner, BannerExtras, "Load banner");
    }

    public void LoadInterstitial()
    {
        if (interstitial.Placement.Length > 0 && !interstitial.IsBusy && !HasAd(interstitial))
            Load(interstitial, NoExtras, "Load interstitial");
    }

    protected override void OnCreated()
    {
        var setup = new AdNetworkSetup(
            Config.Text("adAppID"),
            Config.Text("adAppKey"),
            Config.Text("adChannel"),
            Config.Text("adSubChannel"),
            enableDebug);
        setup.CustomMaps[""] = new() { ["app"] = "test_data" };
        // With an empty video placement this key would equal the one for the whole app; TryAdd
        // then keeps the app's values instead of throwing.
        setup.CustomMaps.TryAdd(video.Placement, new() { ["placement"] = "test_data_pl" });
        Guard(() => Network.AskIfInEU(inEU =>
        {
            if (inEU && !Network.IsConsentKnown)
                Network.ShowConsentDialog();
        }));
        Guard(() => Network.Start(
            setup, error => Trace(error is null ? "Ad network started" : $"Ad network failed to start: {error}")));
        // Makes the first timed load wait until more than ten seconds after creation.
        lastRefreshTime = Time.UnscaledElapsed;
    }

    protected override void OnFrame()
    {
        if (Time.UnscaledElapsed - lastRefreshTime > ReloadSeconds)
        {
            LoadRewardedVideo();
            LoadBanner();
            LoadInterstitial();
            lastRefreshTime = Time.UnscaledElapsed;
        }

        if (interstitial.HasClosed)
        {
            // Loading comes before reporting, so a callback that asks for another interstitial
            // normally finds the slot busy and starts no second load.
            LoadInterstitial();
            Report(interstitial);
        }

        // A reward 0.4 s after the close completes the state and pays in the next frame. Without
        // one, the state stays at 5 and the video fails once more than a second has passed, as
        // does a video that could not be shown.
        if (video.State == AdsState.Completed || (video.HasClosed && Time.RealElapsed - timeout > LateRewardSeconds))
        {
            Trace(video.State == AdsState.Completed ? "Reward success" : "Reward fail");
            LoadRewardedVideo();
            Report(video);
        }
    }

    /// <summary>
    /// Returns whether the network took the call. An exception that got out would leave a request unanswered and the sound off.
    /// </summary>
    private static bool Guard(Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    private static bool HasAd(Slot slot)
    {
        var isReady = slot.Status == AdLoadingStatus.LoadSuccess;
        // The network is asked only if the slot's own status does not already show a loaded ad. If
        // the question throws, the answer stays false.
        if (!isReady && slot.Placement.Length > 0)
            Guard(() => isReady = Network.IsReady(slot.Format, slot.Placement));
        return isReady;
    }

    private void Present(Slot slot, Dictionary<string, string> extras)
    {
        // Assigned, not added, so that flags left by an earlier ad are dropped. It must precede
        // the call, since HasClosed needs the Show flag even for a show that fails.
        slot.State = AdsState.Show;
        if (!Guard(() => Network.Show(slot.Format, slot.Placement, extras)))
            Hear(slot, AdEvent.ShowFailed, "");
    }

    /// <summary>The state is cleared first: whoever hears the result may show the next ad at once.</summary>
    private void Report(Slot slot)
    {
        var result = slot.State == AdsState.Completed ? AdsResult.Finished : AdsResult.Failed;
        slot.State = AdsState.None;
        CloseEvent?.Invoke(result);
    }

    private bool Fail(string reason)
    {
        Trace(reason);
        CloseEvent?.Invoke(AdsResult.Failed);
        return false;
    }

    private void Load(Slot slot, Dictionary<string, string> extras, string description)
    {
        // Set before the request goes out, so that it cannot overwrite what the network reports.
        slot.Status = AdLoadingStatus.Loading;
        if (Guard(() => RequestAd(slot, extras)))
            Trace($"{description} {slot.Placement}");
        else
            slot.Status = AdLoadingStatus.LoadFail;
    }

    private void RequestAd(Slot slot, Dictionary<string, string> extras)
    {
        if (!slot.HasListener)
        {
            Network.SetListener(slot.Format, (happened, details) => Hear(slot, happened, details));
            // Slots are records and compare by value; their different formats keep them unequal.
            if (slot == video)
                Network.AddNetworkSettings(slot.Placement, VideoNetworkSettings);
            // Set last, so that an exception in the registration leaves it false and the next load
            // registers again.
            slot.HasListener = true;
        }

        if (slot != interstitial)
            Network.Clean(slot.Format, slot.Placement);
        Network.Load(slot.Format, slot.Placement, extras);
    }

    private void Hear(Slot slot, AdEvent happened, string details)
    {
        Trace($"{slot.Format} {happened} {slot.Placement} {details}");
        switch (happened)
        {
            case AdEvent.Loaded:
                slot.Status = AdLoadingStatus.LoadSuccess;
                LoadNextAfter(slot);
                break;
            case AdEvent.LoadFailed:
                slot.Status = AdLoadingStatus.LoadFail;
                break;
            case AdEvent.Rewarded when slot == video:
                slot.State |= AdsState.Rewarded;
                break;
            // The condition covers both events. A banner therefore keeps its LoadSuccess status
            // and can be presented again without a new load.
            case AdEvent.Closed or AdEvent.ShowFailed when slot != banner:
                // Frees the slot for the next load, which IsBusy would otherwise refuse.
                slot.Status = AdLoadingStatus.None;
                slot.State |= AdsState.Closed;
                // A video now waits for its reward. An interstitial has none to wait for, so a
                // proper close counts as rewarded: 1 + 4 + 2 = 7 is reported as Finished, while a
                // failed show stays at 5 and is reported as Failed.
                if (slot == video)
                    timeout = Time.RealElapsed;
                else if (happened == AdEvent.Closed)
                    slot.State |= AdsState.Rewarded;
                break;
        }
    }

    /// <summary>The formats load one after another: video, banner, interstitial.</summary>
    private void LoadNextAfter(Slot slot)
    {
        if (slot == banner && pendingShowBanner)
            Present(banner, NoExtras);
        // Without a banner placement the video leads straight to the interstitial. An
        // interstitial's own load also ends here, where LoadInterstitial finds it busy and stops.
        // A failed load breaks the chain until the timer resumes it.
        if (slot == video && banner.Placement.Length > 0)
            LoadBanner();
        else
            LoadInterstitial();
    }

    private void Trace(string message)
    {
        if (enableDebug)
            Log.Debug(message);
    }

    /// <summary>One format's placement, with the ad that it has loaded or is showing.</summary>
    private sealed record Slot(AdsType Format, string Placement)
    {
        public AdLoadingStatus Status { get; set; }

        public AdsState State { get; set; }

        public bool HasListener { get; set; }

        /// <summary>
        /// A loaded ad counts as busy because it needs no further load; None and LoadFail let one
        /// start.
        /// </summary>
        public bool IsBusy => Status is AdLoadingStatus.Loading or AdLoadingStatus.LoadSuccess;

        /// <summary>
        /// Both flags are required. A reward that comes after the report leaves only 2, which
        /// yields no second result and is wiped by the next Present.
        /// </summary>
        public bool HasClosed => (State & (AdsState.Show | AdsState.Closed)) == (AdsState.Show | AdsState.Closed);
    }
}
