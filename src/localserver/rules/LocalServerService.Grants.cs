using System.Diagnostics.CodeAnalysis;
using Tessary.Data;

namespace Tessary.LocalServer;

// How a reward becomes something that the player has. A reward that cannot be granted is logged and skipped.
// The caller saves and pushes; only treasures see to that themselves.
public sealed partial class LocalServerService
{
    private readonly HashSet<IItemData> grantsInProgress = [];

    internal static bool CheckItemData([NotNullWhen(true)] IItemData? data, ItemType itemType)
    {
        if (data is null)
            Logger.Warn("ItemData is null");
        else if (data.ItemType != itemType)
            Logger.Warn("Invalid ItemType {0}, required {1}", data.ItemType, itemType);
        return data?.ItemType == itemType;
    }

    internal void AddItems(IEnumerable<Reward> rewards, int amountFactor)
    {
        foreach (var reward in rewards)
            AddItem(reward, reward.Amount * amountFactor);
    }

    internal void AddItem(IItemData itemRef, int amount) => AddItem(itemRef.ItemType, itemRef.ItemID, amount);

    /// <summary>Skins, rooms and treasures are had or not had, so for them the amount does not matter.</summary>
    internal void AddItem(ItemType itemType, string itemID, int amount)
    {
        switch (itemType)
        {
            case ItemType.Currency:
                AddCurrencyUnits(itemID, amount);
                break;
            case ItemType.Skin:
                AddSkin(itemID);
                break;
            case ItemType.RoomAsset:
                SetRoomAssetState(itemID, RoomAssetState.Unlock);
                break;
            case ItemType.TreasureAsset:
                SetTreasureAssetState(itemID, TreasureAssetState.Own);
                break;
            default:
                AddOneByOne(new ItemReferenceData(itemType, itemID), amount);
                break;
        }
    }

    /// <summary>One unit of a currency row or a package.</summary>
    internal void AddItem(IItemData? itemData)
    {
        switch (itemData?.ItemType)
        {
            case null:
                Logger.Warn("ItemData is null");
                break;
            case ItemType.None or ItemType.Fragment:
                // No document keeps fragments.
                break;
            case ItemType.Currency:
                AddCurrency(GameData.GetCurrencyItemData(itemData.ItemID));
                break;
            case ItemType.Package:
                AddPackage(GameData.GetPackageItemData(itemData.ItemID));
                break;
            default:
                Logger.Error("Unhandled item type {0}", itemData.ItemType);
                break;
        }
    }

    /// <summary>One unit of the row, and of the chain of rows that hangs on its <see cref="CurrencyItemData.Extra"/>.</summary>
    internal void AddCurrency(CurrencyItemData? currencyItemData)
    {
        if (!CheckItemData(currencyItemData, ItemType.Currency) || !BeginGrant(currencyItemData))
            return;
        if (currencyItemData.CurrencyType == CurrencyType.Gold)
            AddGold(currencyItemData.Amount);
        else
            AddCurrency(currencyItemData.CurrencyType, currencyItemData.Amount);
        if (!string.IsNullOrEmpty(currencyItemData.Extra))
            AddCurrency(GameData.GetCurrencyItemData(currencyItemData.Extra));
        grantsInProgress.Remove(currencyItemData);
    }

    internal void AddPackage(PackageItemData? packageItemData)
    {
        if (!CheckItemData(packageItemData, ItemType.Package) || !BeginGrant(packageItemData))
            return;
        try
        {
            AddItems(packageItemData.Data, 1);
        }
        finally
        {
            // A treasure inside is pushed at once, and a listener may throw.
            grantsInProgress.Remove(packageItemData);
        }
    }

    /// <summary>Returns whether anything changed.</summary>
    internal bool SetRoomAssetState(string roomAssetID, RoomAssetState roomAssetState)
    {
        var records = inventory.RoomAssetMessages;
        if (GameData.GetRoomAssetData(roomAssetID) is null
            || records.GetValueOrDefault(roomAssetID)?.RoomAssetState == roomAssetState)
            return false;
        records.TryAdd(roomAssetID, new RoomAssetMessage());
        records[roomAssetID].RoomAssetState = roomAssetState;
        return true;
    }

    /// <summary>Returns whether anything changed.</summary>
    internal bool SetTreasureAssetState(string treasureAssetID, TreasureAssetState treasureAssetState)
    {
        var records = inventory.TreasureAssetMessages;
        if (GameData.GetTreasureAssetData(treasureAssetID) is null
            || records.GetValueOrDefault(treasureAssetID)?.TreasureAssetState == treasureAssetState)
        {
            return false;
        }

        records.TryAdd(treasureAssetID, new TreasureAssetMessage());
        records[treasureAssetID].TreasureAssetState = treasureAssetState;
        if (treasureAssetState == TreasureAssetState.Own)
        {
            player.AnalyticsMessage.ValidAssetTreasereGetCount++;
            SaveAndPush(player);
            ReportUserData(UserDataScene.House);
        }

        SaveAndPush(inventory);
        return true;
    }

    private void AddCurrencyUnits(string itemID, int amount)
    {
        if (GameData.GetCurrencyItemData(itemID) is not { } row)
            Logger.Error("Invalid currency item {0}", itemID);
        else if (row.CurrencyType == CurrencyType.Gold)
            AddOneByOne(new ItemReferenceData(ItemType.Currency, itemID), amount);
        else
            AddCurrency(row.CurrencyType, amount * row.Amount);
    }

    private void AddOneByOne(IItemData item, int amount)
    {
        for (var unit = 0; unit < amount; unit++)
            AddItem(item);
    }

    /// <summary>Tables can be downloaded, and one that leads back to itself must not take the game down.</summary>
    private bool BeginGrant(IItemData row)
    {
        if (grantsInProgress.Add(row))
            return true;
        Logger.Error("Item {0} contains itself", row.ItemID);
        return false;
    }
}
