namespace Tessary.Caldrin;

/// <summary>The end of a level. This part leaves the level; the other two run the success and the failure panel.</summary>
public sealed partial class ResultViewModel : ViewModelBase
{
    private bool isWin;

    // The pacing has granted an interstitial at this win, which waits so that it never hides the win itself.
    private bool isAdsDue;

    public ResultViewModel()
    {
        ResetCommand = new RelayCommand(() => Leave(
            () =>
            {
                Me.SetLockCurrencuData(false, false);
                Levels.ResetCurrentLevel();
            },
            throughEnding: false));
        BackMainUICommand = new RelayCommand(() => Leave(BackMianUi));
        NoThankCommand = new RelayCommand(NoThank);
        CostCoinCommand = new RelayCommand(OnCostCoin);
        AdsCommand = new RelayCommand(OnAds);
        GoldAdsCommand = new RelayCommand(OnGoldAds);
        NextLevelCommand = new RelayCommand(OnNextLevel);
        CloseCurrentBoxCommand = new RelayCommand(FlyTreasure);
        OpenTreasureCommand = new RelayCommand(OpenTreasure);
    }

    public ICommand ResetCommand { get; }

    public ICommand BackMainUICommand { get; }

    private static LevelViewModel Levels => Model<LevelViewModel>();

    public override void Initialize()
    {
        rewardMutipleData = Tables.GetRewardMutipleData(RewardMutipleType.LevelSuccess);
        Replies.ReplyViewAdEvent += OnReplyViewAd;
        Replies.ReplyStatisticGameEvent += OnReplyStatisticGame;
        Replies.ReplyReviveOnGameEvent += OnReplyRevive;
        Replies.ReplyClaimRewardMutipleEvent += OnReplyDoubled;
    }

    public override void Release()
    {
        Replies.ReplyViewAdEvent -= OnReplyViewAd;
        Replies.ReplyStatisticGameEvent -= OnReplyStatisticGame;
        Replies.ReplyReviveOnGameEvent -= OnReplyRevive;
        Replies.ReplyClaimRewardMutipleEvent -= OnReplyDoubled;
    }

    /// <summary>Shows the panel of a won or a lost level.</summary>
    /// <param name="casualty">Who came to grief in a loss, so that the failure panel shows that one, or nobody hurt.</param>
    public void ShowResult(bool IsWin, Casualty casualty = Casualty.Jane)
    {
        (isWin, isAdsDue, isOutfitDue, Casualty) = (IsWin, false, false, casualty);
        Cancel(waitTreasureTask);
        Cancel(menuNoticeTask);
        (IsTreasureWaiting, IsTreasureOpen) = (false, false);
        IsShowDoubleAds = IsShowDiamond = IsShowBossDiamond = IsShowSkinProgress = false;
        if (IsWin)
            ReportWin();
        else
            ShowFailure();
    }

    /// <summary>Leaves for the menu, by way of the level's ending if it was won and has one.</summary>
    public void BackMianUi()
    {
        // A second click while the panel closes must not pop the screens under it.
        if (Screens.GetPeekStateName() is not (ScreenStates.SuccessPanel or ScreenStates.FailPanel))
            return;
        Me.SetLockCurrencuData(false, false);
        Screens.PopState();
        if (isWin && GamePlayController.Instance!.curLevelCtr is { } level && level.CanPlayEndAni())
        {
            level.PlayEndSceneAni();
            return;
        }

        ForgetCountdown();
        Screens.PopState();
        GamePlayController.Instance!.ReleaseLoadedLevel();
    }

    /// <summary>Shows an interstitial if the pacing allows, and says whether it asked for one.</summary>
    /// <param name="isResetStart">Restarts the level when it closes.</param>
    public bool RandomPlayAds(bool isResetStart)
    {
        if (!MayPlayAds())
            return false;
        PlayAds(isResetStart ? Levels.ResetCurrentLevel : null);
        return true;
    }

    /// <summary>
    /// Asks the pacing only outside the tutorial, whatever the player's group: a new player meets no poster while being shown
    /// how to play, however slowly they go, and the pacing's chance and clock are left as they stand.
    /// </summary>
    private bool MayPlayAds() =>
        !IsInTutorial && Levels.CurrentLevel?.NestData.LevelID is not (5 or 10) && GameDataMgr.instance?.IsCanPlayAds() == true;

    /// <summary>Shows the interstitial, and then does what the player asked for when it closes, whatever became of it.</summary>
    private static void PlayAds(Action? then)
    {
        if (Tables.GetAdvertisementItemData(AdCategory.Interstitial) is not { } interstitial)
        {
            then?.Invoke();
            return;
        }

        AdvertisementManager.Instance.ShowImmediately(interstitial.AdSceneID, interstitial.ItemAdsType, result =>
        {
            if (result == AdsResult.Finished)
                Reports.Send(new adv_action { scene = "99" });
            then?.Invoke();
        });
    }

    /// <summary>
    /// What a win holds back until its panel has been seen comes up as the player leaves it: the treasure, the outfit, then
    /// the poster.
    /// </summary>
    /// <param name="throughEnding">Whether this way off the panel plays a chapter's ending, as Next and Home do and Replay does not.</param>
    private void Leave(Action leave, bool throughEnding = true) =>
        AfterTreasure(() => AfterOutfit(() => AfterDueAds(leave, throughEnding)));

    /// <summary>
    /// A win's interstitial, granted when the win was reported, comes up only as the player leaves its panel; after a
    /// chapter's last level, whose ending plays as it is left, only once that ending is over, so that no poster comes
    /// between the win and the story it closes.
    /// </summary>
    private void AfterDueAds(Action leave, bool throughEnding)
    {
        if (!isAdsDue || Screens.GetPeekStateName() != ScreenStates.SuccessPanel
            || (throughEnding && GamePlayController.Instance?.curLevelCtr?.CanPlayEndAni() == true))
        {
            leave();
            return;
        }

        isAdsDue = false;
        PlayAds(leave);
    }

    /// <summary>Shows the interstitial that a chapter's last win left due, if any, and then goes on.</summary>
    public void AfterEnding(Action then)
    {
        if (!isAdsDue)
        {
            then();
            return;
        }

        isAdsDue = false;
        PlayAds(then);
    }
}
