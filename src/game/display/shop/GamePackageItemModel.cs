/*
 * Presents a package as a shop item, taking its name, icon, description and rewards from the
 * package data rather than the offer.
 */
namespace Tessary.Caldrin;

/// <summary>A bundle of rewards on offer.</summary>
public sealed class GamePackageItemModel(string id, ShopItemData offer, PackageItemData package) : ShopItemModel(id, offer)
{
    public PackageCategoryFlag ItemCategory => package.ItemCategory;

    public string PackageID => package.ItemID;

    public override string ItemName => Localized(package.Name);

    public override string IconName => package.IconName;

    public override string Description => package.Description;

    /// <summary>
    /// One shared bit is enough: a category of 6 counts as owned when the player's flags hold 4,
    /// and a category of 0 is not owned.
    /// </summary>
    public bool IsOwnPackage => (Me.PlayerMsg.FlagState.PackageFlag & ItemCategory) != 0;

    public ObservableList<RewardItemModel> RewardList { get; } = [.. package.Data.Select(reward => new RewardItemModel(reward))];

    /// <summary>There is no page of details to open.</summary>
    public ICommand OpenCommand { get; } = new RelayCommand(() => { });
}
