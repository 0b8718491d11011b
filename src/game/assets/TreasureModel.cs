namespace Tessary.Caldrin;

/// <summary>A treasure, which sits on a piece of furniture once it is owned.</summary>
public abstract class TreasureModel : BindableObject
{
    private readonly TreasureAssetData nestData;
    private readonly TreasureAssetMessage nestMsg;
    private readonly FurnitureAssetMessage? carrier;

    protected TreasureModel(string itemID)
    {
        nestData = Tables.GetTreasureAssetData(itemID).Required(itemID);
        nestMsg = BagManager.Instance.GetAssetMessageByID(itemID).Required(itemID);
        carrier = BagManager.Instance.InventoryMsg.FurnitureAssetMessages.Find(AttachFurniture);
        nestMsg.PropertyChanged += OnMessageChanged;
        carrier?.PropertyChanged += OnMessageChanged;
    }

    public string ItemID => nestData.ItemID;

    /// <summary>Empty until a room lists it.</summary>
    public string RoomID { get; set; } = "";

    public string Icon => nestData.Icon;

    public string AttachFurniture => nestData.AttachFurnitur;

    public TreasureAssetState CurTreasureAssetState => nestMsg.TreasureAssetState;

    /// <summary>Its place in the room, which moves as its furniture changes.</summary>
    public Vector2 RectPos => nestData.TreasureFARectPoss?.GetValue(carrier?.MainLevel ?? -1).ToVector2() ?? Vector2.Zero;

    public AnimatorTrigger UnlockToOwnTrigger { get; } = new();

    public ICommand? ClickAssetBox { get; set => SetProperty(ref field, value); }

    /// <summary>While set, a change of state is kept quiet: the treasure has yet to fly to its place.</summary>
    public bool _LockData { get; set; }

    public void SetRoomID(string roomID) => RoomID = roomID;

    public void Init() => RefreshRedPoint();

    public void LockData() => _LockData = true;

    public void UnlockData()
    {
        _LockData = false;
        NotifyAllPropertiesChanged();
        RefreshRedPoint();
    }

    public virtual void RefreshRedPoint() { }

    public void Release()
    {
        nestMsg.PropertyChanged -= OnMessageChanged;
        carrier?.PropertyChanged -= OnMessageChanged;
    }

    private void OnMessageChanged(object sender, string? name)
    {
        if (name == nameof(FurnitureAssetMessage.MainLevel))
        {
            NotifyPropertyChanged(nameof(RectPos));
        }
        else if (name == nameof(TreasureAssetMessage.TreasureAssetState) && !_LockData)
        {
            NotifyPropertyChanged(nameof(CurTreasureAssetState));
            RefreshRedPoint();
        }
    }
}

/// <summary>A treasure of the furnished rooms, with a badge while it waits to be claimed.</summary>
public sealed class TreasureAssetItemModel : TreasureModel
{
    public TreasureAssetItemModel(string itemID)
        : base(itemID) => RefreshRedPoint();

    public override void RefreshRedPoint() =>
        SetBadge(RedPointType.UnlockTreasureAsset, ItemID, CurTreasureAssetState == TreasureAssetState.Unlock);
}

/// <summary>A treasure of the rooms of patches.</summary>
public sealed class TreasureAssetItemModel_New(string itemID) : TreasureModel(itemID);
