namespace Tessary.Caldrin;

// The success panel: what the server paid, the offer to double it, and the progress towards the next skin.
public sealed partial class ResultViewModel
{
    private const string HiddenSkin = "Tom_Shadow";
    private const string AlreadyHomeKey = "Reward.AlreadyHome";
    private const string PackedKey = "Reward.Packed";

    // Where the treasure has its place: found there once it is home, going there while it waits in its chest.
    private const string FindInKey = "Reward.FindIn";
    private const string GoesToKey = "Reward.GoesTo";

    // What the level's story has won back goes by the name that Jane and Tom give it, with whose it is.
    private const string OwnedNameKey = "Treasure.Owned.";

    // And as it is named in the middle of a sentence.
    private const string InSentenceKey = "TreasureIn.";
    private const int NoSkin = -1;
    private const char DiamondSign = 'x';
    private const int FullProgress = 100;
    private const float ProgressBarWidth = 500;
    private const float ProgressStep = 0.005f;
    private const float ProgressStepSeconds = 0.01f;
    private const float TreasureWaitSeconds = 0.1f;
    private const float BoxWaitSeconds = 0.1f;
    private const int TutorialLevel = 3;
    private const float TutorialDelay = 0.03f;
    private const int LevelsBetweenCloudSyncs = 10;

    private LevelItemData? levelItemData;
    private RewardMutipleData? rewardMutipleData;
    private IEnumerator? waitSkinEndTask;
    private IEnumerator? waitTreasureTask;
    private int newSKinID = NoSkin;
    private bool isShowGetAsset;

    private bool isGoldLanded;
    private bool areDiamondsLanded;

    // This win completes an outfit, whose box opens only as the player leaves the panel, so that it never hides the win.
    private bool isOutfitDue;

    public string AddGoldCount { get; set => SetProperty(ref field, value); } = "";

    public string AddDiamondCount
    {
        get;
        set
        {
            if (SetProperty(ref field, value))
                NotifyPropertyChanged(nameof(AddDiamondNumber));
        }
    } = "";

    /// <summary>The diamonds without their multiplication sign, so that the panel can write every gain alike.</summary>
    public string AddDiamondNumber => AddDiamondCount.TrimStart(DiamondSign);

    public string AddBossDiamondCount { get; set => SetProperty(ref field, value); } = "";

    public string MutipleGold { get; set => SetProperty(ref field, value); } = "";

    public string MutipleDiamond { get; set => SetProperty(ref field, value); } = "";

    // A boss level's diamonds, doubled with the rest, which the panel then shows as paid.
    private string mutipleBossDiamond = "";

    public string MultipleValue => rewardMutipleData is null ? "" : $"X{rewardMutipleData.Mutiple}";

    /// <summary>The name of the skin being earned, or of its silhouette until it is.</summary>
    public string TomShadow { get; set => SetProperty(ref field, value); } = HiddenSkin;

    /// <summary>The outfit that the bar fills towards, which the panel shows on a small Jane.</summary>
    public string NextOutfit { get; set => SetProperty(ref field, value); } = "";

    public bool IsGoldAssetBox => levelItemData?.IsEnd ?? false;

    public string AssetBoxPath => IsGoldAssetBox ? "ICON_GQ_baoxiang_jin1" : "ICON_GQ_baoxiang_yin1";

    /// <summary>
    /// What the treasure box says of its chest. A chest that holds what the level's story has just won back says so, naming
    /// its treasure and the room where it goes; any other keeps its secret. Doubling the win's rewards takes the treasure
    /// home at once, and the box then says so and in which room it is, not that it waits to be opened.
    /// </summary>
    public string AssetBoxWords
    {
        get
        {
            if (WonTreasure is not { } treasure)
                return Localized("Reward.FoundWhere");
            if (IsTreasureHome)
            {
                return Filled(
                    Localized(AlreadyHomeKey),
                    Localized($"{InSentenceKey}{treasure.ItemID}"),
                    RewardItemModel.PlaceOf(treasure.ItemID, FindInKey)).TrimEnd();
            }

            return Localization.Instance.Get($"{OwnedNameKey}{treasure.ItemID}") is { Length: > 0 } owned
                // Only the room: what opens it, the rooms say, and here it would run the words to five lines.
                ? Filled(Localized(PackedKey), owned, RewardItemModel.PlaceOf(treasure.ItemID, GoesToKey, onlyTheRoom: true)).TrimEnd()
                : Localized("Reward.FoundWhere");
        }
    }

