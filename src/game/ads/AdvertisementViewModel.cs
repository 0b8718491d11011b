/*
 * Runs the video offers from claim to reward. OnStart takes the offers from GameStateManager,
 * gives each a claim command, and starts a refresh every second that keeps readiness and
 * countdowns current. A claim goes through ViewAd, which asks the server and holds the counter to
 * be paid into; the reply then arrives in OnReplyViewAdEvent, which starts the reward's display or
 * lets the counter go. The two panel flags decide which offers have their countdowns refreshed.
 * OnDestroyed must undo the subscriptions and commands, as the offers and the reply service are
 * not owned here.
 */
using Target = Tessary.Caldrin.UIItemFlyManager.TargetType;

namespace Tessary.Caldrin;

/// <summary>
/// The offers of free gold and diamonds for a video, and what the player sees after any video: a reward or a notice.
/// </summary>
public sealed class AdvertisementViewModel : BindableComponent
{
    public const string BindingName = nameof(AdvertisementViewModel);

    private const float RefreshSeconds = 1;
    private const float BannerDelay = 3;
    private const float TutorialFlightSeconds = 1.2f;

    public AdvertisementViewModel()
    {
        OpenAdsBoxPanel = new RelayCommand(() =>
        {
            OpenBox(ScreenStates.FreeAdsBoxMessageBox);
            // The setter refreshes at once, so the box need not wait up to a second for current
            // values.
            InFreeAdsBoxPanel = true;
        });
        ExitMsgBox = new RelayCommand(ExitMessageBox);
    }

    public static AdvertisementViewModel? Instance => SceneInstance<AdvertisementViewModel>.Find();

    public bool InFreeAdsBoxPanel
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool InAssetSystemPanel
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public AdvertisementItemModel? CurrentItem { get; set => SetProperty(ref field, value); }

    public AdvertisementItemModel? GoldAdsBox { get; private set; }

    public AdvertisementItemModel? DiamondAdsBox { get; private set; }

    public AdvertisementItemModel? AssetSystemFreeGold { get; private set; }

    public AdvertisementItemModel? AssetSystemFreeDiamond { get; private set; }

    public AvertisementState CurAvertisementState => AvertisementState.Normal;

    public ICommand OpenAdsBoxPanel { get; }

    public ICommand ExitMsgBox { get; }

    /// <summary>
    /// Evaluated afresh when the video is requested and again when its reply arrives, so each use
    /// follows the tutorial step of that moment.
    /// </summary>
    private static bool IsTutorialView =>
        IsTeaching(GuideStepType.IntroAssetSystem_AdsGoldBtn) || IsTeaching(GuideStepType.IntroAssetSystem_WindowUpgradeBtn);

    public void ViewAd(AdCategory category)
    {
        // Claims are ignored while an earlier reward is still flying.
        if (!Model<GetRewardViewModel>().AllRewardFlyDone())
            return;
        Server.ViewAd(category, IsTutorialView);
        BeforeViewAd(category);
    }

    /// <summary>Holds the counter that the offer pays into until its reward has flown in.</summary>
    public void BeforeViewAd(AdCategory category)
    {
        // A category without a table row also passes this test; CounterOf then decides whether
        // there is a counter to hold.
        if (Tables.GetAdvertisementItemData(category)?.ItemAdsType is not (AdsType.BannerAds or AdsType.NativeAd))
            FreezeCounter(category, true);
    }

    public void ViewAdByLevel(AdCategory category, int levelID) => BeforeViewAd(category);

    public void ExitMessageBox()
    {
        CloseCurrentBox();
        InFreeAdsBoxPanel = false;
        // Runs after the box is closed and the flag cleared. CurrentItem is not reset here, and
        // CloseMessageBox uses it afterwards.
        CurrentItem?.BuyCallback?.Invoke(true);
    }

    public void CloseMessageBox()
    {
        ExitMessageBox();
        CurrentItem?.CollectTrigger.Invoke(PlayableAction.Play);
    }

    protected override void OnCreated() => SceneInstance<AdvertisementViewModel>.Register(this);

    protected override void OnStart()
    {
        var state = GameStateManager.Instance;
        // Covers every offer, not just the four shown here. The commands refer to this component
        // while the offers live in GameStateManager, so OnDestroyed has to clear them.
        foreach (var offer in state.AdItemModelDic.Values)
            offer.ClaimCommand = new RelayCommand(() => ViewAd(offer.Category), () => offer.CanViewAd);
        // These four properties announce no change, so they are filled before this object becomes
        // a binding source.
        GoldAdsBox = state.GetAdvertisementItemModel(AdCategory.FreeGold);
        DiamondAdsBox = state.GetAdvertisementItemModel(AdCategory.FreeDiamond);
        AssetSystemFreeGold = state.GetAdvertisementItemModel(AdCategory.AssetFreeGold);
        AssetSystemFreeDiamond = state.GetAdvertisementItemModel(AdCategory.AssetFreeDiamond);

        BindingManager.Instance.AddSource(this, BindingName);
        Replies.ReplyViewAdEvent += OnReplyViewAdEvent;
        AdNetworkProvider.Instance.LoadRewardedVideo();
        Assets.UnloadUnused();
        Every(RefreshSeconds, Refresh, firstDelay: RefreshSeconds);
        StartRoutine(ShowBanner());
    }

