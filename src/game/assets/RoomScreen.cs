/*
 * Turns a configured list of rooms into linked room models and moves between them.
 * LoadConfiguration fetches the masks and then the list; SetUp fills the models through the
 * derived screen's BuildRooms, links them and chooses index 0. Each accepted change of RoomIndex
 * calls OnRoomChosen, where a derived screen can bring up the room and set CurRoom, which
 * announces it and renews its badge. IsLoading, which the derived screen maintains, blocks
 * browsing in between.
 */
namespace Tessary.Caldrin;

/// <summary>What the two screens of the house share: a row of rooms to browse, and a model for every treasure.</summary>
public abstract class RoomScreen<TRoom, TTreasure> : ViewModelComponent where TRoom : RoomModel where TTreasure : TreasureModel
{
    public const float progressBarLength = RoomModel.ProgressBarLength;
    public const float upgradeAnimTime = UpgradeModel.AnimationSeconds;
    public const float upgradeFlyFixTime = UpgradeModel.FlightMarginSeconds;
    public const string canUnlockNextRoomString = RoomModel.NextRoomBadge;

    private const int UnlockingLevel = RoomModel.OpeningLevel;

    public RoomPrefabAddressableRefConfigRef roomPerfabAddressableRefConfigRef = null!;
    public Node? roomContent;

    protected RoomScreen(string screenState)
    {
        // The arrows need no bounds check of their own, as the RoomIndex setter ignores a value
        // outside the list.
        PreRoomCommand = new RelayCommand(() => RoomIndex--);
        NextRoomCommand = new RelayCommand(() => RoomIndex++);
        OpenCommand = new RelayCommand(() => Open(screenState));
        CloseCommand = new RelayCommand(() =>
        {
            Screens.PopState();
            AdvertisementViewModel.Instance?.InAssetSystemPanel = false;
        });
    }

    public event Action<string>? OnRoomChage;

    /// <summary>The rooms by their index.</summary>
    public List<RoomPrefabAddressableRef> RoomPerfabAddressableRefSort { get; } = [];

    public ObservableList<TTreasure> TreasureAssetItemModels { get; } = [];

    /// <summary>The room on screen.</summary>
    public TRoom? CurRoom
    {
        get;
        protected set
        {
            if (!SetProperty(ref field, value))
                return;
            // ArrowState is computed from RoomIndex but announced here, so the arrows change with
            // the room on show and not with the request for it.
            NotifyPropertyChanged(nameof(ArrowState));
            RefreshRedPoint();
            if (value is not null)
                OnRoomChage?.Invoke(value.ItemID);
        }
    }

    /// <summary>The room shown or being loaded; -1 until the rooms are built.</summary>
    public int RoomIndex
    {
        get;
        set
        {
            // With three rooms only 0, 1 and 2 are accepted. A request made during a load is
            // dropped, not queued.
            if (value == field || value < 0 || value >= RoomPerfabAddressableRefSort.Count || IsLoading)
                return;
            field = value;
            OnRoomChosen();
        }
    } = -1;

    public bool IsLoading { get; protected set; }

    /// <summary>
    /// With three rooms, index 0 gives "Next", 1 gives "Both" and 2 gives "Pre".
    /// </summary>
    public string ArrowState => RoomIndex == 0 ? "Next" : RoomIndex == RoomPerfabAddressableRefSort.Count - 1 ? "Pre" : "Both";

    public bool AssetSystemUnLock => GameStateManager.Instance.CheckLevelCompelete(UnlockingLevel);

    public ICommand PreRoomCommand { get; }

    public ICommand NextRoomCommand { get; }

    public ICommand OpenCommand { get; }

    public ICommand CloseCommand { get; }

    /// <summary>The first room for an unknown id.</summary>
    public int GetRoomIndexByItemID(string itemID) => Math.Max(IndexOf(itemID), 0);

