namespace Tessary.Caldrin;

// The loop of a level: a scene's marker opens the clues, a pick starts its outcome, whose marker decides what follows.
public sealed partial class LevelViewModel
{
    private const float NextMapDelay = 0.75f;
    private const float ResultDelay = 1;

    /// <summary>Whole seconds that the level had run at the last pick.</summary>
    public int gameTime;

    /// <summary>The timeline that plays is the outcome of a pick.</summary>
    public bool isClueTimeLine;
    public LevelControl? currentLevelCtr;

    private TimeLineType curTimeLineType;
    private bool isWaitAds;
    private IEnumerator? waitResultEndTask;
    private IEnumerator? waitClueEndTask;

    // The level that the ending playing now leads to, when the player chose to go on rather than home.
    private LevelItemModel? levelAfterEnding;

    /// <summary>The clue picked last.</summary>
    public ClueItemModel? CurrentClue { get; set => SetProperty(ref field, value); }

    public void OnSelectClue(ClueItemModel clue)
    {
        if (clue.SelectState != ClueState.None || CurrentLevel is not { IsBtnMaskShow: false } level)
            return;
        var map = clue.SubLevelModel!;
        (CurrentClue, clue.IsSelect, level.IsBtnMaskShow, map.CurrentClue) = (clue, ClueItemModel.Picked, true, clue);
        if (clue.IsAds)
        {
            Server.ViewAd(AdCategory.SpecialClue, isTutorial: false);
            return;
        }

        map.OnTriggerCallBack();
        if (curTimeLineType != TimeLineType.MiniGame)
            return;
        level.IsBtnMaskShow = false;
        map.SelectTrigger.Invoke(PlayableAction.Stop);
    }

    public void OnTimelineEnd(TimeLineType type)
    {
        curTimeLineType = type;
        if (type == TimeLineType.End)
            Model<ResultViewModel>().AfterEnding(LeaveAfterEnding);
        else if (type == TimeLineType.Start)
            currentLevelCtr!.PlayCurSceneAni(0);
        else if (isClueTimeLine)
            Resolve(CurrentClue!, CurrentLevel!);
        else
            CurrentLevel?.CurrentSubLevel.EnableSelection = true;
    }

    /// <summary>Decides what follows a resolved clue. A wrong first pick only restarts the level; a later one loses it.</summary>
    public void WaitTopEnd()
    {
        var map = CurrentLevel!.CurrentSubLevel.ConfigIndex;
        var isRight = CurrentClue!.NestData.type != CluesType.IsFalse;
        if (isRight && !CurrentLevel.LastLevelCompleted())
        {
            currentLevelCtr!.PlayCurSceneAni(map + 1);
        }
        else if (isRight || map > 0)
        {
            var casualty = isRight ? Casualty.Jane : currentLevelCtr!.WrongCasualty(map);
            waitClueEndTask = Later(ResultDelay, () => Model<ResultViewModel>().ShowResult(isRight, casualty));
        }
        else
        {
            isWaitAds = true;
            Later(ResultDelay, WaitFailAdsEnd);
        }
    }

    /// <summary>Abandons the level, unless it is about to restart.</summary>
    public void OnBackMainUICommand()
    {
        if (isWaitAds || enteringLevel)
            return;
        Cancel(waitResultEndTask);
        Cancel(waitClueEndTask);
        Leave();
    }

    /// <summary>Plays the level's ending, after which the next level begins rather than the menu, if there is one.</summary>
    public void GoOnAfterEnding()
    {
        levelAfterEnding = LevelItems.FirstOrDefault(level => level.NestData.LevelID == CurrentLevel?.NestData.LevelID + 1);
        currentLevelCtr!.PlayEndSceneAni();
    }

    private static void Leave()
    {
        Screens.PopState();
        GamePlayController.Instance!.ReleaseLoadedLevel();
    }

    /// <summary>
    /// After the ending, the next level is entered as Next enters one, from within the level: leaving first would show the
    /// menu for as long as the next level takes to load. Without one to go on to, the ending leads back to the menu.
    /// </summary>
    private void LeaveAfterEnding()
    {
        var next = levelAfterEnding;
        levelAfterEnding = null;
        if (next is null or { State: LevelUnlockState.Locked } || enteringLevel)
            Leave();
        else
            OnSelectLevel(next);
    }

    private void Resolve(ClueItemModel clue, LevelItemModel level)
    {
        clue.OnSelectModel();
        clue.SubLevelModel?.SelectTrigger.Invoke(PlayableAction.Play);
        if (clue.SelectState == ClueState.No)
            level.IsResultFail = true;
        else
            waitResultEndTask = Later(NextMapDelay, () => level.NextSubLevel(gameTime));
    }

    private void WaitFailAdsEnd()
    {
        isWaitAds = false;
        keepsPickups = true;
        if (Model<ResultViewModel>().RandomPlayAds(isResetStart: true))
            return;
        restartsAfterFirstMap = true;
        ResetCurrentLevel();
        restartsAfterFirstMap = false;
    }

    private void OnReplyViewAd(ViewAdResult result, ViewAdReplyMessage reply)
    {
        if (reply.Category != AdCategory.SpecialClue || CurrentClue is null)
            return;
        if (result == ViewAdResult.Finished)
            CurrentClue.SubLevelModel!.OnTriggerCallBack();
        else
            (CurrentClue.IsSelect, CurrentLevel!.IsBtnMaskShow) = (ClueItemModel.NeedsVideo, false);
    }
}
