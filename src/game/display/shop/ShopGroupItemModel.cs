/*
 * Groups offers under a localized title and owns them, so releasing the group releases each offer
 * in it.
 */
namespace Tessary.Caldrin;

/// <summary>The offers of one shop, under a title.</summary>
public sealed class ShopGroupItemModel(int titleKey) : LocalizedModel
{
    public string Title => Localized(titleKey);

    public ObservableList<ShopItemModel> ShopItemModels { get; } = [];

    /// <summary>
    /// The first offer decides for the whole group; an empty group counts as the gold shop.
    /// </summary>
    public ShopType ShopType => ShopItemModels.FirstOrDefault()?.ItemShopType ?? ShopType.GoldShop;

    public override void Release()
    {
        base.Release();
        foreach (var item in ShopItemModels)
            item.Release();
    }

    protected override void OnLanguageChanged() => NotifyPropertyChanged(nameof(Title));
}
