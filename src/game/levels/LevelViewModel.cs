namespace Tessary.Caldrin;

/// <summary>
/// Leads the player from the menu into a level and back. The play of the level itself is the other half of this class.
/// </summary>
public sealed partial class LevelViewModel : ViewModelBase
{
    public const string MenuMusic = "MainMenuBGM";

    private const string EnterLevelInput = "EnterLevel";
    private const string FirstEntryFunnelStep = "106";

    private bool enteringLevel;
    private bool isResetMap;
    private int mapIndex;
    private int lastLevelID;

    // Set only while the level is entered again after a wrong first pick: that entry alone skips the level's opening.
    private bool restartsAfterFirstMap;

    // The pickups already paid for in this play of the level, by their place in its scene, which a start again keeps.
    private readonly HashSet<string> pickedUp = [];

    // Set from a wrong first pick until the level has been entered again, whether straight away or once a poster closes.
    private bool keepsPickups;

    public LevelViewModel()
    {
        EnterLevel = new RelayCommand(EnterLastLevel);
        ResetLevelCommand = new RelayCommand(ResetCurrentLevel);
        SelectAssetCommand = new RelayCommand(OnSelectAssetCommand);
        SelectAssetNewCommand = new RelayCommand(OnSelectAssetNewCommand);
        SelectLevelCommand = new RelayCommand(OnSelectLevelCommand);
        SelectSkinCommand = new RelayCommand(OnSelectSkinCommand);
        SetCommand = new RelayCommand(OnSetCommand);
        BackMainUICommand = new RelayCommand(OnBackMainUICommand);
    }

    public ObservableList<LevelItemModel> LevelItems { get; } = [];

    /// <summary>The level that is selected or being played.</summary>
    public LevelItemModel? CurrentLevel { get; set => SetProperty(ref field, value); }

    /// <summary><see cref="MaxLevel"/> as a text.</summary>
    public string? CurrentLevelLv { get; set => SetProperty(ref field, value); }

    /// <summary>The id of the furthest level reached.</summary>
    public int MaxLevel { get; private set; }

    public AnimatorTrigger CloudMoveTrigger { get; set => SetProperty(ref field, value); } = new();

    public int BookCountIndex { get; set => SetProperty(ref field, value); }

    /// <summary>A new player's menu shows nothing but Play.</summary>
    public bool FirstClickEnterGame_Hide { get; set => SetProperty(ref field, value); }

    public bool AssetSystemUnlock => ViewModelManager.Instance?.GetViewModel<AssetSystemViewModel>()?.AssetSystemUnLock ?? false;

    public ICommand EnterLevel { get; }

    public ICommand ResetLevelCommand { get; }

    public ICommand SelectAssetCommand { get; }

    public ICommand SelectAssetNewCommand { get; }

    public ICommand SelectLevelCommand { get; }

    public ICommand SelectSkinCommand { get; }

    public ICommand SetCommand { get; }

    public ICommand BackMainUICommand { get; }

    public override void Initialize()
    {
        foreach (var level in GameStateManager.Instance.LevelContainer.Values)
        {
            level.SelectCommand = new RelayCommand(() => OnSelectLevel(level));
            LevelItems.Add(level);
            foreach (var clue in level.SubLevelItems.SelectMany(map => map.ClueItemModels))
                clue.SelectCommand = new RelayCommand(() => OnSelectClue(clue));
        }

        CurrentLevel = GameStateManager.Instance.FirstUnlockedLevel;
        RefreshCurrentLevelLv();
        Replies.ReplyEnterLevelEvent += OnReplyEnterLevel;
        Replies.ReplyViewAdEvent += OnReplyViewAd;
        CloudMoveTrigger.SetTrigger();
        Model<RedPointViewModel>().ChangeEvent += OnBadgesChanged;

        FirstClickEnterGame_Hide = IsUntaught(ConditionTutorialStage.FirstClickEnterGame);
        Teach(ConditionTutorialStage.FirstClickEnterGame, GuideStepType.FirstClickEnterGame_EnterBth);
        WelcomeToMenu();
    }

    public override void Release()
    {
        foreach (var level in LevelItems)
            level.ResetState();
        LevelItems.Clear();
        Replies.ReplyEnterLevelEvent -= OnReplyEnterLevel;
        Replies.ReplyViewAdEvent -= OnReplyViewAd;
        Model<RedPointViewModel>().ChangeEvent -= OnBadgesChanged;
    }

    public void RefreshCurrentLevelLv()
    {
        if (GameStateManager.Instance.FirstUnlockedLevel is not { } level)
            return;
        MaxLevel = level.NestData.LevelID;
        CurrentLevelLv = Digits(MaxLevel);
    }

    public void OnSelectLevel(LevelItemModel? level)
    {
        if (enteringLevel || level is null or { State: LevelUnlockState.Locked })
            return;
        Screens.SetInputState(EnterLevelInput, false);
        Enter(level);
    }

    /// <summary>The level that the menu's Play enters: the furthest reached, or the first once all are completed.</summary>
    public LevelItemModel? LevelToPlay => GameStateManager.Instance.FirstUnlockedLevel ?? (LevelItems.Count > 0 ? LevelItems[0] : null);

    public void EnterLastLevel()
    {
        if (enteringLevel || LevelToPlay is not { } level)
            return;
        Enter(level);
        RookfallAnalyticsController.Instance?.Send(FirstEntryFunnelStep);
    }

