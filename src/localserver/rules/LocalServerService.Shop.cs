/*
 * Takes an offer through its checks and then down one of three paths: a video, a store purchase or
 * a direct payment in game currency. All three deliver through LocalAddShopItem, which grants the
 * item and saves. The video and store paths end in callbacks, so their reply comes later than the
 * request. InitIAP must have found a store before real money purchases can start.
 */
using Tessary.Data;
using Tessary.Service;

namespace Tessary.LocalServer;

// The shop's offers, which cost a currency, a video, or real money at the store.
public sealed partial class LocalServerService
{
    /// <summary>
    /// Null until InitIAP finds a store. It also records whose events are already subscribed to.
    /// </summary>
    private ServiceProviderManager? store;

    /// <summary>The rules set the price: <paramref name="isFree"/> is not read.</summary>
    public void BuyShopItem(string id, bool isFree)
    {
        // Deliverability is tested first, so an offer that cannot be granted is refused before any
        // payment starts.
        if (GameData.GetShopItemData(id) is not { } offer || !IsDeliverable(offer))
        {
            ReplyShop(InventoryResult.InvalidItemID, id);
        }
        else if (!CanAfford(offer.Currency, offer.IntPrice))
        {
            ReplyShop(GetInventoryOutOfMoneyError(offer.Currency), id);
        }
        else if (PackageOf(offer) is { EnablePeriod: true } package && !package.Period.Contains(TimeUtility.Now()))
        {
            // A package outside its period gets the same answer as one already bought.
            ReplyShop(InventoryResult.AlreadyBought, id);
        }
        else if (offer.Type is ShopType.ADShop or ShopType.AdHeart or ShopType.AdStamina)
        {
            // This test comes before the one for real money, so a video offer goes to the video
            // whatever its currency. Nothing is spent on this path.
            ViewAdBuyShopItem(id, offer);
        }
        else if (offer.Currency == CurrencyType.CNY)
        {
            PurchaseProductItem(id, offer.ProductID);
        }
        else
        {
            // Spend does not save. The save inside LocalAddShopItem stores the payment and the
            // goods together.
            Spend(offer.Currency, offer.IntPrice);
            ReplyShop(LocalAddShopItem(id), id);
        }
    }

    /// <summary>Whether a package has given the player a lasting privilege. None that the shop sells does.</summary>
    public bool CheckPackageFlag(PackageCategoryFlag flag) => false;

    /// <summary>
    /// Only a lack of diamonds is expected here. Any other currency, gold included, is logged and
    /// answered with NotEnoughGold.
    /// </summary>
    private static InventoryResult GetInventoryOutOfMoneyError(CurrencyType currency)
    {
        if (currency == CurrencyType.Diamond)
            return InventoryResult.NotEnoughRuble;
        Logger.Error("Unsupported currency type {0}", currency);
        return InventoryResult.NotEnoughGold;
    }

    /// <summary>
    /// The offer's Category decides, not the type of its ItemRef. Null means either that the offer
    /// is no package or that its row is missing.
    /// </summary>
    private static PackageItemData? PackageOf(ShopItemData offer) =>
        offer.Category == ItemType.Package ? GameData.GetPackageItemData(offer.ItemRef.ItemID) : null;

    /// <summary>Nobody is charged for a row that is not there, nor for a kind of item that no grant gives.</summary>
    private static bool IsDeliverable(ShopItemData offer) => offer.ItemRef switch
    {
        { ItemType: ItemType.Currency } item => GameData.GetCurrencyItemData(item.ItemID) is not null,
        _ when offer.Category == ItemType.Package => PackageOf(offer) is not null,
        { ItemType: ItemType.Package } item => GameData.GetPackageItemData(item.ItemID) is not null,
        { ItemType: ItemType.Skin } item => TryParseSkin(item.ItemID, out var skinID) && GameData.GetSkinData(skinID) is not null,
        { ItemType: ItemType.RoomAsset } item => GameData.GetRoomAssetData(item.ItemID) is not null,
        { ItemType: ItemType.TreasureAsset } item => GameData.GetTreasureAssetData(item.ItemID) is not null,
        _ => false,
    };

