/*
 * Holds the state shared by the picker's models: the listed levels and treasures, the current
 * level, and the chapter shown. Initialize calls the subclass's LoadData and then subscribes to
 * language changes, which Release undoes. LoadSmallNode is the one place that changes the chapter:
 * it refills both lists and then notifies every property, since most values here are computed from
 * them on demand.
 */
namespace Tessary.Caldrin;

/// <summary>What the models of the level picker share: the levels and treasures that they list.</summary>
public abstract class MapModel : BindableObject
{
    public ObservableList<LevelItemModel> LevelItems { get; } = [];

    public ObservableList<TreasureAssetItemModel> AssetItems { get; } = [];

    /// <summary>
    /// Computed from the list with no notification of its own; it is refreshed by the one
    /// LoadSmallNode raises.
    /// </summary>
    public bool IsShowLianzi => AssetItems.Count == 0;

    public string AssetTitleName => Localized(IsShowLianzi ? TranslationID.Menu_NoAsset : TranslationID.Menu_TreasureAssetCanGet);

    /// <summary>The index of the chapter shown.</summary>
    public virtual int BigNodeID => 0;

    public string ViewModel => nameof(NodeViewModel);

    /// <summary>The furthest level reached; once all are completed, the one chosen before or else the last.</summary>
    protected LevelItemModel? CurrentLevel { get; private set; }

    public static Color HexToColor(string hex) => PlayerCharacter.HexToColor(hex);

    public virtual void RefreshCurrentLevel() =>
        CurrentLevel = GameStateManager.Instance.FirstUnlockedLevel
            ?? CurrentLevel
            ?? GameStateManager.Instance.LevelContainer.Values.LastOrDefault();
}

/// <summary>A model that shows one chapter at a time.</summary>
public abstract class NodeModel : MapModel, IViewModel
{
    public const int progressLength = 762;

    private const float ProgressHeight = -165;

    protected NodeModel()
    {
        LeftCommand = new RelayCommand(() => OnDic(-1));
        RightCommand = new RelayCommand(() => OnDic(1));
    }

    public string NodeName => Localized(Named?.NodeName ?? "");

    public abstract string NodeBackName { get; }

    /// <summary>
    /// For a chapter of levels 6 to 10 with level 8 reached, (8 - 6) / 5 = 0.4, which puts
    /// ProjressPos at x = 304.8. Levels are taken to be numbered consecutively from the first. An
    /// empty or missing chapter gives 0, so there is no division by zero.
    /// </summary>
    public float Progress =>
        Named?.levels is [var first, ..] levels
            ? Maths.Clamp01((float)(GameStateManager.Instance.ReachedLevelID - first) / levels.Count)
            : 0;

    public Vector2 ProjressPos => new(Progress * progressLength, ProgressHeight);

    public bool IsShowLeft => Shown?.ItemID != 1;

    /// <summary>
    /// Relies on chapter ids running from 1 to the dictionary's count. With no chapter shown the
    /// comparison with null is false.
    /// </summary>
    public bool IsShowRight => Shown?.ItemID < Tables.bigNodeDataDictionary.Count;

    /// <summary>
    /// Ids start at 1 and this index at 0, so chapter 3 gives 2; no chapter gives 0.
    /// </summary>
    public override int BigNodeID => (Shown?.ItemID - 1) ?? 0;

    public ICommand LeftCommand { get; }

    public ICommand RightCommand { get; }

    public ICommand CloseMessageBoxCommand { get; } = new RelayCommand(() => Screens.PopState());

    protected BigNodeItemData? Shown { get; private set; }

    /// <summary>The chapter whose name and progress are given.</summary>
    protected virtual BigNodeItemData? Named => Shown;

    public void Initialize()
    {
        LoadData();
        Localization.Instance.LanguageChanged += NotifyAllPropertiesChanged;
    }

    public virtual void Release()
    {
        AssetItems.Clear();
        Localization.Instance.LanguageChanged -= NotifyAllPropertiesChanged;
    }

    public abstract void LoadData();

    public void OnDic(int step)
    {
        // Stepping past either end finds no entry, as with id 0 from chapter 1, and the present
        // chapter stays.
        if (Shown is not null && Tables.bigNodeDataDictionary.GetValueOrDefault(Shown.ItemID + step) is { } node)
            LoadSmallNode(node);
    }

    protected virtual IEnumerable<TreasureAssetItemModel> TreasuresOf(IEnumerable<LevelItemModel> levels) => [];

    protected void LoadSmallNode(BigNodeItemData? node)
    {
        Shown = node;
        AssetItems.Clear();
        LevelItems.Clear();
        // The levels come in LevelContainer's order, not that of node.levels; a null node leaves
        // both lists empty.
        LevelItems.AddRange(
            GameStateManager.Instance.LevelContainer.Values.Where(
                level => node?.levels.Contains(level.NestData.LevelID) == true));
        // Needs LevelItems already filled, because an override derives the treasures from those
        // levels' rewards.
        AssetItems.AddRange(TreasuresOf(LevelItems));
        NotifyAllPropertiesChanged();
    }
}
