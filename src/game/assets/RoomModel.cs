/*
 * Derives a room's progress, badges and reward from the looks its parts have reached and from the
 * inventory message that holds its state. A derived class must build its parts and treasures and
 * then call AdoptParts, which subscribes to the parts; RoomScreen links the rooms through PreRoom
 * and NextRoom afterwards. Changes arrive by two paths: OnMessageChanged for the room's own state
 * and reward, OnMainLevelChange for a part's new look. Both also announce the change on the
 * neighbour whose properties read this room. The commands only send requests, and the state shown
 * follows once the message changes.
 */
namespace Tessary.Caldrin;

/// <summary>
/// A room of the house: its progress, its unlocking, its reward for being finished, and the cloud that hides an upgrade. The
/// rules are the server's; the room sends requests and follows the inventory.
/// </summary>
public abstract class RoomModel : LocalizedModel
{
    internal const float ProgressBarLength = 510;
    internal const string NextRoomBadge = "CanUnlockNextRoom";

    /// <summary>The level whose win opens the house and its garden.</summary>
    internal const int OpeningLevel = 3;
    private const string CompleteKey = "House.Complete";

    private readonly string nameKey;
    private readonly Payment? unlockPayment;
    private readonly RoomAssetMessage nestMsg;
    private UpgradeMask? mask;

    protected RoomModel(
        string itemID,
        string nameKey,
        string preRoomAsset,
        Payment? unlockPayment,
        List<Reward> rewards,
        int roomIndex)
    {
        (ItemID, this.nameKey, PreRoomAsset, this.unlockPayment, RoomIndex) =
            (itemID, nameKey, preRoomAsset, unlockPayment, roomIndex);
        nestMsg = BagManager.Instance.InventoryMsg.RoomAssetMessages.Find(itemID).Required(itemID);
        // Undone in Release; until then the inventory's message keeps a reference to this room and
        // goes on calling it.
        nestMsg.PropertyChanged += OnMessageChanged;
        RewardItemModels.AddRange(rewards.Select(reward => new RewardItemModel(reward)));
        UnlockCommand = new RelayCommand(Unlock);
        UnlockByCurrencyCommand = new RelayCommand(UnlockEarly);
        ClaimFixDoneRewardCommand = new RelayCommand(ClaimReward);
    }

    public string ItemID { get; }

    public string ItemName => Localized(nameKey);

    public int RoomIndex { get; }

    /// <summary>
    /// Null for the first room. RoomScreen.SetUp fills both links once the rooms are built, so
    /// neither can be used in a constructor.
    /// </summary>
    public RoomModel? PreRoom { get; set; }

    public RoomModel? NextRoom { get; set; }

    public RoomAssetState CurRoomAssetState => nestMsg.RoomAssetState;

    public MissionState CurRewardState => nestMsg.RewardState;

    public string PreRoomAsset { get; }

    public string PreRoomAssetItemName =>
        PreRoomAsset.Length == 0 ? "" : Localized(Tables.GetRoomAssetData(PreRoomAsset)?.ItemName ?? "");

    public string PaymentIcon => unlockPayment is null ? "" : PlayerCharacter.CurrencyIconName(unlockPayment.Currency);

    public int PaymentPrice => unlockPayment?.Price ?? int.MaxValue;

    public ObservableList<RewardItemModel> RewardItemModels { get; } = [];

    public int MainLevelSumMax => Parts.Sum(part => part.LookCount);

    /// <summary>
    /// Read live from the parts, so it grows as soon as a part's level does, while bindings hear of
    /// it only from OnMainLevelChange, after the flight has landed.
    /// </summary>
    public int MainLevelSum => Parts.Sum(part => part.LooksReached);

    public float MainLevelSumProgress => MathUtility.Share(MainLevelSum, MainLevelSumMax);

    /// <summary>
    /// A progress of 0.5 gives x = 255, half of ProgressBarLength.
    /// </summary>
    public Vector2 MainLevelSumRectPos => new(ProgressBarLength * MainLevelSumProgress, 0);

