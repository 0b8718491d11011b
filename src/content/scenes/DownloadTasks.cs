using Tessary.LocalServer;
using static Tessary.Caldrin.DataPreloadTask;

namespace Caldrin.Content;

/// <summary>
/// The start-up tasks that bring downloaded content into the game. Without a patch server none of them uses the network.
/// </summary>
public static class DownloadTasks
{
    private static bool HasPatchServer => AddressableAssetsManager.VersionData.BuiltIn().patch_list_cdn_path.Length > 0;

    /// <summary>For the start scene, before the login reads the tables. Earlier patches serve with or without a server.</summary>
    public static TaskComponent[] BeforeLogin() => HasPatchServer ? [new VerifyAssetsBundle(), Preload()] : [Preload()];

    /// <summary>For the menu scene, which has the ad pacing, and where their waits hold nothing up.</summary>
    public static TaskComponent[] InMenu() => HasPatchServer ? [new PlayAdsTask(), new LoadAnalyticsConfigTask()] : [];

    private static DataPreloadTask Preload() => new()
    {
        dataList =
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
        ],
        languageData =
        [
            DataItem.Of<TranslationKeyContainer>(Localization.KeyTablePath),
            DataItem.Of<TranslationValueContainer>(Localization.ValueTablePath(Language.ENU)),
            DataItem.Of<TranslationValueContainer>(Localization.ValueTablePath(Language.CHS)),
            DataItem.Of<TranslationValueContainer>(Localization.ValueTablePath(Language.CHT)),
        ],
    };
}
