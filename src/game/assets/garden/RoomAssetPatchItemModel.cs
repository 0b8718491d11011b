namespace Tessary.Caldrin;

/// <summary>A patch that climbs paid levels. Some levels are milestones, at which it shows other things.</summary>
public sealed class RoomAssetPatchItemModel : UpgradeModel
{
    private const string CatchUpKey = "House.GardenFirst";

    private readonly RoomAsPatchData nestData;
    private readonly RoomAssetPatchMessage nestMsg;

    public RoomAssetPatchItemModel(string roomID, string itemID)
        : base(itemID, ItemType.RoomAsPatch, RedPointType.AssetSystem_New)
    {
        RoomID = roomID;
        nestData = Tables.GetRoomAsPatchData(itemID).Required(itemID);
        nestMsg = BagManager.Instance.InventoryMsg.RoomAssetPatchMessages.Find(itemID).Required(itemID);
        nestMsg.PropertyChanged += OnMessageChanged;
        RoomAsPatchChangeDatas =
        [
            .. Tables.RoomAsPatchChangeDataDataList
                .Where(change => change.ItemID == itemID && change.Level >= 0 && change.Level <= MaxLevel)
                .DistinctBy(change => change.Level)
                .OrderBy(change => change.Level),
        ];
        FurnitureAssetItemModels.AddRange(nestData.FurnitureAssets.Select(id => new FurnitureAssetItemModel_New(id, roomID)));
    }

    /// <summary>With the id, the level, and whether the next level is a milestone.</summary>
    public event Action<string, int, bool>? OnStartUpgrade;

    internal event Action? LevelChanged;

    public string RoomID { get; }

    /// <summary>The milestones, in order.</summary>
    public List<RoomAsPatchChangeData> RoomAsPatchChangeDatas { get; }

    public ObservableList<FurnitureAssetItemModel_New> FurnitureAssetItemModels { get; } = [];

    public int Level => nestMsg.Level;

    public int MaxLevel => nestData.MaxLevel;

    public int ChangeTime => RoomAsPatchChangeDatas.Count;

    public int PreWayMaxLevel => GetCurRoomAsPatchChangeData()?.Level ?? 0;

    public int NextWayMaxLevel => RoomAsPatchChangeDatas.ElementAtOrDefault(NextWayMaxLevelIndex)?.Level ?? MaxLevel;

    /// <summary>The first milestone ahead, or else the last.</summary>
    public int NextWayMaxLevelIndex => Math.Min(LooksReached, ChangeTime - 1);

    public Payment? UpgradePayment => nestData.UpgradePayments.GetValue(Level);

    /// <summary>Set by the room: no other patch is a milestone behind.</summary>
    public bool PatchWayLevelSatisfy
    {
        get;
        set
        {
            if (SetProperty(ref field, value))
                RefreshOffer();
        }
    }

    /// <summary>
    /// Set by the room: the patch furthest behind, which this one waits for at its milestone and its card shows beside the
    /// lock; empty while it may climb.
    /// </summary>
    public string WaitsForPatch
    {
        get;
        internal set
        {
            if (SetProperty(ref field, value))
                NotifyPropertyChanged(nameof(WaitsForOther));
        }
    } = "";

    public bool WaitsForOther => WaitsForPatch.Length > 0;

    public override bool IsMaxMainLevel => Level >= MaxLevel;

    public override int MinorLevel => Level - PreWayMaxLevel;

    public override int MinorLevelMax => IsMaxMainLevel ? 0 : NextWayMaxLevel - PreWayMaxLevel;

    internal override int LookCount => ChangeTime;

    /// <summary>The looks reached of all, which the patch's card counts: each of its paid steps is a new look.</summary>
    public string MainLevelFormat => $"{LooksReached}/{LookCount}";

    public float MainLevelProgress => LookCount == 0 ? 1 : (float)LooksReached / LookCount;

    internal override int LooksReached => RoomAsPatchChangeDatas.Count(milestone => milestone.Level <= Level);

    protected override Payment? NextPayment => IsMaxMainLevel ? null : UpgradePayment;

    protected override bool IsAllowed => PatchWayLevelSatisfy;

    protected override string WaitingNotice => Localized(CatchUpKey);

    public RoomAsPatchChangeData? GetCurRoomAsPatchChangeData() => RoomAsPatchChangeDatas.ElementAtOrDefault(LooksReached - 1);

    public List<string> GetDisplayFurnitureAssets() => [.. GetCurRoomAsPatchChangeData()?.FurnitureAssets ?? []];

    /// <summary>The mask for the step to the next level.</summary>
    public RoomPLevelFogData? GetRoomPLevelFogData() =>
        Model<AssetSystemViewModel_New>().GetRoomPLevelFogData(RoomID, ItemID, Level + 1);

    public override void Release()
    {
        base.Release();
        nestMsg.PropertyChanged -= OnMessageChanged;
    }

    protected override void AnnounceStart() => OnStartUpgrade?.Invoke(ItemID, Level, IsMilestone(Level + 1));

    private bool IsMilestone(int level) => RoomAsPatchChangeDatas.Exists(milestone => milestone.Level == level);

    private void OnMessageChanged(object sender, string? name)
    {
        if (IsMilestone(Level))
            CelebrateNewLook();
        LevelChanged?.Invoke();
        RefreshRedPoint();
        NotifyAllPropertiesChanged();
        foreach (var thing in FurnitureAssetItemModels)
            thing.NotifyAllChanged();
    }
}

/// <summary>One of the things that a patch shows at some of its milestones.</summary>
public sealed class FurnitureAssetItemModel_New(string itemID, string rID) : BindableObject
{
    public string ItemID => itemID;

    public string Icon { get; } = Tables.GetFurnitureAsData(itemID).Required(itemID).Icon;

    public string RoomID => rID;

    public bool Display => Model<AssetSystemViewModel_New>().GetRoomItemModel(rID)?.CheckFurnitureDisplay(itemID) ?? false;

    public void NotifyAllChanged() => NotifyAllPropertiesChanged();
}
