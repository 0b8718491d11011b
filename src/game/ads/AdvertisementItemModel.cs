/*
 * Joins an offer's fixed table row with its changing state, and works out from both whether the
 * video can be taken now. SetItemState attaches a state; from then on a change of its next view
 * time or view count refreshes the stored flags and then notifies the bindings. The clock and the
 * readiness of a video raise no event here, so the owner must call RefreshAdReady and
 * RefreshInTimeDown regularly. Release ends the listening.
 */
namespace Tessary.Caldrin;

/// <summary>Why an offer cannot be taken.</summary>
[Flags]
public enum AvertisementState
{
    Normal = 0,
    AdNotReady = 1,
    TimeDown = 2,
    DailyCountZero = 4,
}

/// <summary>One offer of something for a video: what it pays, and whether it can be taken now.</summary>
public sealed class AdvertisementItemModel : LocalizedModel
{
    public Action<bool>? BuyCallback;

    public AdvertisementItemModel(string itemID)
        : this(Tables.GetAdvertisementItemData(itemID).Required(itemID)) { }

    public AdvertisementItemModel(AdCategory category)
        : this(Tables.GetAdvertisementItemData(category).Required(category.ToString())) { }

    private AdvertisementItemModel(AdvertisementItem data)
    {
        NestData = data;
        // Only the first reward is shown. With none, the members below fall back to an empty icon,
        // the gold counter and an amount of 0.
        RewardItemModel = data.RewardItems is [var first, ..] ? new RewardItemModel(first) : null;
    }

    public AdvertisementItem NestData { get; }

    /// <summary>
    /// Nothing listens to this first, empty state; SetItemState replaces it and subscribes.
    /// </summary>
    public AdvertisementItemState NestState { get; private set; } = new();

    public string ItemName => Localized(NestData.ItemName);

    public string Description => Localized(NestData.Description);

    public string AdSceneID => NestData.AdSceneID;

    public bool EnableCountdown => NestData.EnableCountdown;

    public TimeSpan CountDown => NestData.CountDown;

    public bool EnableDailyCount => NestData.EnableDailyCount;

    public int DailyCount => NestData.DailyCount;

    public AdCategory Category => NestData.Category;

    public bool IsAdReady
    {
        get;
        // Notifies only on a real change, so it can be set on every poll.
        set
        {
            if (SetProperty(ref field, value))
                NotifyAvailability();
        }
    }

    public DateTime NextViewTime => NestState.NextViewTime;

    /// <summary>
    /// Negative once the time has passed.
    /// </summary>
    public TimeSpan RemainCountDown => NextViewTime - TimeUtility.Now();

    public TimeSpan PassCountDown => CountDown - RemainCountDown;

    /// <summary>
    /// With a countdown of 10 minutes and 4 left, 6 have passed and this is 0.6. A zero countdown
    /// gives 0, as the division would have no finite result.
    /// </summary>
    public double CountDownProgress => CountDown == TimeSpan.Zero ? 0 : PassCountDown / CountDown;

    /// <summary>
    /// This format prints no minus sign: 5 seconds past the end would read 00:00:05, so zero is
    /// shown instead.
    /// </summary>
    public string CountDownFormat => (IsCountDown ? RemainCountDown : TimeSpan.Zero).ToString(@"hh\:mm\:ss");

    public bool IsCountDown => RemainCountDown > TimeSpan.Zero;

    /// <summary>
    /// The answer as of the last refresh, while IsCountDown follows the clock. The difference
    /// between them shows that a countdown has just run out.
    /// </summary>
    public bool InTimeDown { get; private set => SetProperty(ref field, value); }

    public bool DailyCountZero { get; private set => SetProperty(ref field, value); }

    public int DailyViewAdCount => NestState.ViewCount;

    public int DailyRemainCount => DailyCount - DailyViewAdCount;

    /// <summary>The tutorial's free gold needs no video.</summary>
    public bool TutorialClaim =>
        Category == AdCategory.AssetFreeGold
            && TutorialManager.Instance?.InTutorialStage(ConditionTutorialStage.IntroAssetSystem) == true;

    /// <summary>
    /// The tutorial's claim passes over readiness, countdown and daily limit alike.
    /// </summary>
    public bool CanViewAd => TutorialClaim || (CurAvertisementState == AvertisementState.Normal && IsAdReady);

    /// <summary>
    /// Both reasons can hold at once, giving 2 | 4 = 6. Readiness is not part of the value;
    /// CanViewAd tests it separately.
    /// </summary>
    public AvertisementState CurAvertisementState =>
        (DailyCountZero ? AvertisementState.DailyCountZero : 0)
        | (EnableCountdown && IsCountDown ? AvertisementState.TimeDown : 0);

    public RewardItemModel? RewardItemModel { get; }

    public string RewardIcon => RewardItemModel?.IconName ?? "";

    public UIItemFlyManager.TargetType TargetType => RewardItemModel?.TargetType ?? UIItemFlyManager.TargetType.Gold;

    public string FlyRewardIcon =>
        RewardItemModel is null ? "" : TargetType == UIItemFlyManager.TargetType.Diamond ? "Icon_zuanshi" : "ICON_jinbi";

    public int RewardAmount => RewardItemModel?.Amount ?? 0;

    public bool IsFree => false;

    public ICommand? ClaimCommand { get; set => SetProperty(ref field, value); }

    public ICommand? ExitMsgBoxCommand { get; set; }

    public BooleanEvent GetRewardTrigger { get; } = new();

    public PlayableTrigger CollectTrigger { get; } = new();

    public void SetItemState(AdvertisementItemState state)
    {
        // Removing first keeps a replaced state from refreshing this offer, and leaves a single
        // subscription when the same state is set twice.
        NestState.PropertyChanged -= OnStateChanged;
        NestState = state;
        NestState.PropertyChanged += OnStateChanged;
        OnStateChanged(state, null);
    }

    public void RefreshAdReady() => IsAdReady = AdvertisementManager.Instance.IsRewardVideoAvailable(AdSceneID);

    public void RefreshInTimeDown()
    {
        InTimeDown = EnableCountdown && IsCountDown;
        // Notifies even if the flag stayed the same, because CurAvertisementState reads the clock
        // itself.
        NotifyAvailability();
    }

    public void RefreshDailyCountZero()
    {
        // With a limit of 5 and 5 views, 0 remain and the flag is set. Offers without a daily
        // limit never set it.
        DailyCountZero = EnableDailyCount && DailyRemainCount <= 0;
        NotifyAvailability();
    }

    /// <summary>Offers carry no badge.</summary>
    public void RefreshRedPoint() { }

    public override void Release()
    {
        base.Release();
        NestState.PropertyChanged -= OnStateChanged;
    }

    protected override void OnLanguageChanged() => NotifyPropertiesChanged(nameof(ItemName), nameof(Description));

    private void NotifyAvailability() => NotifyPropertiesChanged(nameof(CurAvertisementState), nameof(CanViewAd));

    private void OnStateChanged(object sender, string? name)
    {
        // A null name means that anything may have changed, as when SetItemState calls this
        // directly.
        if (name is not (null or nameof(NestState.NextViewTime) or nameof(NestState.ViewCount)))
            return;
        RefreshDailyCountZero();
        RefreshInTimeDown();
        // Comes last, so that bindings read the flags just refreshed.
        NotifyAllPropertiesChanged();
    }
}