    /// <summary>
    /// What the treasure's box and its chest among the earnings show: the level's chest, until the treasure is already home
    /// (doubling the win takes it there), and then the treasure itself, which is what the box then speaks of.
    /// </summary>
    public string AssetBoxPicture =>
        IsTreasureHome && Tables.GetTreasureAssetData(WonTreasure!.ItemID) is { Icon.Length: > 0 } home ? home.Icon : AssetBoxPath;

    /// <summary>The box's button: the treasure is taken along, or, already home, there is only to say that that is good.</summary>
    public string AssetBoxButton => IsTreasureHome ? "Menu.OK" : "Reward.SendHome";

    private Reward? WonTreasure => levelItemData?.FirstDoneRewards.Find(reward => reward.ItemType == ItemType.TreasureAsset);

    /// <summary>
    /// The win's treasure is home already, as doubling the win takes it: its chest among the earnings then shows the
    /// treasure itself, with no "!" that promises something new.
    /// </summary>
    public bool IsTreasureHome =>
        WonTreasure is { } treasure
        && BagManager.Instance.GetAssetMessageByID(treasure.ItemID) is { TreasureAssetState: TreasureAssetState.Own };

    /// <summary>
    /// The win holds a treasure that has not yet been taken along: its chest stands among the win's earnings, and a tap on it,
    /// or on any way off the panel, brings its box up.
    /// </summary>
    public bool IsTreasureWaiting { get; private set => SetProperty(ref field, value); }

    /// <summary>
    /// The player has asked for the treasure's box, which until then stays out of sight and out of the way, so that the win
    /// panel is read and used whole first.
    /// </summary>
    public bool IsTreasureOpen { get; private set => SetProperty(ref field, value); }

    /// <summary>Brings the waiting treasure's box up over the win panel, which stays as it is once the box has gone.</summary>
    public ICommand OpenTreasureCommand { get; }

    public bool IsShowSkinProgress { get; set => SetProperty(ref field, value); }

    public bool IsShowDoubleAds { get; set => SetProperty(ref field, value); }

    public bool IsShowDiamond { get; set => SetProperty(ref field, value); }

    public bool IsShowBossDiamond { get; set => SetProperty(ref field, value); }

    public bool InFirstFinishSubLevel3ForceQuit { get; set => SetProperty(ref field, value); }

    public float SkinProgress { get; set => SetProperty(ref field, value); }

    public Vector2 ProgressLightPos { get; set => SetProperty(ref field, value); }

    public BooleanEvent LevelSuccessGoldFlyTrigger { get; } = new();

    public BooleanEvent LevelSuccessDiamondFlyTrigger { get; } = new();

    public BooleanEvent GetAssetFlyTrigger { get; } = new();

    /// <summary>
    /// Whether the coins and diamonds of the last win have all landed on their counters, so that a box over the win panel,
    /// such as the treasure's, can wait for the player to have seen the win whole.
    /// </summary>
    public bool IsWinPaid { get; private set => SetProperty(ref field, value); }

    public bool LevelSuccessGoldFlyDone
    {
        get;
        set
        {
            if (!SetProperty(ref field, value) || !value)
                return;
            Me.FreezeGold(false);
            isGoldLanded = true;
            NoteWhetherPaid();
        }
    }

    public bool LevelSuccessDiamondFlyDone
    {
        get;
        set
        {
            if (!SetProperty(ref field, value) || !value)
                return;
            Me.FreezeDiamonds(false);
            areDiamondsLanded = true;
            NoteWhetherPaid();
        }
    }

    public bool GetAssetFlyDone
    {
        get;
        set
        {
            if (!SetProperty(ref field, value) || !value)
                return;
            (IsTreasureWaiting, IsTreasureOpen) = (false, false);

            // By name, since the skin's box may have opened over it meanwhile.
            if (Boxes.MsgboxNameStack.Contains(ScreenStates.GetAssetBox))
                Boxes.Close(ScreenStates.GetAssetBox, isCallback: true, MessageBoxResult.Cancel);
        }
    }

    public ICommand GoldAdsCommand { get; }

    public ICommand NextLevelCommand { get; }

    /// <summary>Sends the treasure flying; its landing closes its box.</summary>
    public ICommand CloseCurrentBoxCommand { get; }

    public void OnGoldAds() => Server.ClaimRewardMutiple(RewardMutipleType.LevelSuccess);

    public void OnNextLevel()
    {
        Me.SetLockCurrencuData(false, false);
        if (IsTeaching(GuideStepType.FirstFinishSubLevel3ForceQuit_QuitBtn))
            BackMainUICommand.Execute();
        else
            Leave(GoOn);
    }

