/*
 * Registers a set of hand-made tables with DataManager, each under the path by which it is loaded.
 * A typed container is filled, turned into JSON text and handed over by the generic Preload at the
 * bottom, while the small helpers above it build single rows. ServerGame calls the public Preload
 * before it initialises the network, so that the server finds these tables when it starts. Rows
 * refer to each other by id across tables, so renaming one means following its id through the
 * rest.
 */
namespace Tessary.LocalServer.Tests;

/// <summary>
/// A tiny game for testing the rules, so that tuning the shipped one breaks nothing. It has some deliberately broken rows.
/// </summary>
public static class SmallTables
{
    /// <summary>
    /// Put into the new user's row and subtracted again by ServerGame.Gains, so tests that look at
    /// gains do not depend on the figure itself.
    /// </summary>
    public const int StartingGold = 1000;
    /// <summary>
    /// Chosen against the prices below: 10 pays for one early room at 6 but not for two, and is one
    /// short of the 11 that skin 3 costs.
    /// </summary>
    public const int StartingDiamonds = 10;

    public static void Preload()
    {
        PreloadItems();
        PreloadShop();
        PreloadLevels();
        PreloadHouse();
        // The nested braces without new fill the objects that NewUserData already holds, so its
        // other defaults stay. The player begins with skin 1 on and level 1 open.
        Preload(NewUserData.TablePath, new NewUserData
        {
            player = { Gold = StartingGold, Diamond = StartingDiamonds, Level = 1 },
            inventory = { SkinlStates = { [1] = new() { ItemID = "1", State = SkinState.Equipped } } },
            state = { LevelStates = { [1] = new() { LevelID = 1, State = LevelUnlockState.Unlock } } },
            version = { saveVersion = Version.CurrentVersion },
        });
    }

    private static void PreloadItems()
    {
        // Purse and Gems each bring an extra of the other currency. Loop names itself as its
        // extra, which gives a cycle to whatever follows that field.
        Preload("Common/CurrencyItems", new CurrencyItemContainer
        {
            CurrencyItems =
            [
                Currency("Gold", CurrencyType.Gold, 1), Currency("Diamond", CurrencyType.Diamond, 1),
                Currency(
                    "Purse",
                    CurrencyType.Gold,
                    50,
                    extra: "Diamond"), Currency("Gems", CurrencyType.Diamond, 10, extra: "Gold"),
                Currency("Loop", CurrencyType.Gold, 7, extra: "Loop"),
            ],
        });
        // Nest contains itself beside 5 gold, the same kind of cycle among packages. Sale has a
        // limited period, which a test can step into through the start time it gives to
        // ServerGame.
        Preload("Common/PackageItemData", new PackageItemContainer
        {
            PackageItems =
            [
                new() { ItemType = ItemType.Package, ItemID = "Bundle", Data = [Gold(30), new(ItemType.Currency, "Diamond", 2)] },
                new() { ItemType = ItemType.Package, ItemID = "Nest", Data = [new(ItemType.Package, "Nest", 1), Gold(5)] },
                new()
                {
                    ItemType = ItemType.Package, ItemID = "Sale", Data = [Gold(500)], EnablePeriod = true,
                    Period = { StartDate = new DateTime(2030, 6, 1), EndDate = new DateTime(2030, 6, 4) },
                },
            ],
        });
        // This is the only video here with limits: one minute between views and two views a day.
        // They are set afterwards because the Video helper does not take them.
        var free = Video(AdCategory.FreeGold, Gold(25));
        (free.EnableCountdown, free.CountDown, free.EnableDailyCount, free.DailyCount) = (true, TimeSpan.FromMinutes(1), true, 2);
        Preload("Common/AdvertisementData", new AdvertisementContainer
        {
            AdvertisementItems =
            [
                free, Video(AdCategory.BuySkin, Gold(1)), Video(
                    AdCategory.MutipleReawrd,
                    Gold(1)), Video(AdCategory.ReviveOnGame),
                new() { ItemID = "Banner", Category = AdCategory.Banner, ItemAdsType = AdsType.BannerAds },
            ],
        });
        // Skin 2 has a price of 300, and skin 3 is priced in diamonds at one more than a new
        // player owns. Skin 5 is the one that the shop offers.
        Preload("Common/SkinItemData", new SkinItemContainer
        {
            SkinItems =
            [
                new() { ID = 1 }, new() { ID = 2, SkinGetValue = 300 }, new()
                {
                    ID = 3,
                    SkinGetPathType = SkinGetPathType.Diamond,
                    SkinGetValue = 11,
                },
                new() { ID = 4, SkinType = SkinType.LevelUp }, new() { ID = 5, SkinType = SkinType.Limit },
            ],
        });
    }