    /// <summary>
    /// 3 of 12 looks read "3/12" and 12 of 12 read "MAX"; the check for zero keeps a room without
    /// looks at "0/0".
    /// </summary>
    public string MainLevelSumProgressFormat =>
        MainLevelSumMax != 0 && MainLevelSum == MainLevelSumMax ? "MAX" : $"{MainLevelSum}/{MainLevelSumMax}";

    /// <summary>The count as the header shows it, where a restored room's mark is in the player's language.</summary>
    public string MainLevelSumProgressText =>
        MainLevelSumMax != 0 && MainLevelSum == MainLevelSumMax ? Localized(CompleteKey) : MainLevelSumProgressFormat;

    /// <summary>
    /// A room without looks counts as done, since 0 &gt;= 0.
    /// </summary>
    public bool AllFixDone => MainLevelSum >= MainLevelSumMax;

    /// <summary>
    /// False for the last room, because a null NextRoom does not equal Lock.
    /// </summary>
    public bool CanUnlockNextRoom => AllFixDone && NextRoom?.CurRoomAssetState == RoomAssetState.Lock;

    /// <summary>It can be unlocked for nothing.</summary>
    public bool CanUnlockRoom => PreRoom?.CanUnlockNextRoom ?? CurRoomAssetState == RoomAssetState.Lock;

    public bool CanClaimFixDoneReward =>
        CurRoomAssetState == RoomAssetState.Unlock && CurRewardState != MissionState.Claimed && AllFixDone;

    public Vector2 UpgradeMaskPos => mask?.pos.ToVector2() ?? Vector2.Zero;

    public Vector2 UpgradeMaskFogPos => mask?.fogPos.ToVector2() ?? Vector2.Zero;

    public Vector3 UpgradeMaskFogScale => mask?.fogScale.ToVector3() ?? Vector3.One;

    public AnimatorTrigger MainLevelSumTrigger { get; } = new();

    public AnimatorTrigger FixDoneTrigger { get; } = new();

    public AnimatorTrigger FUpgradeMaskSkeletonTrigger { get; } = new();

    public AnimatorTrigger FUpgradeMaskFogTrigger { get; } = new();

    public ICommand UnlockCommand { get; }

    public ICommand UnlockByCurrencyCommand { get; }

    public ICommand ClaimFixDoneRewardCommand { get; }

    internal abstract RedPointType BadgeType { get; }

    /// <summary>The furniture or the patches.</summary>
    protected abstract IEnumerable<UpgradeModel> Parts { get; }

    protected abstract IEnumerable<TreasureModel> Treasures { get; }

    /// <summary>
    /// The key carries the room's id, so each room keeps its own badge beside the one without an id
    /// that RoomScreen.RefreshRedPoint sets for the room on show.
    /// </summary>
    public void RefreshCanUnlockNextRoomRedPoint() => SetBadge(BadgeType, $"{ItemID}_{NextRoomBadge}", CanUnlockNextRoom);

    public virtual void RefreshCanClaimFixDoneRewardRedPoint() =>
        SetBadge(BadgeType, $"{ItemID}_FinalReward", CanClaimFixDoneReward);

    /// <summary>
    /// Mirrors the constructor and AdoptParts: the handlers added there are removed here, and the
    /// parts and treasures are released with their room.
    /// </summary>
    public override void Release()
    {
        base.Release();
        nestMsg.PropertyChanged -= OnMessageChanged;
        foreach (var part in Parts)
        {
            part.OnMainLevelChange -= OnMainLevelChange;
            part.Release();
        }

        foreach (var treasure in Treasures)
            treasure.Release();
    }

    protected abstract void RefreshScreenBadge();

    protected override void OnLanguageChanged() =>
        NotifyPropertiesChanged(nameof(ItemName), nameof(PreRoomAssetItemName), nameof(MainLevelSumProgressText));

    /// <summary>The last step of a constructor, once the parts and treasures are there.</summary>
    protected void AdoptParts()
    {
        foreach (var part in Parts)
        {
            part.OnMainLevelChange += OnMainLevelChange;
            part.RefreshRedPoint();
        }

        foreach (var treasure in Treasures)
            treasure.RoomID = ItemID;
        // The badge for unlocking the next room is left to RoomScreen.SetUp, as NextRoom is still
        // null here.
        RefreshCanClaimFixDoneRewardRedPoint();
    }

