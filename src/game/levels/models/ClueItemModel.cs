namespace Tessary.Caldrin;

public enum ClueState
{
    None,
    Yes,
    No,
}

/// <summary>One of the things that the player can pick on a map.</summary>
public sealed class ClueItemModel : BindableObject
{
    public const int NotPicked = 0;
    public const int Picked = 1;
    public const int NeedsVideo = 2;

    public ClueItemModel(LevelCluesData data, LevelItemModel? level = null, SubLevelItemModel? subLevel = null)
    {
        (NestData, LevelItemModel, SubLevelModel) = (data, level, subLevel);
        IsSelect = IsAds ? NeedsVideo : NotPicked;
    }

    public LevelCluesData NestData { get; }

    public LevelItemModel? LevelItemModel { get; }

    public SubLevelItemModel? SubLevelModel { get; }

    public PlayableTrigger SelectTrigger { get; } = new();

    public ICommand? SelectCommand { get; set; }

    public string IconName => NestData.IcoName;

    public bool IsAds => NestData.type == CluesType.IsAds;

    public bool IsMiniGame => !string.IsNullOrEmpty(NestData.MiniGameLevel);

    public string GetDes => Localized(NestData.Des);

    public int ClueIndex { get; set => SetProperty(ref field, value); }

    /// <summary><see cref="NotPicked"/>, <see cref="Picked"/> or <see cref="NeedsVideo"/>.</summary>
    public int IsSelect { get; set => SetProperty(ref field, value); }

    /// <summary>How the pick turned out; its map follows.</summary>
    public ClueState SelectState
    {
        get;
        set
        {
            SetProperty(ref field, value);
            SubLevelModel?.ClueState = value;
        }
    }

    /// <summary>
    /// Whether this clue was picked and proved wrong since its map was last answered rightly: a play of the level begun
    /// again forgets the pick, but the card still shows that it was tried.
    /// </summary>
    public bool IsTried { get; private set => SetProperty(ref field, value); }

    public void OnSelectModel()
    {
        SelectState = NestData.type == CluesType.IsFalse ? ClueState.No : ClueState.Yes;
        if (SelectState == ClueState.No)
            IsTried = true;
        else
        {
            foreach (var clue in SubLevelModel?.ClueItemModels ?? [this])
                clue.IsTried = false;
        }
    }

    internal void Reset() => (SelectState, IsSelect) = (ClueState.None, IsAds ? NeedsVideo : NotPicked);
}
