namespace Tessary.Caldrin;

// The failure panel: a countdown, during which the player can pay gold or watch a video to try the map again.
public sealed partial class ResultViewModel
{
    public const int maxDownTime = 5;
    public const int RevivePrice = 400;

    // The price's coins fly into the button from the press on, and have all landed by then.
    private const float CoinEffectSeconds = 1;

    // As long as the panel takes to fade out: the map starts again only once it is out of sight.
    public const float PanelFadeSeconds = 0.2f;

    // How often the end of the time looks again for the release of a press that it waits for.
    private const float HeldPressSeconds = 0.05f;

    // The ring stands at nought this long before the level is given up: a tap on a retry that came as it got there, still
    // on its way from the pointer to the button on a slow frame, is taken rather than beaten to it by the end of the time.
    private const float LastTapSeconds = 0.4f;

    private const string RevivingInput = "Reviving";
    private const string TimeUpKey = "Result.TimeUp";

    // Long enough to read two lines, which come up as the menu does, while the eye still looks for where it is.
    private const float TimeUpSeconds = 4;

    // How often the notice looks again for the menu to be on top, and for how long at most, a poster on the way included.
    private const float MenuWaitSeconds = 0.05f;
    private const float MostMenuWaitSeconds = 60;

    private int time;
    private IEnumerator? countDownTask;
    private IEnumerator? menuNoticeTask;
    private bool isSendAds;

    /// <summary>From the moment a revive is paid for, nothing else on the panel may act.</summary>
    private bool isReviving;

    public string DownTimeValue { get; set => SetProperty(ref field, value); } = "";

    public float DownTimeProgress { get; set => SetProperty(ref field, value); }

    public string ReviveGoldCount => Digits(RevivePrice);

    public bool IsShowCostEff { get; set => SetProperty(ref field, value); }

    /// <summary>Who came to grief, which the panel shows.</summary>
    public Casualty Casualty { get; private set => SetProperty(ref field, value); }

    public ICommand NoThankCommand { get; }

    public ICommand CostCoinCommand { get; }

    public ICommand AdsCommand { get; }

    private bool OffersRevive => !isReviving && Screens.GetPeekStateName() == ScreenStates.FailPanel;

    public void OnCostCoin()
    {
        if (isSendAds || !OffersRevive)
            return;
        if (Me.Gold < RevivePrice)
        {
            Toast(TranslationID.Hint_GoldNotEnough);
            return;
        }

        isSendAds = isReviving = IsShowCostEff = true;
        StopDownTime();
        Server.ReviveOnGame(new Payment { Currency = CurrencyType.Gold, Price = RevivePrice }, viewAd: false);
    }

    public void OnAds()
    {
        if (!OffersRevive)
            return;
        isReviving = true;
        StopDownTime();
        Server.ViewAd(AdCategory.ReviveOnGame, isTutorial: false);
    }

    public void NoThank()
    {
        if (!OffersRevive)
            return;
        RandomPlayAds(isResetStart: false);
        BackMianUi();
    }

    /// <summary>The step that was waiting is kept, so that the countdown can go on.</summary>
    public void StopDownTime() => Cancel(countDownTask);

    /// <summary>For a panel that comes into sight late: the player gets the whole time to decide.</summary>
    public void RestartDownTime()
    {
        if (!OffersRevive)
            return;
        ForgetCountdown();
        CountDownFrom(maxDownTime);
    }

    private void ShowFailure()
    {
        isSendAds = isReviving = IsShowCostEff = false;
        Screens.PushState(ScreenStates.FailPanel);
        ForgetCountdown();
        CountDownFrom(maxDownTime);
    }

    private void CountDownFrom(int seconds)
    {
        (time, DownTimeValue, DownTimeProgress) = (seconds, Digits(seconds), (float)seconds / maxDownTime);
        countDownTask = seconds > 0 ? Later(1, OnCountDownRefresh) : Later(LastTapSeconds, EndCountdown);
    }

