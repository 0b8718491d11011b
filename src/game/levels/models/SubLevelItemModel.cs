namespace Tessary.Caldrin;

/// <summary>One map of a level: a scene that ends in a choice of clues.</summary>
public sealed class SubLevelItemModel : BindableObject
{
    private readonly LevelItemModel level;
    private bool enableSelection;

    public SubLevelItemModel(LevelMapData data, LevelItemModel level)
    {
        (NestData, this.level) = (data, level);
        foreach (var clue in data.CluesList.Select(Tables.GetLevelCluesData).OfType<LevelCluesData>())
            ClueItemModels.Add(new ClueItemModel(clue, level, this) { ClueIndex = ClueItemModels.Count });
        SelectTrigger.AddListener(action =>
        {
            if (action == PlayableAction.Play)
                Model<LevelViewModel>().WaitTopEnd();
        });
    }

    public LevelMapData NestData { get; }

    public ObservableList<ClueItemModel> ClueItemModels { get; } = [];

    /// <summary>Played when the picked clue's outcome has been shown; stopped when the clue opens a mini-game.</summary>
    public PlayableTrigger SelectTrigger { get; } = new();

    public ClueState ClueState { get; set => SetProperty(ref field, value); }

    /// <summary>Its place among the level's maps.</summary>
    public int ConfigIndex { get; set => SetProperty(ref field, value); }

    public ClueItemModel? CurrentClue { get; set => SetProperty(ref field, value); }

    public bool EnableSelection { get => enableSelection; set => SetProperty(ref enableSelection, value); }

    public ICommand? SelectRightClueCommand { get; set; }

    public void ResetCacheState()
    {
        foreach (var clue in ClueItemModels)
            clue.Reset();
        (ClueState, enableSelection) = (ClueState.None, false);
    }

    public void OnTriggerCallBack() => level.SelectClueAction?.Invoke(CurrentClue!);
}
