/*
 * Joins one level's record with the treasure box and skin that it names, and lets the player claim
 * that skin. The lookups are made once, in the constructor, while the skin's state is worked out
 * on each read. ClaimSkin sends a request and OnReplyBuyItem shows the outcome; the new state
 * arrives separately, as a change to the skin entry. PlayerViewModel builds the rows and releases
 * them.
 */
namespace Tessary.Caldrin;

/// <summary>One player level: what it needs, how much it lets the treasure box hold, and the skin that it offers.</summary>
public sealed class PlayerLevelItemModel : LocalizedModel
{
    private const int DefaultSkin = 1;

    private readonly PlayerLevelData nestData;
    private readonly TreasureBoxData? treasureBoxData;
    private readonly SkinItemData? skinItemData;
    private readonly SkinItem? unlockSkin;

    public PlayerLevelItemModel(int level)
    {
        nestData = Tables.GetPlayerLevelData(level).Required(Digits(level));
        treasureBoxData = Tables.GetTreasureBoxData(nestData.TreasureBoxLevel);
        skinItemData = Tables.skinDataDictionary.GetValueOrDefault(UnlockSkin);
        // Fetched once, so the inventory must have been pushed before the row is built; otherwise
        // the row would not hear of later changes to the skin.
        unlockSkin = BagManager.Instance.GetSkinStateByID(UnlockSkin);
        unlockSkin?.PropertyChanged += OnSkinChanged;
        ClaimSkinCommand = new RelayCommand(ClaimSkin);
    }

    public int PlayerLevel => nestData.PlayerLevel;

    public string PlayerLevelName => Localized(nestData.PlayerLevelName);

    public string StatusString => nestData.StatusString;

    public int TreasureBoxVolume => treasureBoxData?.Volume ?? 0;

    public string TreasureBoxIcon => treasureBoxData?.Icon ?? "";

    public int UnlockSkin => nestData.UnlockSkin;

    public string SkinName => skinItemData?.SkinName ?? "Tom002";

    public bool SkinValid => skinItemData is not null;

    /// <summary>
    /// The entry's own state counts only once the skin is owned or equipped. Until then the
    /// player's level decides, whether the entry says Lock or Unlock: a skin needing level 5 is
    /// Lock at 4 and Unlock at 5.
    /// </summary>
    public SkinState UnlockSkinState => (UnlockSkin, unlockSkin?.State) switch
    {
        (DefaultSkin, _) => SkinState.Default,
        (_, SkinState.Own or SkinState.Equipped) => unlockSkin!.State,
        _ => BagManager.Instance.PlayerLvSkinCanClaim(UnlockSkin) ? SkinState.Unlock : SkinState.Lock,
    };

    public string NeedLevelDone => nestData.NeedLevelDone <= 0 ? "???" : Digits(nestData.NeedLevelDone);

    /// <summary>1 ahead of the player, 0 where the player is, -1 behind.</summary>
    public int BattlePathState => PlayerLevel.CompareTo(Me.Level);

    public string IndexString => $"{PlayerLevel}/{Tables.MaxPlayerLevel}";

    public ICommand ClaimSkinCommand { get; }

    public ICommand? ClosePlayerLevelPanel { get; set; }

    public override void Release()
    {
        base.Release();
        unlockSkin?.PropertyChanged -= OnSkinChanged;
    }

    protected override void OnLanguageChanged() => NotifyPropertyChanged(nameof(PlayerLevelName));

    /// <summary>
    /// Covers changes to the entry only; PlayerViewModel announces the same property when the
    /// player's level changes.
    /// </summary>
    private void OnSkinChanged(object sender, string? name)
    {
        if (name == nameof(SkinItem.State))
            NotifyPropertyChanged(nameof(UnlockSkinState));
    }

    private void ClaimSkin()
    {
        if (UnlockSkinState != SkinState.Unlock)
            return;
        Replies.ReplyBuyItemEvent += OnReplyBuyItem;
        Server.BuyItem(ItemType.Skin, Digits(UnlockSkin), isViewAds: false);
    }

    private void OnReplyBuyItem(InventoryResult result, ItemType itemType, string itemID, bool viewAd)
    {
        // Taken off at the first reply, whatever it says, so that one claim leaves no handler
        // behind.
        Replies.ReplyBuyItemEvent -= OnReplyBuyItem;
        if (itemType != ItemType.Skin || itemID != Digits(UnlockSkin))
            return;
        var skin = new Reward(itemType, itemID, 1);
        if (result == InventoryResult.Success)
            Model<GetRewardViewModel>()
                .ShowRewardAlreadyGet(skin, OpenRewardState.AlreadyGet, OpenRewardType.Skin, OpenRewardBoxType.One);
        else if (result == InventoryResult.AdNotReady)
            Toast(TranslationID.Ads_NotReady);
    }
}
