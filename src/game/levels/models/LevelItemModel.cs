namespace Tessary.Caldrin;

public enum LevelShowState
{
    Tom,
    Jane,
    All,
    Unlock,
    Locked,
}

public enum ShowBoxState
{
    NoGetSilver,
    NoGetGold,
    GetSilver,
    GetGold,
}

/// <summary>A level: its saved state and treasure for the level cells, and how far the current play of it has got.</summary>
public sealed class LevelItemModel : BindableObject
{
    /// <summary>Told of every clue that is picked.</summary>
    public Action<ClueItemModel>? SelectClueAction;

    private int subLevelIndex;
    private TreasureAssetData? assetData;
    private TreasureAssetMessage? assetMsg;
    private bool isShowBoss;
    private List<string>? topTalks;

    public LevelItemModel(LevelItemData data, LevelState? message = null)
    {
        NestData = data;
        if (message is not null)
            SetMessage(message);
        foreach (var (index, mapID) in data.MapList.Index())
            SubLevelItems.Add(new SubLevelItemModel(Tables.GetLevelMapData(mapID).Required(mapID), this) { ConfigIndex = index });
        CurrentSubLevel = SubLevelItems.FirstOrDefault()!;
    }

    public LevelItemData NestData { get; }

    public LevelState? NestMessage { get; private set; }

    public ObservableList<SubLevelItemModel> SubLevelItems { get; } = [];

    /// <summary>Announced whenever a map begins, even the same one again, so that what is bound to it is read afresh.</summary>
    public SubLevelItemModel CurrentSubLevel { get; private set; }

    public LevelUnlockState State => NestMessage?.State ?? LevelUnlockState.Locked;

    public LevelShowState ShowState => (State, NestData.LevelType) switch
    {
        (LevelUnlockState.Locked, _) => LevelShowState.Locked,
        (LevelUnlockState.Unlock, _) => LevelShowState.Unlock,
        (_, LevelType.Tom) => LevelShowState.Tom,
        (_, LevelType.Jane) => LevelShowState.Jane,
        _ => LevelShowState.All,
    };

    /// <summary>Empty for a boss level, whose cell has a picture in place of the number.</summary>
    public string LevelID => NestData.IsBoss ? "" : Digits(NestData.LevelID);

    /// <summary>
    /// Whether this play of the level begins a chapter: it is the chapter's first level, played from its opening. A start
    /// again after a wrong clue on its first map skips the opening, and the chapter is not begun anew.
    /// </summary>
    public bool OpensChapter =>
        BegunChapter is not null && subLevelIndex == 0 && Model<LevelViewModel>()?.IsSameLastLevel(NestData.LevelID) != true;

    /// <summary>The name of the chapter that the level begins, as "The Harbour"; empty for any other level.</summary>
    public string ChapterName => Localized(BegunChapter?.NodeName ?? "");

    private BigNodeItemData? BegunChapter =>
        Tables.bigNodeDataDictionary.Values.FirstOrDefault(chapter => chapter.levels is [var first, ..] && first == NestData.LevelID);

    public int StartSubLevel => NestData.LevelID;

    public int EndSubLevel => NestData.LevelID + 1;

    public bool IsResultFail { get; set => SetProperty(ref field, value); }

    /// <summary>While set, no clue can be picked.</summary>
    public bool IsBtnMaskShow { get; set => SetProperty(ref field, value); }

    public bool IsShowBoss { get => isShowBoss; set => SetProperty(ref isShowBoss, value); }

    public Vector2 TalkPos { get; set => SetProperty(ref field, value); }

    public List<string>? TopTalks { get => topTalks; set => SetProperty(ref topTalks, value); }

    public bool IsHaveAsset => assetMsg is not null;

    public string AssetID => assetData?.ItemID ?? "";

    public TreasureAssetState AssetState => assetMsg?.TreasureAssetState ?? TreasureAssetState.Lock;

    /// <summary>The treasure waits to be claimed.</summary>
    public bool WaggleAtrPath => AssetState == TreasureAssetState.Unlock;

    public ShowBoxState BoxState => (AssetState > TreasureAssetState.Unlock, IsHaveAsset && NestData.IsEnd) switch
    {
        (false, false) => ShowBoxState.NoGetSilver,
        (false, true) => ShowBoxState.NoGetGold,
        (true, false) => ShowBoxState.GetSilver,
        (true, true) => ShowBoxState.GetGold,
    };

    public RedPointType PointValue => Model<RedPointViewModel>().PointValue;

    public ICommand? SelectCommand { get; set; }

    public ICommand? GetAssetCommand { get; set; }

    /// <summary>The inventory must have been mirrored first, for the treasure to be found.</summary>
    public void SetMessage(LevelState? message)
    {
        Release();
        NestMessage = message;
        NestMessage?.PropertyChanged += OnMessageChanged;
        if (GetAssetReward() is { } reward)
        {
            assetData = Tables.GetTreasureAssetData(reward.ItemID);
            assetMsg = BagManager.Instance.GetAssetMessageByID(reward.ItemID);
            assetMsg?.PropertyChanged += OnMessageChanged;
            GetAssetCommand = new RelayCommand(OnGetAssetCommand);
        }

        NotifyAllPropertiesChanged();
    }

    public void Release()
    {
        NestMessage?.PropertyChanged -= OnMessageChanged;
        assetMsg?.PropertyChanged -= OnMessageChanged;
        NestMessage = null;
    }

    public void ResetState() => (SelectCommand, GetAssetCommand) = (null, null);

    /// <summary>Prepares a fresh play of the level.</summary>
    public void ResetCacheState()
    {
        foreach (var map in SubLevelItems)
            map.ResetCacheState();
        (subLevelIndex, CurrentSubLevel) = (0, SubLevelItems[0]);
        ResetCurMapState();
        Reports.Progress(CurrentSubLevel, seconds: 0);
    }

    /// <summary>Prepares another try at the current map.</summary>
    public void ResetCurMapState()
    {
        CurrentSubLevel.ResetCacheState();
        (IsResultFail, isShowBoss, topTalks) = (false, false, null);
        NotifyPropertyChanged(nameof(CurrentSubLevel));
        NotifyPropertyChanged(nameof(OpensChapter));
    }

    public void NextSubLevel(int gameTime)
    {
        if (++subLevelIndex >= SubLevelItems.Count)
            return;
        CurrentSubLevel = SubLevelItems[subLevelIndex];
        NotifyPropertyChanged(nameof(CurrentSubLevel));
        IsBtnMaskShow = false;
        Reports.Progress(CurrentSubLevel, gameTime);
    }

    public bool LastLevelCompleted() => CurrentSubLevel == SubLevelItems[^1] && CurrentSubLevel.ClueState != ClueState.None;

    public Reward? GetAssetReward() => NestData.FirstDoneRewards.Find(reward => reward.ItemType == ItemType.TreasureAsset);

    public void OnGetAssetCommand()
    {
        if (WaggleAtrPath)
            Model<GetRewardViewModel>()
                .BuyTreasureAssetAndShow(GetAssetReward()!, NestData.IsEnd ? OpenRewardBoxType.Four : OpenRewardBoxType.Three);
    }

    public void TryNotifyPropertyChanged(string name) => NotifyPropertyChanged(name);

    private void OnMessageChanged(object sender, string? name)
    {
        if (name == nameof(LevelState.State))
            NotifyPropertiesChanged(nameof(State), nameof(LevelID), nameof(ShowState));
        else if (name == nameof(TreasureAssetMessage.TreasureAssetState))
            NotifyPropertiesChanged(nameof(AssetState), nameof(BoxState), nameof(WaggleAtrPath));
    }
}