    /// <summary>
    /// An index outside the list gives null, which is how the first room gets no PreRoom and the
    /// last no NextRoom.
    /// </summary>
    public TRoom? GetRoomItemModel(int roomIndex) =>
        RoomPerfabAddressableRefSort.ElementAtOrDefault(roomIndex) is { } entry ? ModelOf(entry) : null;

    public TTreasure? GetTreasureAssetItemModel(string itemID) =>
        TreasureAssetItemModels.FirstOrDefault(treasure => treasure.ItemID == itemID);

    public void RefreshRedPoint()
    {
        if (CurRoom is null)
            Log.Warning("CurRoom Invalid");
        else
            SetBadge(CurRoom.BadgeType, canUnlockNextRoomString, CurRoom.CanUnlockNextRoom);
    }

    public override void Release() => ForEachRoom((_, room) => room.Release());

    protected abstract TRoom? ModelOf(RoomPrefabAddressableRef entry);

    /// <summary>
    /// Called once the list is filled; it has to put a model on each entry, as ForEachRoom skips an
    /// entry without one and logs a warning.
    /// </summary>
    protected abstract void BuildRooms();

    protected virtual void OnRoomChosen() { }

    /// <summary>
    /// Gives -1 for an unknown id.
    /// </summary>
    protected int IndexOf(string roomID) => RoomPerfabAddressableRefSort.FindIndex(entry => entry.roomID == roomID);

    /// <summary>Loads the masks, then the list of rooms, and builds the rooms from both.</summary>
    protected void LoadConfiguration<TMasks>(AssetReference<TMasks> masks, Action<TMasks> keep) where TMasks : class =>
        Load(masks, loaded =>
    {
        // Kept before the list is requested, so that the masks are there when SetUp calls
        // BuildRooms.
        keep(loaded);
        Load(roomPerfabAddressableRefConfigRef, SetUp);
    });

    protected void SetUp(RoomPrefabAddressableRefConfig rooms)
    {
        RoomPerfabAddressableRefSort.Clear();
        RoomPerfabAddressableRefSort.AddRange(rooms.roomPerfabAddressableRefs);
        BuildRooms();
        // A second pass, since a room's NextRoom must be built before it can be linked, and the
        // unlock badge reads that neighbour's state.
        ForEachRoom((index, room) =>
        {
            (room.PreRoom, room.NextRoom) = (GetRoomItemModel(index - 1), GetRoomItemModel(index + 1));
            room.RefreshCanUnlockNextRoomRedPoint();
        });
        // Moves the index off -1, which makes the setter call OnRoomChosen for the first room.
        RoomIndex = 0;
    }

    /// <summary>
    /// The load may finish after this component is gone, in which case its result is dropped
    /// without a log entry.
    /// </summary>
    private void Load<T>(AssetReference<T> reference, Action<T> use) where T : class => reference.LoadAsync().Completed += load =>
    {
        if (load.Result is null)
            Log.Error($"Addressabel Load {typeof(T).Name} Fail");
        else if (this.Exists())
            use(load.Result);
    };

    private void ForEachRoom(Action<int, TRoom> action)
    {
        foreach (var (index, entry) in RoomPerfabAddressableRefSort.Index())
        {
            if (ModelOf(entry) is { } room)
                action(index, room);
            else
                Log.Warning($"Invalid RoomItemModel,roomID:{entry.roomID}");
        }
    }

    private void Open(string screenState)
    {
        if (!AssetSystemUnLock)
        {
            Client.ToastHouseLocked();
            return;
        }

        var offers = AdvertisementViewModel.Instance;
        // Set before the state is pushed, so the flag already holds as the screen opens. Without
        // an AdvertisementViewModel the screen opens all the same.
        offers?.InAssetSystemPanel = true;
        Screens.PushState(screenState);
        offers?.AssetSystemFreeGold?.TryNotifyPropertyChanged(nameof(AdvertisementItemModel.TutorialClaim));
    }
}