    private static void PreloadShop()
    {
        // Dear costs far more than the starting diamonds. Hollow and Lost point to a package and a
        // treasure called Gone, which no table here defines, so they are offers whose goods cannot
        // be found.
        Preload("Common/ShopItems", new ShopItemContainer
        {
            ShopItems =
            {
                ["Purse"] = Offer(ItemType.Currency, "Purse", CurrencyType.Diamond, 4),
                ["Bundle"] = Offer(ItemType.Package, "Bundle", CurrencyType.Gold, 100),
                ["Skin"] = Offer(ItemType.Skin, "5", CurrencyType.Gold, 100),
                ["Dear"] = Offer(ItemType.Currency, "Purse", CurrencyType.Diamond, 9999),
                ["Hollow"] = Offer(ItemType.Package, "Gone", CurrencyType.Gold, 100),
                ["Lost"] = Offer(ItemType.TreasureAsset, "Gone", CurrencyType.Gold, 100),
                ["Wand"] = Offer(ItemType.SpecialItem, "Wand", CurrencyType.Gold, 100),
                ["Sale"] = Offer(ItemType.Package, "Sale", CurrencyType.CNY, 6),
                ["Video"] = Offer(ItemType.Currency, "Purse", CurrencyType.Gold, 0, ShopType.ADShop),
            },
        });
        // The product id equals the ProductID that Offer gives to the Sale row, which is what
        // links the two.
        Preload(
            "Common/ProductData",
            new ProductContainer { Products = [new() { productID = "Sale", itemRef = { itemID = "Sale" } }] });
    }

    private static void PreloadLevels()
    {
        // ToList is needed because one row is changed below. A lazy query would build new rows on
        // each pass and lose that change.
        var levels = Enumerable.Range(1, 6)
            .Select(id => new LevelItemData { LevelID = id, FirstDoneRewards = [Gold(100)], Rewards = [Gold(10)] })
            .ToList();
        // Index 1 is level 2, whose first win therefore brings the Vase as well as 100 gold.
        levels[1].FirstDoneRewards.Add(new Reward(ItemType.TreasureAsset, "Vase", 1));
        Preload("Common/LevelItemData", new LevelDataContainer
        {
            LevelItems = levels,
            CluesItems =
            [
                new() { CluesID = "Paid", type = CluesType.IsAds, flag = LevelCluesFlag.C50 },
                new() { CluesID = "Plain", type = CluesType.IsTrue, flag = LevelCluesFlag.C1 },
            ],
        });
        Preload("Common/RewardMutipleData", new RewardMutipleDataContainer
        {
            RewardMutipleDatas =

                [
                    new()
                    {
                        // The event id must equal the id that the Video helper derives from the
                        // category's name. The factor is 3 here and 2 in the shipped table, so a
                        // rule that ignored the table would show.
                        MutipleType = RewardMutipleType.LevelSuccess,
                        MutipleEvent = RewardMutipleEvent.ViewAd,
                        MutipleEventID = "MutipleReawrd",
                        Mutiple = 3,
                    },
                ],
        });
        // Rank 2 needs level 1 done, and its treasure box is the larger one, 60 against 29.
        Preload("Common/PlayerLevelData", new PlayerLevelDataContainer
        {
            PlayerLevelDatas =
            [
                new() { PlayerLevel = 1, TreasureBoxLevel = 1 },
                new() { PlayerLevel = 2, NeedLevelDone = 1, TreasureBoxLevel = 2 },
            ],
            TreasureBoxDatas = [new() { Level = 1, Volume = 29 }, new() { Level = 2, Volume = 60 }],
        });
    }