    /// <summary>After a chapter's last level, by way of its ending, which plays only as the level is left.</summary>
    private void GoOn()
    {
        if (Screens.GetPeekStateName() == ScreenStates.SuccessPanel
            && GamePlayController.Instance?.curLevelCtr is { } level
            && level.CanPlayEndAni())
        {
            Screens.PopState();
            Levels.GoOnAfterEnding();
            return;
        }

        Levels.OnNextLevel();
    }

    /// <summary>The next level-up skin that the player has neither got nor declined; -1 when there is none.</summary>
    public int GetLockSkinID() => BagManager.Instance.SkinContainer.Values
        .FirstOrDefault(
            skin => skin is { SkinType: SkinType.LevelUp, State: SkinState.Lock or SkinState.Unlock }
                && skin.NestData.ID > Me.LastNoNeedSkinID)
        ?.NestData.ID ?? NoSkin;

    private void ReportWin()
    {
        levelItemData = Levels.CurrentLevel!.NestData;
        NotifyPropertiesChanged(
            nameof(IsGoldAssetBox),
            nameof(AssetBoxPath),
            nameof(AssetBoxWords),
            nameof(AssetBoxPicture),
            nameof(AssetBoxButton),
            nameof(IsTreasureHome));
        isShowGetAsset = false;
        Me.SetLockCurrencuData(true, true);
        Server.StatisticGame(new LevelEndMessage { levelID = levelItemData.LevelID });
        isAdsDue = MayPlayAds();
    }

    private void OnReplyStatisticGame(LevelEndMessage data)
    {
        if (data.levelID == LevelEndMessage.NoLevel || levelItemData is not { } level)
            return;
        Screens.PushState(ScreenStates.SuccessPanel);
        Levels.RefreshCurrentLevelLv();
        Model<NodeViewModel>().LoadData();
        Model<BookViewModel>().RefreshData();

        IsShowDoubleAds = data.isFirst;
        (isGoldLanded, areDiamondsLanded, IsWinPaid) = (false, false, false);
        MutipleGold = MutipleDiamond = mutipleBossDiamond = "";
        foreach (var reward in data.isFirst ? level.FirstDoneRewards : level.Rewards)
            Show(reward);
        if (data.isFirst)
            BeginSkinProgress(level);

        Model<PlayerViewModel>().TryNotifyPropertyChanged(nameof(PlayerViewModel.CanUpLevel));
        InFirstFinishSubLevel3ForceQuit = level.LevelID == TutorialLevel
            && IsUntaught(ConditionTutorialStage.FirstFinishSubLevel3ForceQuit);
        if (InFirstFinishSubLevel3ForceQuit)
            Later(
                TutorialDelay,
                () => TutorialManager.Instance?.NotifyTutorial(GuideStepType.FirstFinishSubLevel3ForceQuit_CheckPoint));
        Levels.TryNotifyPropertyChanged(nameof(LevelViewModel.AssetSystemUnlock));
        if (level.LevelID % LevelsBetweenCloudSyncs == 0)
            CloudStorageService.Instance?.Sync();
    }

    private void Show(Reward reward)
    {
        if (reward.ItemType == ItemType.TreasureAsset)
        {
            (IsTreasureWaiting, IsTreasureOpen, GetAssetFlyDone) = (true, false, false);
            OpenBox(ScreenStates.GetAssetBox);
        }

        if (reward.ItemType != ItemType.Currency || Tables.GetCurrencyItemData(reward.ItemID) is not { } currency)
            return;

        var amount = reward.Amount * currency.Amount;
        var doubled = IsShowDoubleAds && rewardMutipleData is not null ? Digits(amount * rewardMutipleData.Mutiple) : null;
        if (currency.CurrencyType == CurrencyType.Gold)
            (AddGoldCount, MutipleGold) = (Digits(amount), doubled ?? MutipleGold);
        else if (currency.ItemID == "Diamond_One")
            (IsShowDiamond, AddDiamondCount, MutipleDiamond) = (true, $"{DiamondSign}{Digits(amount)}", doubled ?? MutipleDiamond);
        else if (currency.ItemID == "Diamond_Boss")
            (IsShowBossDiamond, AddBossDiamondCount, mutipleBossDiamond) = (true, Digits(amount), doubled ?? mutipleBossDiamond);
    }

    private void BeginSkinProgress(LevelItemData level)
    {
        Cancel(waitSkinEndTask);
        if ((newSKinID = GetLockSkinID()) == NoSkin)
            return;
        (IsShowSkinProgress, TomShadow, NextOutfit) = (true, HiddenSkin, Tables.GetSkinData(newSKinID)!.SkinName);
        isOutfitDue = level.SkinRewardProgress == FullProgress;
        var before = Tables.levelItemDataDictionary.GetValueOrDefault(level.LevelID - 1)?.SkinRewardProgress ?? 0;
        FillSkinProgress(before == FullProgress ? 0 : (float)before / FullProgress, level.SkinRewardProgress);
    }

