namespace Tessary.Caldrin;

/// <summary>
/// A room of patches, which all pass each milestone together. It shares its id, and so its lock and its reward, with a furnished
/// room, and leaves answering for that reward to that room.
/// </summary>
public sealed class RoomAssetItemModel_New : RoomModel
{
    public RoomAssetItemModel_New(RoomAsData data, int roomIndex)
        : base(data.ItemID, data.ItemName, data.PreRoomAsset, data.UnlockImmediatePay, data.FixDoneRewrds, roomIndex)
    {
        RoomAssetPatchItemModels.AddRange(data.RoomAsPatchs.Select(id => new RoomAssetPatchItemModel(ItemID, id)));
        foreach (var patch in RoomAssetPatchItemModels)
        {
            patch.OnStartUpgrade += (_, _, playAnim) => OnStartUpgrade(patch, playAnim);
            patch.LevelChanged += RefreshPatchWayLevelSatisfy;
        }

        TreasureAssetItemModels.AddRange(
            data.TreasureAssets.Select(id => Model<AssetSystemViewModel_New>().GetTreasureAssetItemModel(id).Required(id)));
        RefreshPatchWayLevelSatisfy();
        AdoptParts();
    }

    public ObservableList<RoomAssetPatchItemModel> RoomAssetPatchItemModels { get; } = [];

    public ObservableList<TreasureAssetItemModel_New> TreasureAssetItemModels { get; } = [];

    /// <summary>The patch that last set out for a milestone.</summary>
    public string CurUpgradePatch { get; private set => SetProperty(ref field, value); } = "";

    internal override RedPointType BadgeType => RedPointType.AssetSystem_New;

    protected override IEnumerable<UpgradeModel> Parts => RoomAssetPatchItemModels;

    protected override IEnumerable<TreasureModel> Treasures => TreasureAssetItemModels;

    public override void RefreshCanClaimFixDoneRewardRedPoint() { }

    public bool CheckFurnitureDisplay(string itemID) =>
        RoomAssetPatchItemModels.Any(patch => patch.GetDisplayFurnitureAssets().Contains(itemID));

    /// <summary>Lets each patch climb to the milestone that the hindmost is heading for, and no further.</summary>
    public void RefreshPatchWayLevelSatisfy()
    {
        var goal = RoomAssetPatchItemModels.Min(patch => (int?)patch.NextWayMaxLevelIndex) ?? 0;
        var hindmost = RoomAssetPatchItemModels.FirstOrDefault(patch => patch.NextWayMaxLevelIndex == goal);
        foreach (var patch in RoomAssetPatchItemModels)
        {
            patch.PatchWayLevelSatisfy = patch.Level < patch.RoomAsPatchChangeDatas.ElementAtOrDefault(goal)?.Level;
            patch.WaitsForPatch = patch.PatchWayLevelSatisfy || hindmost is null || hindmost == patch ? "" : hindmost.ItemID;
        }
    }

    /// <summary>That screen has no current room, and so no badge of its own.</summary>
    protected override void RefreshScreenBadge() { }

    private void OnStartUpgrade(RoomAssetPatchItemModel patch, bool reachesMilestone)
    {
        if (!reachesMilestone)
            return;
        CurUpgradePatch = patch.ItemID;
        PlayMask(patch.GetRoomPLevelFogData());
    }
}