    public void EnterFirstLevel() => Enter(LevelItems[0]);

    public void ResetCurrentLevel() => OnSelectLevel(CurrentLevel);

    /// <summary>Enters the level again at the map of the last pick.</summary>
    public void ResetCurrentMap()
    {
        (isResetMap, mapIndex) = (true, CurrentClue?.SubLevelModel?.ConfigIndex ?? 0);
        OnSelectLevel(CurrentLevel);
    }

    public LevelItemModel GetNextLevelItemModel() =>
        LevelItems.FirstOrDefault(level => level.NestData.LevelID == CurrentLevel?.NestData.LevelID + 1) ?? LevelItems[0];

    public void OnNextLevel() => OnSelectLevel(GetNextLevelItemModel());

    /// <summary>
    /// Whether that level is being played again straight after a wrong first pick, and so skips its opening. Any later entry,
    /// of it or another level, opens as usual.
    /// </summary>
    public bool IsSameLastLevel(int levelID) => levelID == lastLevelID;

    /// <summary>
    /// Whether the level last entered begins again at a map whose scene the player watched a moment ago: after a wrong first
    /// pick, or at the map where a revive takes the level up again. That scene may then be cut short.
    /// </summary>
    public bool ReturnsToWatchedScene { get; private set; }

    public void TryNotifyPropertyChanged(string name) => NotifyPropertyChanged(name);

    public void OnSelectAssetCommand()
    {
        Model<AssetSystemViewModel>().OpenCommand.Execute();
        Reports.UserData(scene: "2", house: "1");
    }

    public void OnSelectAssetNewCommand() => ToastHouseLocked();

    public void OnSelectLevelCommand()
    {
        OpenBox(ScreenStates.SelectLevelMessageBox);
        foreach (var node in Model<BookViewModel>().NodeItems)
            node.RefreshCurrentLevel();
    }

    public void OnSelectSkinCommand()
    {
        Reports.Send(AnalyticsEvent.EnterSkinSystem);
        Screens.PushState(ScreenStates.SkinPanel);
        Reports.Send(new click_data { clickskin = "1", buyskin = "0" });
    }

    public void OnSetCommand() => OpenBox(ScreenStates.SetMessageBox);

    public void OnCloseMessageBoxCommand() => CloseCurrentBox();

    /// <summary>The menu's music, and the tutorial's hand on the rooms once they are open.</summary>
    internal void WelcomeToMenu()
    {
        EffectAudioManager.Instance?.PlaySingleAudio(MenuMusic, loop: true);
        if (AssetSystemUnlock)
            Teach(ConditionTutorialStage.IntroAssetSystem, GuideStepType.IntroAssetSystem_AssetBtn);
    }

    /// <summary>
    /// Whether a pickup was paid for earlier in this play of the level: a start again after a wrong first pick or a paid
    /// retry builds the scene afresh, and must not lay out again a coin that has been taken.
    /// </summary>
    public bool WasPickedUp(string place) => pickedUp.Contains(place);

    public void NotePickedUp(string place) => pickedUp.Add(place);

    private void Enter(LevelItemModel level)
    {
        lastLevelID = restartsAfterFirstMap ? level.NestData.LevelID : 0;
        ReturnsToWatchedScene = keepsPickups || isResetMap;
        if (!keepsPickups && !isResetMap)
            pickedUp.Clear();
        keepsPickups = false;
        (enteringLevel, CurrentLevel) = (true, level);
        Server.EnterLevel(level.NestData.LevelID);
    }

    private void OnReplyEnterLevel(LevelResult result, int levelID)
    {
        var (resumes, firstMap) = (isResetMap, mapIndex);
        (isResetMap, mapIndex) = (false, 0);
        if (result != LevelResult.Success || CurrentLevel is null)
        {
            enteringLevel = false;
            Screens.SetInputState(EnterLevelInput, true);
            return;
        }

        if (resumes)
            CurrentLevel.ResetCurMapState();
        else
            CurrentLevel.ResetCacheState();
        CurrentLevel.IsBtnMaskShow = false;
        GamePlayController.Instance!.LoadLevel(CurrentLevel, OnLevelLoadResult, firstMap);
    }

    private void OnLevelLoadResult(bool ok)
    {
        Screens.SetInputState(EnterLevelInput, true);
        if (!ok)
        {
            Reports.UserData(scene: "6");
            Boxes.Open(ScreenStates.TipTextBox, new MessageBoxArgs
            {
                messageText = Localized(TranslationID.Hint_NetworkNotReachable),
                yesText = Localized(TranslationID.Menu_OK),
                onlyYesButton = true,
                resultCallback = _ => GameLoop.RequestQuit(),
            });
            return;
        }

        enteringLevel = false;
        if (Boxes.CurrentOpenMSG.Length > 0)
            CloseCurrentBox();
        if (Screens.StateStackCount > 1 && Screens.GetPeekStateName() != ScreenStates.GameMenu)
            Screens.PopState();
        Screens.PushState(ScreenStates.GameMenu);
        EffectAudioManager.Instance?.StopSingleAudio(MenuMusic);
    }

    private void OnBadgesChanged(RedPointType badges)
    {
        foreach (var level in LevelItems)
            level.TryNotifyPropertyChanged(nameof(LevelItemModel.PointValue));
    }
}
