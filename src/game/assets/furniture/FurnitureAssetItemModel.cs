namespace Tessary.Caldrin;

/// <summary>
/// A piece of furniture. Each main level is a better picture, reached by minor steps, and may wait for other pieces.
/// </summary>
public sealed class FurnitureAssetItemModel : UpgradeModel
{
    private const string MendFirstKey = "House.MendFirst";
    private const string PieceKeyPrefix = "Piece.";
    private const string RoomFirstKey = "House.RoomFirst";

    private readonly FurnitureAssetData nestData;
    private readonly FurnitureAssetMessage nestMsg;

    public FurnitureAssetItemModel(string itemID)
        : this(Tables.GetFurnitureAssetData(itemID).Required(itemID)) { }

    public FurnitureAssetItemModel(FurnitureAssetData data)
        : base(data.ItemID, ItemType.FurnitureAsset, RedPointType.AssetSystem)
    {
        nestData = data;
        nestMsg = BagManager.Instance.InventoryMsg.FurnitureAssetMessages.Find(ItemID).Required(ItemID);
        nestMsg.PropertyChanged += OnMessageChanged;
        PreMinorLevelProgress = MinorLevelProgress;
        PreMainLevelProgress = MainLevelProgress;
    }

    /// <summary>With the id, the minor level and its maximum.</summary>
    public event Action<string, int, int>? OnStartUpgrade;

    public string? Icon => nestData.Icons.GetValue(MainLevel);

    public FurnitureAssetState CurFurnitureAssetState => nestMsg.FurnitureAssetState;

    public int MainLevel => nestMsg.MainLevel;

    public int MainLevelMax => nestData.MainLevelMax;

    public override bool IsMaxMainLevel => MainLevel >= MainLevelMax;

    /// <summary>The looks reached of all, which the piece's card counts: each of its paid steps is a new look.</summary>
    public string MainLevelFormat => $"{MainLevel}/{MainLevelMax}";

    public float MainLevelProgress => MainLevelMax == 0 ? 1 : (float)MainLevel / MainLevelMax;

    /// <summary>Where the count of looks stood before the latest one.</summary>
    public float PreMainLevelProgress { get; private set; }

    public AnimatorTrigger MainLevelProgressTrigger { get; } = new();

    public override int MinorLevel => nestMsg.MinorLevel;

    public override int MinorLevelMax => CurFurnitureAssetFixPay?.MinorLevelMax ?? 0;

    public FurnitureAssetPreInfo? CurFurnitureAssetPreInfo =>
        IsMaxMainLevel ? null : nestData.FixPreConditions.Find(each => each.MainLevel == MainLevel);

    public FurnitureAssetFixPay? CurFurnitureAssetFixPay =>
        IsMaxMainLevel ? null : nestData.FixPayments.Find(each => each.MainLevel == MainLevel);

    public Payment? CurFurnitureAssetFixPayment => CurFurnitureAssetFixPay?.UpPayments.GetValue(MinorLevel);

    public bool PaymentZero => NextPayment is null or { Price: 0 };

    public bool PreFASatisfy =>
        CurFurnitureAssetPreInfo?.PreFALevels.TrueForAll(
            other => BagManager.Instance.GetFurnitureAssetLevel(other.ItemID) >= other.MainLevel) ?? false;

    internal override int LookCount => MainLevelMax;

    internal override int LooksReached => MainLevel;

    protected override Payment? NextPayment => CurFurnitureAssetFixPayment;

    protected override bool IsAllowed => PreFASatisfy;

    /// <summary>
    /// The picture of the first piece that must be mended before this one's next step, as it looks now, which the card shows
    /// beside its lock; empty when it waits for no piece in particular.
    /// </summary>
    public string WaitsForIcon =>
        FirstWaitedFor() is { } first && Tables.GetFurnitureAssetData(first.ItemID) is { } other
            ? other.Icons.GetValue(Math.Max(0, BagManager.Instance.GetFurnitureAssetLevel(first.ItemID))) ?? ""
            : "";

    public bool WaitsForPiece => WaitsForIcon.Length > 0;

    /// <summary>Names the first piece that has yet to reach its look; a table that names none leaves the room to blame.</summary>
    protected override string WaitingNotice => FirstWaitedFor() is { } first
        ? Filled(Localized(MendFirstKey), Localized($"{PieceKeyPrefix}{first.ItemID}"))
        : Localized(RoomFirstKey);

    private FurnitureAssetPreLevel? FirstWaitedFor() => CurFurnitureAssetPreInfo?.PreFALevels.Find(
        other => BagManager.Instance.GetFurnitureAssetLevel(other.ItemID) < other.MainLevel);

    public override void Release()
    {
        base.Release();
        nestMsg.PropertyChanged -= OnMessageChanged;
    }

    internal override void RefreshOffer()
    {
        NotifyPropertiesChanged(
            nameof(PreFASatisfy), nameof(PaymentZero), nameof(MinorLevelMax), nameof(WaitsForIcon), nameof(WaitsForPiece));
        base.RefreshOffer();
    }

    protected override void AnnounceStart() => OnStartUpgrade?.Invoke(ItemID, MinorLevel, MinorLevelMax);

    private void OnMessageChanged(object sender, string? name)
    {
        RefreshOffer();
        if (name == nameof(MainLevel))
        {
            NotifyPropertiesChanged(nameof(MainLevel), nameof(Icon), nameof(MainLevelMax), nameof(IsMaxMainLevel));
            NotifyPropertiesChanged(nameof(MinorLevelProgress), nameof(MinorLevelFormat));
            NotifyPropertiesChanged(nameof(MainLevelFormat), nameof(PreMainLevelProgress), nameof(MainLevelProgress));
            MainLevelProgressTrigger.SetTrigger();
            PreMainLevelProgress = MainLevelProgress;
            CelebrateNewLook();
        }
        else if (name == nameof(MinorLevel))
        {
            // The bar animates from the old share to the new, so the old one is kept until the trigger has fired.
            NotifyPropertiesChanged(nameof(MinorLevel), nameof(PreMinorLevelProgress), nameof(MinorLevelProgress));
            MinorLevelProgressTrigger.SetTrigger();
            PreMinorLevelProgress = MinorLevelProgress;
            NotifyPropertyChanged(nameof(MinorLevelFormat));
        }
    }
}
