/*
 * Mirrors the level and advertisement states that the server pushes, and wires them to the models.
 * CreateInstance builds the models from the tables without any state, so a level reads as locked
 * until its entry arrives. A push goes through OnPush into StateMsg, whose collections report
 * additions, and the handlers pass each entry to the model with the same id. From then on a level
 * model listens to its entry itself.
 */
namespace Tessary.Caldrin;

/// <summary>
/// The client's copy of the level and advertisement states, with a model for each level and offer in table order.
/// </summary>
public sealed class GameStateManager
{
    private static readonly PerGame<GameStateManager> Shared = new(() => new GameStateManager());

    public Action? OnEnterIndexChanged;

    public static GameStateManager Instance => Shared.Value;

    public StateMessage StateMsg { get; private set; } = new();

    public OrderedDictionary<string, AdvertisementItemModel> AdItemModelDic { get; } = [];

    public OrderedDictionary<int, LevelItemModel> LevelContainer { get; } = [];

    /// <summary>The furthest level reached; null once all are completed.</summary>
    public LevelItemModel? FirstUnlockedLevel =>
        LevelContainer.Values.FirstOrDefault(level => level.State == LevelUnlockState.Unlock);

    /// <summary>The id of <see cref="FirstUnlockedLevel"/>, or one past the last level.</summary>
    public int ReachedLevelID => FirstUnlockedLevel?.NestData.LevelID ?? (LevelContainer.Keys.LastOrDefault() + 1);

    /// <summary>
    /// The inventory has to be mirrored before the first push is read here, because a level model
    /// looks up its treasure entry only when it is given its state.
    /// </summary>
    public void CreateInstance()
    {
        StateMsg = new StateMessage();
        StateMsg.PropertyChanged += OnStateChanged;
        StateMsg.AdItemStates.CollectionChanged += OnAdStatesChanged;
        StateMsg.LevelStates.CollectionChanged += OnLevelStatesChanged;
        Replies.PushStateDataEvent += OnPush;
        foreach (var item in Tables.advertisementItemCategoryDictionary.Values)
            AdItemModelDic[item.ItemID] = new AdvertisementItemModel(item.ItemID);
        foreach (var level in Tables.levelItemDataDictionary.Values)
            LevelContainer[level.LevelID] = new LevelItemModel(level);
    }

    public void ClearInstance()
    {
        // Level models listen to state and treasure entries; releasing them takes those handlers
        // off, which clearing the dictionary alone would not do.
        foreach (var level in LevelContainer.Values)
            level.Release();
        LevelContainer.Clear();
        foreach (var offer in AdItemModelDic.Values)
            offer.Release();
        AdItemModelDic.Clear();
        StateMsg.PropertyChanged -= OnStateChanged;
        StateMsg.AdItemStates.CollectionChanged -= OnAdStatesChanged;
        StateMsg.LevelStates.CollectionChanged -= OnLevelStatesChanged;
        Replies.PushStateDataEvent -= OnPush;
    }

    public AdvertisementItemModel? GetAdvertisementItemModel(AdCategory category) =>
        GetAdvertisementItemModel(Tables.GetAdvertisementItemData(category)?.ItemID);

    /// <summary>
    /// A category without an offer arrives as null, which a dictionary lookup rejects with an
    /// exception, so it becomes an empty id.
    /// </summary>
    public AdvertisementItemModel? GetAdvertisementItemModel(string? itemID) => AdItemModelDic.GetValueOrDefault(itemID ?? "");

    /// <summary>
    /// Reads the message, not the models; a level without an entry counts as not completed.
    /// </summary>
    public bool CheckLevelCompelete(int levelID) =>
        StateMsg.LevelStates.TryGetValue(levelID, out var level) && level.State == LevelUnlockState.Completed;

    private void OnPush(NetBuffer buffer) => StateMsg.Deserialize(buffer);

    private void OnStateChanged(object sender, string? name)
    {
        if (name == "EnterIndex")
            OnEnterIndexChanged?.Invoke();
    }

    private void OnLevelStatesChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        foreach (var (id, state) in change.Added<int, LevelState>())
            LevelContainer.GetValueOrDefault(id)?.SetMessage(state);
    }

    private void OnAdStatesChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        foreach (var (id, state) in change.Added<string, AdvertisementItemState>())
            AdItemModelDic.GetValueOrDefault(id)?.SetItemState(state);
    }
}
