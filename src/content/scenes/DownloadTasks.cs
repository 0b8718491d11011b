using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Tessary.LocalServer;
using static Tessary.Caldrin.DataPreloadTask;

namespace Caldrin.Content;

/// <summary>
/// The start-up tasks that bring downloaded content into the game. Without a patch server none of them uses the network.
/// </summary>
public static class DownloadTasks
{
    /// <summary>
    /// The tables that the start hands to the data manager, a downloaded one in place of the built-in.
    /// </summary>
    private static readonly DataItem[] Tables =
    [
        DataItem.Of<KPIContainer>("Common/KPIConfig"),
        DataItem.Of<CurrencyItemContainer>("Common/CurrencyItems"),
        DataItem.Of<MissionContainer>("Common/MissionData"),
        DataItem.Of<FragmentItemContainer>("Common/FragmentItems"),
        DataItem.Of<PackageItemContainer>("Common/PackageItemData"),
        DataItem.Of<AdvertisementContainer>("Common/AdvertisementData"),
        DataItem.Of<ShopItemContainer>("Common/ShopItems"),
        DataItem.Of<ProductContainer>("Common/ProductData"),
        DataItem.Of<PlayerLevelDataContainer>("Common/PlayerLevelData"),
        DataItem.Of<LevelDataContainer>("Common/LevelItemData"),
        DataItem.Of<RewardMutipleDataContainer>("Common/RewardMutipleData"),
        DataItem.Of<SkinItemContainer>("Common/SkinItemData"),
        DataItem.Of<AssetSystemContainer>("Common/AssetSystemData"),
        DataItem.Of<AsSystemContainer>("Common/AsSystemData"),
        DataItem.Of<NewUserData>(NewUserData.TablePath),
    ];

    private static readonly DataItem[] Translations =
    [
        DataItem.Of<TranslationKeyContainer>(Localization.KeyTablePath),
        DataItem.Of<TranslationValueContainer>(Localization.ValueTablePath(Language.ENU)),
        DataItem.Of<TranslationValueContainer>(Localization.ValueTablePath(Language.CHS)),
        DataItem.Of<TranslationValueContainer>(Localization.ValueTablePath(Language.CHT)),
    ];

    private static bool HasPatchServer => AddressableAssetsManager.VersionData.BuiltIn().patch_list_cdn_path.Length > 0;

    /// <summary>For the start scene, before the login reads the tables. Earlier patches serve with or without a server.</summary>
    public static TaskComponent[] BeforeLogin() => HasPatchServer ? [new VerifyAssetsBundle(), Preload()] : [Preload()];

    /// <summary>
    /// For the menu scene, which has the ad pacing, and where their waits hold nothing up. The pacing's rows are built in
    /// as well, so that its task runs with or without a server.
    /// </summary>
    public static TaskComponent[] InMenu() =>
        HasPatchServer ? [new PlayAdsTask(), new LoadAnalyticsConfigTask()] : [new PlayAdsTask()];

    /// <summary>
    /// Reads every built-in table once and forgets it. The first read of a kind of table costs tenfold the next, for the
    /// reader learns the kind's shape; done on another thread while the window opens, that is off the way to the menu.
    /// A missing or damaged table is passed over here.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2057", Justification = KeptWhole.OwnTypes)]
    public static void ReadBuiltInTables()
    {
        var reader = new DataManager();
        foreach (var item in Tables.Concat(Translations))
        {
            if (AssetFiles.FindBuiltIn($"{DataManager.BaseDirectory}/{item.bundlePath}", ".json", ".txt") is null)
                continue;
            try
            {
                reader.LoadData(item.dataPath, Type.GetType(item.typeName, throwOnError: true)!);
            }
            catch (JsonException)
            {
                // Told of when it is read for use.
            }
        }
    }

    private static DataPreloadTask Preload() => new() { dataList = [.. Tables], languageData = [.. Translations] };
}