    private void FillSkinProgress(float progress, int goalPercent)
    {
        (SkinProgress, ProgressLightPos) = (progress, new Vector2((progress - 0.5f) * ProgressBarWidth, 0));

        // The bar waits while the treasure's box shows over the panel, so that the player sees it fill.
        if (IsTreasureOpen)
        {
            waitSkinEndTask = Later(TreasureWaitSeconds, () => FillSkinProgress(progress, goalPercent));
            return;
        }

        var goal = (float)goalPercent / FullProgress;
        if (progress < goal)
        {
            waitSkinEndTask =
                Later(ProgressStepSeconds, () => FillSkinProgress(MathF.Min(progress + ProgressStep, goal), goalPercent));
        }
        else if (goalPercent == FullProgress)
        {
            // The panel shows the outfit won; its box waits for the player to leave the panel.
            TomShadow = Tables.GetSkinData(newSKinID)!.SkinName;
        }
    }

    /// <summary>
    /// An outfit that this win completes is offered as the player leaves the panel, whichever way, and the player goes that
    /// way once its box has closed: the win is seen first, and then the outfit, each whole.
    /// </summary>
    private void AfterOutfit(Action leave)
    {
        if (!isOutfitDue || Screens.GetPeekStateName() != ScreenStates.SuccessPanel)
        {
            leave();
            return;
        }

        isOutfitDue = false;
        Cancel(waitSkinEndTask);
        (SkinProgress, ProgressLightPos) = (1, new Vector2(ProgressBarWidth / 2, 0));
        TomShadow = Tables.GetSkinData(newSKinID)!.SkinName;
        Model<GetRewardViewModel>().OpenBuySkinPanel(new Reward(ItemType.Skin, Digits(newSKinID), FullProgress));
        WhenBoxCloses(ScreenStates.GetRewardMessageBox, leave, task => waitSkinEndTask = task);
    }

    /// <summary>
    /// A treasure that the player has not yet asked for comes up as the player goes to leave the panel, whichever way, and
    /// the player goes that way once it has been taken along: the win panel coming back in between, to be left a second
    /// time, would read as the game going round in a loop.
    /// </summary>
    private void AfterTreasure(Action leave)
    {
        if (!Boxes.MsgboxNameStack.Contains(ScreenStates.GetAssetBox) || Screens.GetPeekStateName() != ScreenStates.SuccessPanel)
        {
            leave();
            return;
        }

        OpenTreasure();
        WhenBoxCloses(ScreenStates.GetAssetBox, leave, task => waitTreasureTask = task);
    }

    private void OpenTreasure()
    {
        if (IsTreasureWaiting)
            IsTreasureOpen = true;
    }

    private void NoteWhetherPaid() =>
        IsWinPaid = isGoldLanded && (areDiamondsLanded || !(IsShowDiamond || IsShowBossDiamond));

    /// <summary>Goes on once the box has closed, and hands each task that waits for it to <paramref name="keep"/>.</summary>
    private void WhenBoxCloses(string box, Action then, Action<IEnumerator?> keep)
    {
        if (MessageBoxManager.Instance?.MsgboxNameStack.Contains(box) == true)
            keep(Later(BoxWaitSeconds, () => WhenBoxCloses(box, then, keep)));
        else
            then();
    }

    private void FlyTreasure()
    {
        if (isShowGetAsset)
            return;
        isShowGetAsset = true;

        // The chest leaves the earnings as it flies.
        IsTreasureWaiting = false;
        GetAssetFlyTrigger.Invoke(true);
    }

    private void OnReplyDoubled(InventoryResult result, RewardMutipleType type, List<Reward>? rewards)
    {
        if (result == InventoryResult.AdNotReady)
            Toast(TranslationID.Ads_NotReady);
        if (result != InventoryResult.Success)
            return;
        IsShowDoubleAds = false;
        if (type != RewardMutipleType.LevelSuccess)
            return;

        // The panel goes on to say what the level has paid in all.
        if (MutipleGold != "")
            AddGoldCount = MutipleGold;
        if (MutipleDiamond != "")
            AddDiamondCount = $"{DiamondSign}{MutipleDiamond}";
        if (mutipleBossDiamond != "")
            AddBossDiamondCount = mutipleBossDiamond;
        LevelSuccessGoldFlyTrigger.Invoke(true);
        LevelSuccessDiamondFlyTrigger.Invoke(true);
        NotifyPropertiesChanged(nameof(AssetBoxWords), nameof(AssetBoxPicture), nameof(AssetBoxButton), nameof(IsTreasureHome));
    }
}