    /// <summary>
    /// The place is announced before the triggers fire, so that the animations start where the new
    /// mask lies. A null place gives zero positions and a fog scale of one.
    /// </summary>
    protected void PlayMask(UpgradeMask? place)
    {
        mask = place;
        NotifyPropertiesChanged(nameof(UpgradeMaskPos), nameof(UpgradeMaskFogPos), nameof(UpgradeMaskFogScale));
        FUpgradeMaskSkeletonTrigger.SetTrigger();
        FUpgradeMaskFogTrigger.SetTrigger();
    }

    /// <summary>
    /// Holds the counters of the reward's currencies at what they show, until the reward's flights land on them after the
    /// player collects it, as a level's coins do: the server has paid it by then.
    /// </summary>
    protected void FreezeRewardCounters(bool frozen)
    {
        foreach (var reward in RewardItemModels)
            RewardItemModel.Freeze(reward.TargetType, frozen);
    }

    private void ClaimReward()
    {
        // Drops a press when there is nothing to claim, so that no counter is frozen without a
        // request behind it.
        if (!CanClaimFixDoneReward)
            return;
        // Frozen before the request, because the server's payment could otherwise move the
        // counters ahead of the reward's flights.
        FreezeRewardCounters(true);
        Server.ClaimAssetRoomDoneReward(ItemID);
    }

    /// <summary>
    /// Both unlock commands end here; a room that is no longer locked sends nothing.
    /// </summary>
    private void Unlock()
    {
        if (CurRoomAssetState == RoomAssetState.Lock)
            Server.BuyItem(ItemType.RoomAsset, ItemID, isViewAds: false);
    }

    /// <summary>
    /// Compares the purse with the price before anything is sent. Short funds give a toast about
    /// the currency, and a room without a payment goes straight to Unlock.
    /// </summary>
    private void UnlockEarly()
    {
        if (unlockPayment is null || Me.CheckCurrencyEnough(unlockPayment))
            Unlock();
        else
            ToastNotEnough(unlockPayment.Currency);
    }

    private void OnMessageChanged(object sender, string? name)
    {
        if (name == nameof(RoomAssetMessage.RoomAssetState))
        {
            NotifyPropertiesChanged(nameof(CurRoomAssetState), nameof(CanUnlockRoom));
            // The previous room's CanUnlockNextRoom reads this room's state, so that room has to
            // announce it and renew its badge.
            PreRoom?.RefreshNextRoom();
        }

        // Runs for every change of the message, as the claim depends on the room's state as well
        // as the reward's.
        NotifyPropertiesChanged(nameof(CurRewardState), nameof(CanClaimFixDoneReward));
        RefreshCanClaimFixDoneRewardRedPoint();
    }

    private void RefreshNextRoom()
    {
        NotifyPropertyChanged(nameof(CanUnlockNextRoom));
        RefreshCanUnlockNextRoomRedPoint();
        RefreshScreenBadge();
    }

    private void OnMainLevelChange()
    {
        NotifyPropertiesChanged(nameof(MainLevelSum), nameof(AllFixDone));
        // The next room's CanUnlockRoom is computed from this room's looks, so it changes without
        // any message of its own.
        NextRoom?.NotifyPropertyChanged(nameof(CanUnlockRoom));
        if (AllFixDone)
            FixDoneTrigger.SetTrigger();
        NotifyPropertiesChanged(
            nameof(MainLevelSumProgress),
            nameof(MainLevelSumProgressFormat),
            nameof(MainLevelSumProgressText));
        RefreshNextRoom();
        NotifyPropertiesChanged(nameof(CanClaimFixDoneReward), nameof(MainLevelSumRectPos));
        RefreshCanClaimFixDoneRewardRedPoint();
        MainLevelSumTrigger.SetTrigger();
        // A part's next step may wait for the levels of other parts, so one new look can open
        // offers elsewhere in the room.
        foreach (var part in Parts)
            part.RefreshOffer();
    }
}
