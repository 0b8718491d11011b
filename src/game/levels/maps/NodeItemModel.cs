/*
 * Presents one fixed chapter as an entry of the book's list. Loading fills the levels through
 * LoadSmallNode, which calls back into TreasuresOf for their treasures, and then Follow listens to
 * those levels so that progress and background keep up with their state. Release must be called to
 * detach those listeners. A tap on an owned treasure goes through the house model, changing its
 * room first if needed.
 */
namespace Tessary.Caldrin;

/// <summary>One chapter of a book's list, with the treasures that its levels pay. An owned treasure leads to its room.</summary>
public sealed class NodeItemModel(BigNodeItemData nodeData) : NodeModel
{
    public const string LockedBackground = "BTN_GQ_WeiKaiQi";

    /// <summary>
    /// The levels currently subscribed to, kept apart from LevelItems so that handlers come off
    /// exactly the levels they were put on, even after that list is refilled.
    /// </summary>
    private readonly List<LevelItemModel> followed = [];

    public string NumbericName => Localized(nodeData.NumbericName);

    public string LevelRangeDesc => Localized(nodeData.LevelRangeDesc);

    /// <summary>
    /// The first level alone decides: while it is locked the whole chapter shows the locked
    /// background.
    /// </summary>
    public override string NodeBackName => LevelItems switch
    {
        [] => "",
        [{ State: LevelUnlockState.Locked }, ..] => LockedBackground,
        _ => nodeData.BackImgName,
    };

    protected override BigNodeItemData Named => nodeData;

    private static AssetSystemViewModel? House => ViewModelManager.Instance?.GetViewModel<AssetSystemViewModel>();

    public override void LoadData()
    {
        // The base version only sets CurrentLevel; notifications can wait, since LoadSmallNode
        // raises them all once the lists are filled.
        base.RefreshCurrentLevel();
        LoadSmallNode(nodeData);
        Follow(LevelItems);
    }

    public override void RefreshCurrentLevel()
    {
        base.RefreshCurrentLevel();
        NotifyPropertiesChanged(nameof(Progress), nameof(ProjressPos), nameof(NodeBackName));
    }

    public override void Release()
    {
        Follow([]);
        base.Release();
    }

    protected override IEnumerable<TreasureAssetItemModel> TreasuresOf(IEnumerable<LevelItemModel> levels)
    {
        var rewards = levels.SelectMany(level => level.NestData.FirstDoneRewards);
        foreach (var reward in rewards.Where(each => each.ItemType == ItemType.TreasureAsset))
        {
            // Rewards that the house model does not know, or a missing house model, are left out
            // of the list.
            if (House?.GetTreasureAssetItemModel(reward.ItemID) is not { } treasure)
                continue;
            treasure.ClickAssetBox = new RelayCommand(() => VisitRoomOf(treasure));
            yield return treasure;
        }
    }

    private static void VisitRoomOf(TreasureAssetItemModel treasure)
    {
        // A tap does nothing unless the treasure is owned and has a room, and the house is not in
        // the middle of loading.
        if (treasure is not { CurTreasureAssetState: TreasureAssetState.Own, RoomID.Length: > 0 }
            || House is not { IsLoading: false } house)
            return;
        var room = house.GetRoomIndexByItemID(treasure.RoomID);
        if (room == house.RoomIndex)
        {
            house.OpenCommand.Execute();
            return;
        }

        // Subscribed before RoomIndex is set, so that a result raised during the assignment is not
        // missed. The handler removes itself first, so one tap opens the house at most once.
        house.LoadRoomResult += OpenWhenLoaded;
        house.RoomIndex = room;

        void OpenWhenLoaded(bool loaded)
        {
            house.LoadRoomResult -= OpenWhenLoaded;
            if (loaded)
                house.OpenCommand.Execute();
        }
    }

    private void Follow(IEnumerable<LevelItemModel> levels)
    {
        followed.ForEach(level => level.PropertyChanged -= OnLevelChanged);
        followed.Clear();
        followed.AddRange(levels);
        followed.ForEach(level => level.PropertyChanged += OnLevelChanged);
    }

    private void OnLevelChanged(object sender, string? name)
    {
        if (name == nameof(LevelItemModel.State))
            RefreshCurrentLevel();
    }
}
