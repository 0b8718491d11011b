/*
 * Loads the game's tables once and turns their rows into dictionaries that the lookups read. Init
 * runs three loading steps, each of which opens a table through DataManager and chains Index calls
 * to fill the dictionaries, checking the rows on the way. Callers must run Init themselves, as
 * fetching Instance does not. Tables preloaded into DataManager have to be there before Init,
 * since a later replacement does not reach dictionaries already filled. Check runs the same steps
 * on a throwaway set to try a single table.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>
/// The game's tables as lookups by id, for the rules and the screens alike. Every collection runs in the order of its file,
/// and nothing changes them once they are loaded.
/// </summary>
public sealed partial class GameDataSet
{
    private static readonly PerGame<GameDataSet> Shared = new(() => new GameDataSet());

    // Set only in the throwaway set that tries out one table; all its other tables are empty.
    private object? candidate;

    public static GameDataSet Instance => Shared.Value;

    /// <summary>
    /// Set only after all three loading steps succeed. If one throws, it stays false and a later
    /// Init starts again from the first table.
    /// </summary>
    public bool Initialized { get; private set; }

    /// <summary>The player level of the last row of its table.</summary>
    public int MaxPlayerLevel { get; private set; }

    /// <summary>
    /// The dictionaries without a setter are filled in place by Index, so a reference to one stays
    /// valid across a repeated Init.
    /// </summary>
    public Dictionary<KPIType, KPIConfig> kpiConfigDictionary { get; } = [];
    public Dictionary<string, CurrencyItemData> currencyItemDataDictionary { get; } = [];
    public Dictionary<SignStateFlag, SignRewardItemData> normalSignDataDictionary { get; } = [];
    public Dictionary<SignStateFlag, SignRewardItemData> firstSignDataDictionary { get; } = [];
    public Dictionary<string, FragmentItemData> fragmentItemDataDictionary { get; } = [];
    public Dictionary<string, PackageItemData> packageItemDataDictionary { get; } = [];
    public Dictionary<string, AdvertisementItem> advertisementItemDictionary { get; } = [];
    /// <summary>
    /// Holds the same row objects as the index by id. Two advertisements of one category therefore
    /// make loading fail, even if their ids differ.
    /// </summary>
    public Dictionary<AdCategory, AdvertisementItem> advertisementItemCategoryDictionary { get; } = [];
    /// <summary>
    /// Has a setter because the loaded table already contains a finished dictionary, which replaces
    /// this empty one.
    /// </summary>
    public Dictionary<string, ShopItemData> shopItemDataDictionary { get; private set; } = [];
    public Dictionary<string, ProductData> productDataDictionary { get; } = [];
    public Dictionary<int, PlayerLevelData> playerLevelDataDictionary { get; } = [];
    public Dictionary<int, TreasureBoxData> treasureBoxDataDictionary { get; } = [];
    public Dictionary<int, LevelItemData> levelItemDataDictionary { get; } = [];
    public Dictionary<int, BigNodeItemData> bigNodeDataDictionary { get; } = [];
    /// <summary>
    /// Groups the rows of bigNodeDataDictionary by book. Both hold the same node objects.
    /// </summary>
    public Dictionary<int, List<BigNodeItemData>> nodesByBookIDDic { get; private set; } = [];
    public Dictionary<string, LevelMapData> levelMapDataDictionary { get; } = [];
    public Dictionary<string, LevelCluesData> levelCluesDataDictionary { get; } = [];
    public Dictionary<RewardMutipleType, RewardMutipleData> rewardMutipleDataDictionary { get; } = [];
    public Dictionary<int, SkinItemData> skinDataDictionary { get; } = [];
    public Dictionary<string, RoomAssetData> RoomAssetDataDictionary { get; } = [];
    public Dictionary<string, FurnitureAssetData> FurnitureAssetDataDictionary { get; } = [];
    public Dictionary<string, RoomAsData> RoomAsDataDictionary { get; } = [];
    public Dictionary<string, RoomAsPatchData> RoomAsPatchDataDictionary { get; } = [];
    /// <summary>
    /// Stays a list because one item may have a row for each of several levels, so its id alone is
    /// no unique key.
    /// </summary>
    public List<RoomAsPatchChangeData> RoomAsPatchChangeDataDataList { get; private set; } = [];
    public Dictionary<string, FurnitureAsData> FurnitureAsDataDictionary { get; } = [];
    public Dictionary<string, TreasureAssetData> TreasureAssetDataDictionary { get; } = [];

    /// <summary>Loads every table, unless that has been done.</summary>
    /// <exception cref="InvalidDataException">A table is missing, or has two rows with one key.</exception>
    public void Init()
    {
        if (Initialized)
            return;
        LoadItemTables();
        LoadLevelTables();
        LoadRoomTables();
        Initialized = true;
    }

    /// <summary>Tries a table out before it is put to use. One that is no part of the set passes.</summary>
    /// <exception cref="InvalidDataException">It has two rows with one key.</exception>
    public static void Check(object? table) => new GameDataSet { candidate = table ?? new object() }.Init();

    /// <summary>Turns a column of short numbers such as "1.5K" into their values.</summary>
    public static void ConvertGold(ObjectListDataColumn<string>? srcData, out ListDataColumn<double> targetData)
    {
        // Assigned before the null test, so a missing source gives an empty column without a
        // default and not null.
        targetData = new ListDataColumn<double>();
        if (srcData is null)
            return;
        // Values are converted one for one and the start is kept, so each row number still finds
        // its own value. With rowStart 5, the second value belongs to row 6 in both columns.
        targetData.rowStart = srcData.rowStart;
        targetData.defaultValue = GoldNumberJsonConverter.ConvertStringToDouble(srcData.defaultValue);
        targetData.valueList = srcData.valueList.ConvertAll(GoldNumberJsonConverter.ConvertStringToDouble);
    }

    private void LoadItemTables()
    {
        Open<KPIContainer>("Common/KPIConfig").Index(kpiConfigDictionary, table => table.Configs, row => row.Type);
        Open<CurrencyItemContainer>("Common/CurrencyItems")
            .Index(currencyItemDataDictionary, table => table.CurrencyItems, row => row.ItemID);
        // One file feeds two indexes. Keys need to be unique within each, so the same ItemID may
        // occur in both lists.
        Open<MissionContainer>("Common/MissionData")
            .Index(normalSignDataDictionary, table => table.NormalSignItems, row => row.ItemID)
            .Index(firstSignDataDictionary, table => table.FirstSignItems, row => row.ItemID);
        Open<FragmentItemContainer>("Common/FragmentItems")
            .Index(fragmentItemDataDictionary, table => table.FragmentItems, row => row.ItemID);
        Open<PackageItemContainer>("Common/PackageItemData")
            .Index(packageItemDataDictionary, table => table.PackageItems, row => row.ItemID);
        Open<AdvertisementContainer>("Common/AdvertisementData")
            .Index(advertisementItemDictionary, table => table.AdvertisementItems, row => row.ItemID)
            .Index(advertisementItemCategoryDictionary, table => table.AdvertisementItems, row => row.Category);
        // Taken over as it is, without Index, so its keys are those in the file and the checks for
        // empty rows and repeated keys do not run. The dictionary is the very one inside
        // DataManager's cached table.
        shopItemDataDictionary = Open<ShopItemContainer>("Common/ShopItems").Content.ShopItems;
        Open<ProductContainer>("Common/ProductData").Index(productDataDictionary, table => table.Products, row => row.productID);
    }

    private void LoadLevelTables()
    {
        var ranks = Open<PlayerLevelDataContainer>("Common/PlayerLevelData")
            .Index(playerLevelDataDictionary, table => table.PlayerLevelDatas, row => row.PlayerLevel)
            .Index(treasureBoxDataDictionary, table => table.TreasureBoxDatas, row => row.Level);
        // Takes the last row and does not search for the highest level, so the file has to list
        // levels in ascending order. An empty table gives 0.
        MaxPlayerLevel = ranks.Content.PlayerLevelDatas.LastOrDefault()?.PlayerLevel ?? 0;

        var levels = Open<LevelDataContainer>("Common/LevelItemData")
            .Index(levelItemDataDictionary, table => table.LevelItems, row => row.LevelID)
            .Index(bigNodeDataDictionary, table => table.BigNodeItems, row => row.ItemID)
            .Index(levelMapDataDictionary, table => table.MapItems, row => row.MapID)
            .Index(levelCluesDataDictionary, table => table.CluesItems, row => row.CluesID);
        // Runs after Index has refused empty rows, so every node can be asked for its book. Nodes
        // of books 1, 2, 1 become a list of two under 1 and a list of one under 2, each in file
        // order.
        nodesByBookIDDic = levels.Content.BigNodeItems.GroupBy(node => node.BookID)
            .ToDictionary(book => book.Key, Enumerable.ToList);

        Open<RewardMutipleDataContainer>("Common/RewardMutipleData")
            .Index(rewardMutipleDataDictionary, table => table.RewardMutipleDatas, row => row.MutipleType);
        Open<SkinItemContainer>("Common/SkinItemData").Index(skinDataDictionary, table => table.SkinItems, row => row.ID);
    }

    private void LoadRoomTables()
    {
        Open<AssetSystemContainer>("Common/AssetSystemData")
            .Index(RoomAssetDataDictionary, table => table.RoomAssetDatas, row => row.ItemID)
            .Index(FurnitureAssetDataDictionary, table => table.FurnitureAssetDatas, row => row.ItemID);
        // Kept in a variable because the change rows are still needed from its content after the
        // indexes are filled.
        var patches = Open<AsSystemContainer>("Common/AsSystemData")
            .Index(RoomAsDataDictionary, table => table.RoomAsDatas, row => row.ItemID)
            .Index(RoomAsPatchDataDictionary, table => table.RoomAsPatchDatas, row => row.ItemID)
            .Index(FurnitureAsDataDictionary, table => table.FurnitureAsDatas, row => row.ItemID)
            .Index(TreasureAssetDataDictionary, table => table.TreasureAssetDatas, row => row.ItemID);
        // Copies the rows into a new list, so the set does not share the list object with the
        // cached table.
        RoomAsPatchChangeDataDataList = [.. patches.Content.RoomAsPatchChangeDatas];
    }

    private Table<T> Open<T>(string path) where T : class, new()
    {
        // In a trial set only the container of the candidate's own type gets the candidate. The
        // others are new and empty, and DataManager is not asked at all. Check replaces a null
        // table with a plain object for this reason: a null candidate would load the real tables
        // here.
        var table = candidate is null ? DataManager.Instance.Load<T>(path) : candidate as T ?? new T();
        // Load answers null for a missing table or one cached under another type, and both end
        // here. A malformed table has already raised a JsonException inside Load, which passes
        // through Init.
        return new(path, table ?? throw new InvalidDataException($"Table {path} could not be loaded"));
    }

    /// <summary>
    /// Carries the path next to the content so that Index can name the table in its errors.
    /// </summary>
    private readonly record struct Table<T>(string Path, T Content)
    {
        /// <summary>
        /// Returns the same table, so that several indexes can be chained from one opening.
        /// </summary>
        public Table<T> Index<TKey, TRow>(Dictionary<TKey, TRow> index, Func<T, List<TRow>> rowsOf, Func<TRow, TKey> keyOf)
            where TKey : notnull
        {
            // An earlier attempt may have stopped half-way.
            index.Clear();
            foreach (var row in rowsOf(Content))
            {
                if (row is null)
                    throw new InvalidDataException($"Table {Path} has an empty row");
                // TryAdd refuses a repeated key, where assigning by key would silently let the
                // later row replace the earlier one. With ids a, b, a the third row stops the
                // loading.
                if (!index.TryAdd(keyOf(row), row))
                    throw new InvalidDataException($"Table {Path} has two rows with the key {keyOf(row)}");
            }

            return this;
        }
    }
}
