/*
 * Builds a room's pieces, gathers its treasures and answers two kinds of event. Each piece reports
 * its paid steps through OnStartUpgrade, and the room plays a mask for the step that fills the
 * minor levels. Replies to reward claims are matched by room id and open the reward box on
 * success. The claim subscription lasts from the constructor to Release, so a room that is dropped
 * has to be released.
 */
namespace Tessary.Caldrin;

/// <summary>A room that is furnished piece by piece.</summary>
public sealed class RoomAssetItemModel : RoomModel
{
    private readonly RoomFUpgradeMaskData roomFUpgradeMaskData;

    public RoomAssetItemModel(RoomAssetData data, RoomFUpgradeMaskData maskData, int roomIndex)
        : base(data.ItemID, data.ItemName, data.PreRoomAsset, data.UnlockImmediatePay, data.FixDoneRewrds, roomIndex)
    {
        roomFUpgradeMaskData = maskData;
        Replies.ReplyClaimAssetRoomDoneRewardEvent += OnReplyClaim;
        FurnitureAssetItemModels.AddRange(data.FurnitureAssets.Select(id => new FurnitureAssetItemModel(id)));
        foreach (var piece in FurnitureAssetItemModels)
            piece.OnStartUpgrade += OnStartUpgrade;
        // Treasures are looked up in the screen's model, not made here as the pieces are, so it
        // must have them before this room is built.
        TreasureAssetItemModels.AddRange(
            data.TreasureAssets.Select(id => Model<AssetSystemViewModel>().GetTreasureAssetItemModel(id).Required(id)));
        // Comes last because Parts and Treasures hand out the lists filled above.
        AdoptParts();
    }

    public ObservableList<FurnitureAssetItemModel> FurnitureAssetItemModels { get; } = [];

    public ObservableList<TreasureAssetItemModel> TreasureAssetItemModels { get; } = [];

    /// <summary>The piece that last began to change its look.</summary>
    public string CurFurnitureAsset { get; private set => SetProperty(ref field, value); } = "";

    internal override RedPointType BadgeType => RedPointType.AssetSystem;

    protected override IEnumerable<UpgradeModel> Parts => FurnitureAssetItemModels;

    protected override IEnumerable<TreasureModel> Treasures => TreasureAssetItemModels;

    public override void Release()
    {
        base.Release();
        Replies.ReplyClaimAssetRoomDoneRewardEvent -= OnReplyClaim;
    }

    protected override void RefreshScreenBadge() => Model<AssetSystemViewModel>().RefreshRedPoint();

    private void OnStartUpgrade(string itemID, int minorLevel, int minorLevelMax)
    {
        // Only the last minor step goes on: with a maximum of 3, a start from level 2 passes and
        // one from 1 returns.
        if (minorLevel + 1 != minorLevelMax)
            return;
        CurFurnitureAsset = itemID;
        PlayMask(roomFUpgradeMaskData.roomFUpgradeMasks.Find(mask => mask.fID == itemID));
    }

    private void OnReplyClaim(RewardResult result, string roomID, List<Reward> rewards)
    {
        // Every room listens to the same event, so replies for other rooms are dropped here.
        if (roomID != ItemID)
            return;
        var box = Model<GetRewardViewModel>();

        // A box whose rewards still fly takes no other, and then nothing would fly to the held counters.
        if (result != RewardResult.Success || !box.AllRewardFlyDone())
            FreezeRewardCounters(false);
        if (result == RewardResult.Success)
            box.ShowRewardAlreadyGet(rewards, OpenRewardState.OpenAnim, OpenRewardType.NormalRewards, OpenRewardBoxType.Two);
    }
}
