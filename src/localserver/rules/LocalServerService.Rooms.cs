/*
 * Checks a request against its table row and the player's record in inventory, then charges where
 * there is a price, changes the record, saves and replies. BuyItem and UpgradeItem pick a helper
 * by item type and send the result it returns; skins go to LocalBuySkin instead. Furniture links
 * the parts: once all of a room's pieces reach their top main level, IsFinished lets the room's
 * reward be claimed and the next room be unlocked for free.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

// The house: unlocking rooms, improving furniture and patches, taking treasures home, and the reward for a finished room.
public sealed partial class LocalServerService
{
    public void BuyItem(ItemType itemType, string itemID, bool isViewAds)
    {
        // A skin ID that does not parse falls through to the switch below, which answers
        // InvalidItemID.
        if (itemType == ItemType.Skin && TryParseSkin(itemID, out var skinID))
        {
            LocalBuySkin(skinID, isViewAds);
            return;
        }

        // SetTreasureAssetState saves and reports by itself. It returns false for an unknown
        // treasure or one already owned, and both become Fail.
        var result = itemType switch
        {
            ItemType.TreasureAsset => SetTreasureAssetState(itemID, TreasureAssetState.Own)
                ? InventoryResult.Success
                : InventoryResult.Fail,
            ItemType.RoomAsset => LocalUnlockRoomAsset(itemID),
            ItemType.Skin => InventoryResult.InvalidItemID,
            _ => InventoryResult.InvalidItemType,
        };
        clientService.RaiseReplyBuyItemEvent(result, itemType, itemID, isViewAds);
    }

    /// <summary>When another piece of furniture stands in the way, the reply names that piece.</summary>
    public void UpgradeItem(ItemType itemType, string itemID)
    {
        var (result, subject) = itemType switch
        {
            ItemType.FurnitureAsset => UpgradeFurniture(itemID),
            ItemType.RoomAsPatch => (UpgradePatch(itemID), itemID),
            _ => (InventoryResult.InvalidItemType, itemID),
        };
        clientService.RaiseReplyUpgradeItemEvent(result, itemType, subject);
    }

    public void ClaimAssetRoomDoneReward(string roomID)
    {
        if (GameData.GetRoomAssetData(roomID) is not { } room || !inventory.RoomAssetMessages.TryGetValue(roomID, out var record))
        {
            Reply(RewardResult.Fail, []);
        }
        else if (record.RewardState == MissionState.Claimed)
        {
            Reply(RewardResult.Claimed, []);
        }
        else if (!IsFinished(room))
        {
            Reply(RewardResult.Fail, []);
        }
        else
        {
            // AddItems leaves saving to its caller. The mark is set before the save, so it is
            // stored with the reward and a repeated request is answered with Claimed.
            AddItems(room.FixDoneRewrds, 1);
            record.RewardState = MissionState.Claimed;
            SaveAndPush(player, inventory);
            Reply(RewardResult.Success, CopyForReply(room.FixDoneRewrds));
        }

        void Reply(RewardResult result, List<Reward> rewards) =>
            clientService.RaiseReplyClaimAssetRoomDoneRewardEvent(result, roomID, rewards);
    }

    /// <summary>The answer when the table names no price for the next step.</summary>
    private static InventoryResult NoStepFrom(int level, int maxLevel) =>
        level >= maxLevel ? InventoryResult.MaxLevel : InventoryResult.Fail;

    /// <summary>
    /// A piece without a record has a null level, and null &gt;= max is false, so the room is
    /// unfinished. An ID missing from the table has the same effect, while a room with no furniture
    /// counts as finished.
    /// </summary>
    private bool IsFinished(RoomAssetData room) => room.FurnitureAssets.TrueForAll(id =>
        GameData.GetFurnitureAssetData(id) is { } piece
            && inventory.FurnitureAssetMessages.GetValueOrDefault(id)?.MainLevel >= piece.MainLevelMax);

    /// <summary>Free once the room before it in the table is finished.</summary>
    private InventoryResult LocalUnlockRoomAsset(string itemID)
    {
        if (GameData.GetRoomAssetData(itemID) is not { } room || !inventory.RoomAssetMessages.TryGetValue(itemID, out var record))
            return InventoryResult.InvalidItemID;
        if (record.RoomAssetState == RoomAssetState.Unlock)
            return InventoryResult.Fail;
        // TakeWhile stops at the requested room, so the last one taken is its predecessor in the
        // dictionary's order: for C in A, B, C that is B. The first room has none and is free.
        var previous = GameData.RoomAssetDataDictionary.Values.TakeWhile(other => other != room).LastOrDefault();
        // TrySpend stands last because it takes the money. It runs only when the previous room is
        // unfinished, and any shortfall is answered with NotEnoughDiamond, whatever the currency.
        if (previous is not null && !IsFinished(previous)
            && !TrySpend(room.UnlockImmediatePay.Currency, room.UnlockImmediatePay.Price))
            return InventoryResult.NotEnoughDiamond;

        SetRoomAssetState(itemID, RoomAssetState.Unlock);
        SaveAndPush(player, inventory);
        return InventoryResult.Success;
    }

    private (InventoryResult Result, string Subject) UpgradeFurniture(string itemID)
    {
        var records = inventory.FurnitureAssetMessages;
        if (GameData.GetFurnitureAssetData(itemID) is not { } piece || !records.TryGetValue(itemID, out var record))
            return (InventoryResult.InvalidItemID, itemID);
        // Conditions are listed per main level. A level without an entry cannot be upgraded,
        // whereas an entry with an empty list lets the upgrade through.
        if (piece.FixPreConditions.Find(entry => entry.MainLevel == record.MainLevel) is not { } conditions)
            return (InventoryResult.Fail, itemID);
        // The first unmet condition ends the check and names its piece in the reply. If it asks
        // for level 2, a piece at 1 blocks and a piece at 2 passes.
        foreach (var condition in conditions.PreFALevels)
        {
            if (!records.TryGetValue(condition.ItemID, out var other))
                return (InventoryResult.InvalidItemID, condition.ItemID);
            if (other.MainLevel < condition.MainLevel)
                return (InventoryResult.NotEnoughLevel, condition.ItemID);
        }

        return (BuyFurnitureStep(piece, record), itemID);
    }

    private InventoryResult BuyFurnitureStep(FurnitureAssetData piece, FurnitureAssetMessage record)
    {
        var steps = piece.FixPayments.Find(entry => entry.MainLevel == record.MainLevel);

        // A save from when this level took more steps may stand past its last one: it is on that last step.
        if (steps is { MinorLevelMax: > 0 } && record.MinorLevel >= steps.MinorLevelMax)
            record.MinorLevel = steps.MinorLevelMax - 1;
        if (steps?.UpPayments.GetValue(record.MinorLevel) is not { } payment)
            return NoStepFrom(record.MainLevel, piece.MainLevelMax);
        var isStepLeft = record.MinorLevel < steps.MinorLevelMax;
        // After the correction above, no step is left only when the entry has no steps at all.
        // Such an entry ends in MaxLevel, NotEnoughRuble or Fail, and is never charged.
        if (!isStepLeft && record.MainLevel >= piece.MainLevelMax)
            return InventoryResult.MaxLevel;
        if (!CanAfford(payment.Currency, payment.Price))
            return InventoryResult.NotEnoughRuble;
        if (!isStepLeft)
            return InventoryResult.Fail;

        Spend(payment.Currency, payment.Price);
        // With three steps, minor level 2 becomes 3, which turns into the next main level at minor
        // level 0.
        if (++record.MinorLevel >= steps.MinorLevelMax)
            (record.MainLevel, record.MinorLevel) = (record.MainLevel + 1, 0);
        // Raised before the save and the report, since both read it from player.
        player.AnalyticsMessage.ValidFurnitureUpgradeCount++;
        SaveAndPush(player, inventory);
        ReportUserData(UserDataScene.House);
        return InventoryResult.Success;
    }

    private InventoryResult UpgradePatch(string itemID)
    {
        if (GameData.GetRoomAsPatchData(itemID) is not { } patch
            || !inventory.RoomAssetPatchMessages.TryGetValue(itemID, out var record))
            return InventoryResult.InvalidItemID;
        // The current level is the key to the price of the next step.
        if (patch.UpgradePayments.GetValue(record.Level) is not { } payment)
            return NoStepFrom(record.Level, patch.MaxLevel);
        if (!CanAfford(payment.Currency, payment.Price))
            return InventoryResult.NotEnoughRuble;
        // Tested after the price, so at the top level a priced row answers a player who is short
        // of money with NotEnoughRuble. It must stay ahead of Spend, or a step past the end would
        // be charged.
        if (record.Level >= patch.MaxLevel)
            return InventoryResult.MaxLevel;

        Spend(payment.Currency, payment.Price);
        record.Level++;
        SaveAndPush(player, inventory);
        return InventoryResult.Success;
    }
}
