/*
 * Shows a box of random rewards to a shop screen, reading its texts, icon, grade and skin from the
 * box's config each time they are asked for. The preview is different: its models are built once,
 * with the offer, one for each reward item in the config's order. The offer owns them, so
 * releasing it releases them too.
 */
namespace Tessary.Caldrin;

/// <summary>A box of random rewards on offer, with a preview of what it may hold.</summary>
public sealed class ShopGachaItemModel(string id, ShopItemData offer, GachaboxConfig box) : ShopItemModel(id, offer)
{
    public override string IconName => box.IconName;

    public override string ItemName => Localized(box.ItemName);

    public override string Description => Localized(box.Description);

    public GachaboxType Grade => box.Type;

    public string SkinName => box.BoxSkinName;

    public ObservableList<GachaPreviewItemModel> PreviewItems { get; } =
        [.. box.RewardItems.Select(item => new GachaPreviewItemModel(item))];

    /// <summary>
    /// The list keeps its entries; only the models in it are released.
    /// </summary>
    public override void Release()
    {
        base.Release();
        foreach (var item in PreviewItems)
            item.Release();
    }
}

/// <summary>One line of a box's preview.</summary>
public sealed class GachaPreviewItemModel(GachaboxRewardItem item) : LocalizedModel
{
    public string IconName => item.Icon;

    public string Description => Localized(item.Desc);

    public ItemGrade Grade => item.Grade;

    /// <summary>
    /// The icon and grade don't depend on the language, so the description alone is announced.
    /// </summary>
    protected override void OnLanguageChanged() => NotifyPropertyChanged(nameof(Description));
}