    protected override void OnDestroyed()
    {
        BindingManager.Instance.RemoveSource(this);
        foreach (var offer in GameStateManager.Instance.AdItemModelDic.Values)
            offer.ClaimCommand = null;
        // Left subscribed, a destroyed component would still answer replies.
        Replies.ReplyViewAdEvent -= OnReplyViewAdEvent;
    }

    private static IEnumerator ShowBanner()
    {
        // Waits in real time, so a slowed or stopped game does not delay the banner.
        yield return Wait.RealSeconds(BannerDelay);
        if (Tables.GetAdvertisementItemData(AdCategory.Banner) is { } banner)
            AdvertisementManager.Instance.ShowImmediately(banner.AdSceneID, AdsType.BannerAds);
    }

    /// <summary>
    /// The counter that an offer's video pays into, by the offer alone: it is held from the moment the video starts, before
    /// the server has said what it grants, and let go again if it grants nothing. Any other video holds none.
    /// </summary>
    private static Target CounterOf(AdCategory category) => category switch
    {
        AdCategory.FreeGold or AdCategory.AssetFreeGold => Target.Gold,
        AdCategory.FreeDiamond or AdCategory.AssetFreeDiamond => Target.Diamond,
        _ => Target.None,
    };

    private static void FreezeCounter(AdCategory category, bool frozen) => RewardItemModel.Freeze(CounterOf(category), frozen);

    private static void Refresh(AdvertisementItemModel? offer, bool isOnScreen)
    {
        // Readiness is updated for offers off screen too; only the countdown work below is limited
        // to the open panel.
        offer?.RefreshAdReady();
        if (offer is null || !isOnScreen)
            return;
        // When a countdown runs out, the stored flag is still true while the clock says false.
        // Refreshing then brings the flag up to date and announces that the offer's availability
        // may have changed.
        if (offer.InTimeDown != offer.IsCountDown)
            offer.RefreshInTimeDown();
        // The text is computed from the clock, so it must be announced on each tick to count down
        // on screen.
        if (offer.InTimeDown)
            offer.TryNotifyPropertyChanged(nameof(offer.CountDownFormat));
    }

    private void Refresh()
    {
        Refresh(GoldAdsBox, InFreeAdsBoxPanel);
        Refresh(DiamondAdsBox, InFreeAdsBoxPanel);
        Refresh(AssetSystemFreeGold, InAssetSystemPanel);
        Refresh(AssetSystemFreeDiamond, InAssetSystemPanel);
    }

    private void OnReplyViewAdEvent(ViewAdResult result, ViewAdReplyMessage replyMsg)
    {
        var category = replyMsg.Category;
        // Banner and native replies end here, as does a category without a table row.
        if (Tables.GetAdvertisementItemData(category)?.ItemAdsType is not (AdsType.InterstitialAds or AdsType.RewardedVideo))
            return;

        var rewards = Model<GetRewardViewModel>();
        // Tested before the general failure branch, which would otherwise answer a video skipped
        // in the tutorial with a notice.
        if (result == ViewAdResult.Skipped && IsTutorialView)
        {
            AssetSystemFreeGold?.GetRewardTrigger.Invoke(true);
            After(TutorialFlightSeconds, () => Me.SetLockCurrencuData(false, false));
        }
        else if (result != ViewAdResult.Finished || replyMsg.EntryList.Count == 0)
        {
            // A finished video with no entries gets no notice, but its counter is still let go
            // below, because no reward will fly in to do so.
            if (result != ViewAdResult.Finished)
                Toast(TranslationID.Ads_NotReady);
            FreezeCounter(category, false);
        }
        else if (category == AdCategory.FreeGold)
        {
            // Free gold goes straight to its trigger without a reward box. Here and in the next
            // branch the counter stays held, since the reward flying in is what releases it.
            rewards.GetRewardTrigger.Invoke(true);
        }
        else
        {
            // Of the offers that get this far, FreeDiamond and AssetFreeDiamond open box Two.
            // AssetFreeGold opens One, and so do videos that hold no counter.
            var box = CounterOf(category) == Target.Diamond
                ? OpenRewardBoxType.Two
                : OpenRewardBoxType.One;
            rewards.ShowRewardAlreadyGet(replyMsg.EntryList, OpenRewardState.OpenAnim, OpenRewardType.NormalRewards, box);
        }
    }
}
