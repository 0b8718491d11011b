/*
 * Answers queries for single rows from the indexes that Init fills. Nearly all go through Find,
 * which logs and returns null through Missing when there is no row. Nothing here triggers loading,
 * so before Init the indexes are empty and nothing is found. The rows and lists returned are the
 * shared ones, so callers must not change them.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

// A lookup never raises: an unknown or null key gives null and, for most tables, a warning.
public sealed partial class GameDataSet
{
    private static readonly EngineLogger Logger = new(typeof(GameDataSet));

    public CurrencyItemData? GetCurrencyItemData(string? itemID) => Find(currencyItemDataDictionary, itemID, "itemID");

    public ShopItemData? GetShopItemData(string? id) => Find(shopItemDataDictionary, id, "ShopItem ID");

    public FragmentItemData? GetFragmentItemData(string? itemID) => Find(fragmentItemDataDictionary, itemID, "itemID");

    public KPIConfig? GetKPIConfig(KPIType type) => Find(kpiConfigDictionary, type, "kpi type");

    public PackageItemData? GetPackageItemData(string? itemID) => Find(packageItemDataDictionary, itemID, "itemID");

    /// <summary>
    /// Packages are indexed by id alone, so this scans them and takes the first of the category.
    /// Several packages may share one.
    /// </summary>
    public PackageItemData? GetPackageItemData(PackageCategoryFlag category) =>
        packageItemDataDictionary.Values.FirstOrDefault(package => package.ItemCategory == category)
        ?? Missing<PackageItemData>(category, "PackageCategoryFlag");

    /// <summary>
    /// Uses the second index over the advertisement rows, which loading keeps to one row per
    /// category.
    /// </summary>
    public AdvertisementItem? GetAdvertisementItemData(AdCategory category) =>
        Find(advertisementItemCategoryDictionary, category, "AdCategory");

    public AdvertisementItem? GetAdvertisementItemData(string? itemID) => Find(advertisementItemDictionary, itemID, "itemID");

    public ProductData? GetProductData(string? productID) => Find(productDataDictionary, productID, "product ID");

    /// <summary>
    /// Goes round Find, so a level without a row gives null and no warning.
    /// </summary>
    public PlayerLevelData? GetPlayerLevelData(int itemID) => playerLevelDataDictionary.GetValueOrDefault(itemID);

    public TreasureBoxData? GetTreasureBoxData(int itemID) => Find(treasureBoxDataDictionary, itemID, "TreasureBoxData ID");

    /// <summary>
    /// Any sign type other than FirstSign reads the normal table. The two tables use the same keys,
    /// so the type must be right for the reward to be right.
    /// </summary>
    public SignRewardItemData? GetSignRewardItemData(SignStateFlag itemID, SignType signType) =>
        Find(
            signType == SignType.FirstSign ? firstSignDataDictionary : normalSignDataDictionary,
            itemID,
            "SignRewardItemData ID");

    public LevelItemData? GetLevelItemData(int levelID) => Find(levelItemDataDictionary, levelID, "GetLevelItemData ID");

    public BigNodeItemData? GetBigNodeItemData(int itemID) => Find(bigNodeDataDictionary, itemID, "GetBigNodeItemData ID");

    /// <summary>
    /// Gives the nodes of one book in file order. A book without nodes has no entry, so the result
    /// is null and not an empty list.
    /// </summary>
    public List<BigNodeItemData>? GetNodeItemDatas(int bookID) => Find(nodesByBookIDDic, bookID, "GetNodeItemDatas ID");

    public LevelMapData? GetLevelMapData(string? mapID) => Find(levelMapDataDictionary, mapID, "GetLevelMapData ID");

    public LevelCluesData? GetLevelCluesData(string? cluesID) => Find(levelCluesDataDictionary, cluesID, "GetLevelCluesData ID");

    public RewardMutipleData? GetRewardMutipleData(RewardMutipleType type) =>
        Find(rewardMutipleDataDictionary, type, "GetRewardMutipleData ID");

    public SkinItemData? GetSkinData(int skinID) => Find(skinDataDictionary, skinID, "GetSkinData ID");

    public RoomAssetData? GetRoomAssetData(string? itemID) => Find(RoomAssetDataDictionary, itemID, "RoomAssetData ID");

    public FurnitureAssetData? GetFurnitureAssetData(string? itemID) =>
        Find(FurnitureAssetDataDictionary, itemID, "FurnitureAssetData ID");

    public TreasureAssetData? GetTreasureAssetData(string? itemID) =>
        Find(TreasureAssetDataDictionary, itemID, "TreasureAssetData ID");

    public RoomAsData? GetRoomAsData(string? itemID) => Find(RoomAsDataDictionary, itemID, "RoomAsData ID");

    public RoomAsPatchData? GetRoomAsPatchData(string? itemID) => Find(RoomAsPatchDataDictionary, itemID, "RoomAsPatchData ID");

    /// <summary>
    /// A row is identified by item and level together, so the list is searched from its start. A
    /// miss gives null without a warning.
    /// </summary>
    public RoomAsPatchChangeData? GetRoomAsPatchChangeData(string? itemID, int level) =>
        RoomAsPatchChangeDataDataList.Find(change => change.ItemID == itemID && change.Level == level);

    public FurnitureAsData? GetFurnitureAsData(string? itemID) => Find(FurnitureAsDataDictionary, itemID, "FurnitureAsData ID");

    /// <summary>
    /// The null test must come first, because a Dictionary throws when asked for a null key.
    /// </summary>
    private static TRow? Find<TKey, TRow>(Dictionary<TKey, TRow> index, TKey? key, string keyName)
        where TKey : notnull
        where TRow : class =>
        key is not null && index.TryGetValue(key, out var row) ? row : Missing<TRow>(key, keyName);

    /// <summary>
    /// Returns null in every case. The row type only lets callers use it as the last branch of an
    /// expression.
    /// </summary>
    private static TRow? Missing<TRow>(object? key, string keyName) where TRow : class
    {
        Logger.Warn("Invalid {0} {1}", keyName, key);
        return null;
    }
}
