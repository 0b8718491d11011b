/*
 * Takes the inventory's skin records from not yet owned to owned to worn. AddMissingSkins has to
 * run before skins change hands, since it creates missing records and finds the worn one, which
 * dressSkinState then holds. A purchase enters at LocalBuySkin and is paid by currency or by
 * video; either way its Conclude calls AddSkin, saves and replies.
 */
using System.Globalization;
using Tessary.Data;

namespace Tessary.LocalServer;

// Buying, wearing and declining skins.
public sealed partial class LocalServerService
{
    private const int SkinFullyUnlocked = 100;

    /// <summary>The record of the skin that is worn.</summary>
    private SkinItem? dressSkinState;

    public void ChangeSKin(int skinID)
    {
        // Only a record in state Own passes, so the skin already worn is refused just like one
        // that is not owned or has no record.
        if (inventory.SkinlStates.GetValueOrDefault(skinID) is not { State: SkinState.Own } record)
        {
            clientService.RaiseReplyChangeSkinEvent(ChangeSkinResult.Fail);
            return;
        }

        dressSkinState?.State = SkinState.Own;
        (record.State, record.IsNew, dressSkinState) = (SkinState.Equipped, false, record);
        SaveAndPush(inventory);
        clientService.RaiseReplyChangeSkinEvent(ChangeSkinResult.Success);
    }

    public void NoNeedRewardSkin(int skinID)
    {
        player.LastNoNeedSkinID = skinID;
        SaveAndPush(player);
    }

    /// <summary>
    /// Undoes AsText. Both fix the culture, so an id reads back the same whatever the device's
    /// language; null or non-numeric text gives false.
    /// </summary>
    private static bool TryParseSkin(string? itemID, out int skinID) =>
        int.TryParse(itemID, CultureInfo.InvariantCulture, out skinID);

    private static string AsText(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Table skins come second in the joined list and the last match wins: if 3 is in the table, 7
    /// is not, and both are marked Equipped, 3 is taken as worn. The indexer finds each id because
    /// the loop has just added it.
    /// </summary>
    private void AddMissingSkins()
    {
        foreach (var id in GameData.skinDataDictionary.Keys)
            inventory.SkinlStates.TryAdd(id, new SkinItem { ItemID = AsText(id) });

        // The worn skin may have left the table, and must still come off when another is put on.
        dressSkinState = inventory.SkinlStates.Values
            .Concat(GameData.skinDataDictionary.Keys.Select(id => inventory.SkinlStates[id]))
            .LastOrDefault(record => record.State == SkinState.Equipped);
    }

    /// <summary>A skin that is unknown, or that the player already has, gets no reply.</summary>
    private void LocalBuySkin(int skinID, bool isAds)
    {
        if (inventory.SkinlStates.GetValueOrDefault(skinID) is not { State: <= SkinState.Unlock } record)
            return;
        var (skin, itemID) = (GameData.GetSkinData(skinID), AsText(skinID));
        var currency = skin?.SkinGetPathType == SkinGetPathType.Diamond ? CurrencyType.Diamond : CurrencyType.Gold;
        switch (skin?.SkinType)
        {
            case null:
                Reply(InventoryResult.InvalidItemID);
                break;
            case SkinType.LevelUp:
            case SkinType.Shop when isAds:
                WatchVideo(AdCategory.BuySkin, Conclude);
                break;
            // TrySpend runs only for a shop skin bought without a video; if it refuses, the switch
            // falls to default and replies Fail.
            case SkinType.Shop when TrySpend(currency, skin.SkinGetValue):
                Conclude(isPaid: true);
                break;
            default:
                Reply(InventoryResult.Fail);
                break;
        }

        // With a video this may run long after the request, so the unpaid branch checks the state
        // again before it clears UnLockIndex. A skipped video counts as unpaid here.
        void Conclude(bool isPaid)
        {
            if (isPaid)
                AddSkin(itemID);
            else if (skin?.SkinType == SkinType.Shop && record.State <= SkinState.Unlock)
                record.UnLockIndex = 0;
            SaveAndPush(inventory, player, state);
            Reply(isPaid ? InventoryResult.Success : InventoryResult.AdNotReady);
        }

        void Reply(InventoryResult result) => clientService.RaiseReplyBuyItemEvent(result, ItemType.Skin, itemID, isAds);
    }

    /// <summary>
    /// The caller saves. A worn skin stays worn, and one in another state becomes Own and new.
    /// </summary>
    private void AddSkin(string itemID)
    {
        if (!TryParseSkin(itemID, out var skinID) || !inventory.SkinlStates.TryGetValue(skinID, out var record))
            return;
        record.UnLockIndex = SkinFullyUnlocked;
        if (record.State != SkinState.Equipped)
            (record.State, record.IsNew) = (SkinState.Own, true);
        ReportUserData(UserDataScene.Skin, skinID);
    }
}