    /// <summary>
    /// A press on one of the panel's buttons as the time runs out is let finish first: a player who reached for a retry in
    /// time gets it, since a button acts only on its release.
    /// </summary>
    private void EndCountdown()
    {
        if (Input.Held && PointerDispatcher.ListenerFor<Button>(PointerDispatcher.Current.HitAt(Input.Pointer)?.Node) is not null)
        {
            countDownTask = Later(HeldPressSeconds, EndCountdown);
            return;
        }

        // The menu that the player lands on says why, and where the level waits.
        var level = Levels.CurrentLevel?.NestData.LevelID;
        if (!OffersRevive)
            return;
        NoThank();
        if (level is { } id)
            OnceOnTheMenu(Filled(Localized(TimeUpKey), Digits(id)), MostMenuWaitSeconds);
    }

    /// <summary>
    /// Comes up once the menu is on top: while the level is still closing its notices would stand where the level's do,
    /// over the foot of the screen, and there, for a frame, over the menu's buttons.
    /// </summary>
    private void OnceOnTheMenu(string notice, float secondsLeft)
    {
        if (Screens.GetPeekStateName() == ScreenStates.MainMenu)
            Toast(notice, TimeUpSeconds);
        else if (secondsLeft > 0)
            menuNoticeTask = Later(MenuWaitSeconds, () => OnceOnTheMenu(notice, secondsLeft - MenuWaitSeconds));
    }

    private void OnCountDownRefresh() => CountDownFrom(time - 1);

    private void ForgetCountdown()
    {
        StopDownTime();
        countDownTask = null;
    }

    /// <summary>
    /// A video that was shown and closed early lets the count go on. One that never showed (none ready, one already on its
    /// way, a failure) gives the player the whole time back while the notice says so: tapped with the ring near nought, the
    /// seconds left would end the level under the notice, before the player could read it or choose the gold instead.
    /// </summary>
    private void OnReplyViewAd(ViewAdResult result, ViewAdReplyMessage reply)
    {
        if (reply.Category != AdCategory.ReviveOnGame)
            return;
        // The lost puzzle goes with the video's end, so a hint taken in it is kept for the retry before it goes.
        var isPuzzle = GamePlayController.Instance?.MiniGame is not null;
        GameDataMgr.instance?.MiniGameEnd(playTimeline: false);
        isReviving = result == ViewAdResult.Finished;
        if (isReviving && isPuzzle)
            MiniGameOutcome.Retry();
        if (isReviving)
            Revive();
        else if (result != ViewAdResult.Skipped)
            RestartDownTime();
        else if (countDownTask is not null)
            TimeService.Instance.StartTask(countDownTask);
    }

    private void OnReplyRevive(ReviveResult result)
    {
        isReviving = result == ReviveResult.Success;
        if (result == ReviveResult.AdNotReady)
            Toast(TranslationID.Ads_NotReady);
        if (!isReviving)
            return;
        ForgetCountdown();
        Later(CoinEffectSeconds, Revive);
    }

    /// <summary>
    /// A granted retry closes the panel at once, and the map starts again once it has faded, so that the panel, with its
    /// stopped countdown, is never seen over the map that has started again. The panel fades out over the map as it was
    /// lost, and the screen stays the panel's until the new start: going back to the level's screen first would set the
    /// lost map going again, under the level's curtain, only for it to be replaced a moment later.
    /// </summary>
    private void Revive()
    {
        // A map that is a puzzle is still loaded under the panel; a lost pick has none.
        if (GamePlayController.Instance?.MiniGame is not null)
            MiniGameOutcome.Retry();
        if (Screens.GetPeekStateName() == ScreenStates.FailPanel)
            Screens.ClosePanel(ScreenStates.FailPanel);
        Screens.SetInputState(RevivingInput, false);
        Later(PanelFadeSeconds, () =>
        {
            Screens.SetInputState(RevivingInput, true);
            Levels.ResetCurrentMap();
        });
    }
}