    /// <summary>The offer that a product stands for; null, with a line in the log, for any other product.</summary>
    private static string? ShopItemOf(PurchaseArgs purchase)
    {
        // Two failures are told apart in the log: a product that is unknown or has no reference,
        // and one that refers to something other than a shop item.
        var item = GameData.GetProductData(purchase.productID)?.itemRef;
        if (item is null)
            Logger.Error("Invalid product ID {0}", purchase.productID);
        else if (item.category != ProductDataRef.Category.ShopItem)
            Logger.Error("Unhandled orderType {0}", item.category);
        return item?.category == ProductDataRef.Category.ShopItem ? item.itemID : null;
    }

    private void ViewAdBuyShopItem(string shopItemID, ShopItemData offer)
    {
        if (GameData.GetAdvertisementItemData(offer.AdItemID) is { } video)
            AdvertisementManager.Instance.Show(
                video.AdSceneID,
                video.ItemAdsType,
                result => LocalAdBuyShopItem(shopItemID, result));
        else
            ReplyShop(InventoryResult.InvalidItemID, shopItemID);
    }

    private void LocalAdBuyShopItem(string shopItemID, AdsResult result)
    {
        // Only a video watched to its end delivers.
        if (result != AdsResult.Finished)
        {
            ReplyShop(InventoryResult.PurchaseFailed, shopItemID, "AdFail");
            return;
        }

        // Posted before the delivery, whose save includes state.
        objectiveManager.PostEvent(KPIType.WatchVideoAdAmount, 1);
        ReplyShop(LocalAddShopItem(shopItemID), shopItemID, "Success");
    }

    /// <summary>What has been paid for is delivered, even if its period has ended in the meantime.</summary>
    private InventoryResult LocalAddShopItem(string id)
    {
        // Checked again because store callbacks arrive here with an ID taken from a product,
        // without passing through BuyShopItem.
        if (GameData.GetShopItemData(id) is not { } offer || !IsDeliverable(offer))
        {
            Logger.Error("Invalid ShopItem ID {0}", id);
            return InventoryResult.InvalidItemID;
        }

        // The row is granted directly so that its Extra chain comes with it. AddItem with an
        // amount would add only the row's own amount for a currency other than gold.
        if (offer.ItemRef.ItemType == ItemType.Currency)
            AddCurrency(GameData.GetCurrencyItemData(offer.ItemRef.ItemID));
        else if (PackageOf(offer) is { } package)
            AddPackage(package);
        else
            AddItem(offer.ItemRef, 1);
        SaveAndPush(inventory, player, state);
        return InventoryResult.Success;
    }

    private void PurchaseProductItem(string shopItemID, string productID)
    {
        // No reply is sent once the purchase has started; it comes from OnPurchaseSucceeded or
        // OnPurchaseFailed.
        if (store is not null && GameData.GetProductData(productID) is not null)
            store.Purchase(new PurchaseArgs { productID = productID });
        else
            ReplyShop(InventoryResult.InvalidItemID, shopItemID);
    }

    /// <summary>Once for each store: a second subscription would deliver everything twice.</summary>
    private void InitIAP()
    {
        // With no store yet, nothing is remembered, so a later call can still set it up.
        if (ServiceProviderManager.Instance is not { } facade || facade == store)
            return;
        store = facade;
        // The products are registered before Init is called.
        foreach (var product in GameData.productDataDictionary.Values)
            store.Products.AddProductData(product);
        store.Init();
        store.PurchaseSucceeded += OnPurchaseSucceeded;
        store.PurchaseFailed += OnPurchaseFailed;
        store.RestoreProductItem += OnRestoreProductItem;
    }

    private void OnPurchaseSucceeded(PurchaseArgs product)
    {
        // A product that leads to no shop item is only logged by ShopItemOf: nothing is delivered
        // and no reply is sent.
        if (ShopItemOf(product) is { } id)
            ReplyShop(LocalAddShopItem(id), id);
    }

    private void OnPurchaseFailed(PurchaseArgs product, string error)
    {
        if (ShopItemOf(product) is { } id)
            ReplyShop(InventoryResult.PurchaseFailed, id, error);
    }

    /// <summary>
    /// A restored product is delivered and saved like a bought one, but without a shop reply, as no
    /// request is waiting for it.
    /// </summary>
    private void OnRestoreProductItem(PurchaseArgs product)
    {
        if (ShopItemOf(product) is { } id)
            LocalAddShopItem(id);
    }

    /// <summary>
    /// The error text is not only for failures: a finished video passes "Success" in it.
    /// </summary>
    private void ReplyShop(InventoryResult result, string id, string error = "") =>
        clientService.RaiseReplyBuyShopItemEvent(result, id, error);
}