    private static void PreloadHouse()
    {
        // The three rooms can share one Payment because each gets its own copy once the table is
        // written as JSON.
        var early = new Payment { Currency = CurrencyType.Diamond, Price = 6 };
        // Chair needs Rug at main level 1, so the order of upgrades matters in the Hall. The Den
        // has a single piece without conditions, and the Attic has no furniture at all.
        Preload("Common/AssetSystemData", new AssetSystemContainer
        {
            RoomAssetDatas =
            [
                new()
                {
                    ItemID = "Hall",
                    FurnitureAssets = ["Rug", "Chair"],
                    UnlockImmediatePay = early,
                    FixDoneRewrds = [Gold(70)],
                },
                new() { ItemID = "Den", FurnitureAssets = ["Desk"], UnlockImmediatePay = early },
                new() { ItemID = "Attic", UnlockImmediatePay = early },
            ],
            FurnitureAssetDatas =
                [Piece("Rug"), Piece("Chair", new FurnitureAssetPreLevel { ItemID = "Rug", MainLevel = 1 }), Piece("Desk")],
        });
        // Lawn has two levels and so two prices, 5 and 15. Vase is the treasure that level 2
        // gives.
        Preload("Common/AsSystemData", new AsSystemContainer
        {
            RoomAsPatchDatas = [new() { ItemID = "Lawn", MaxLevel = 2, UpgradePayments = Prices(5, 15) }],
            TreasureAssetDatas = [new() { ItemID = "Vase" }],
        });
    }

    /// <summary>
    /// The text is made at the moment of the call, so a table must be complete before it is passed
    /// in. T is taken from the argument and has to be the container type under which the path is
    /// loaded.
    /// </summary>
    private static void Preload<T>(string path, T table) =>
        DataManager.Instance.PreLoad(path, typeof(T), new TextFile(path, JsonExtension.ToJson(table)));

    private static Reward Gold(int amount) => new(ItemType.Currency, "Gold", amount);

    private static CurrencyItemData Currency(string id, CurrencyType type, int amount, string? extra = null) =>
        new() { ItemType = ItemType.Currency, ItemID = id, CurrencyType = type, Amount = amount, Extra = extra };

    /// <summary>
    /// The id is the category's name, which lets other rows refer to a video by plain text, such as
    /// FreeGold.
    /// </summary>
    private static AdvertisementItem Video(AdCategory category, params List<Reward> rewards) =>
        new() { ItemID = $"{category}", Category = category, ItemAdsType = AdsType.RewardedVideo, RewardItems = rewards };

    /// <summary>
    /// The goods' id doubles as the product id. Each offer names the FreeGold video, though only
    /// one row is placed in the ADShop.
    /// </summary>
    private static ShopItemData Offer(
        ItemType type,
        string id,
        CurrencyType currency,
        int price,
        ShopType shop = ShopType.GoldShop) =>
        new()
        {
            Category = type,
            Type = shop,
            ItemRef = new(type, id),
            Currency = currency,
            DefaultPrice = price,
            ProductID = id,
            AdItemID = "FreeGold",
        };

    private static ObjectListDataColumn<Payment> Prices(params int[] gold) =>
        new() { valueList = [.. gold.Select(price => new Payment { Price = price })] };

    /// <summary>
    /// Without further arguments the list of needs is empty and not null, so the piece has no
    /// preconditions. Its two minor levels cost 10 and 20.
    /// </summary>
    private static FurnitureAssetData Piece(string id, params List<FurnitureAssetPreLevel> needs) => new()
    {
        ItemID = id,
        MainLevelMax = 1,
        FixPreConditions = [new() { PreFALevels = needs }],
        FixPayments = [new() { MinorLevelMax = 2, UpPayments = Prices(10, 20) }],
    };
}
