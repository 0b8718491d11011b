/*
 * Builds shop item models by hand and checks their wording, prices and ownership against a running
 * game's localization, player and ads. The item models share one offer, with the amount pattern
 * "x{0}" and a default price of 30, so differences between them come from their own goods. The
 * game has to be started first, since the tests reach it through singletons.
 */
using Tessary;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.DataBinding;

namespace Caldrin.Playthrough.Tests;

/// <summary>The models of a shop, which no screen shows, against a player who is logged in.</summary>
public sealed class ShopModelTests : IDisposable
{
    private const string Plain = "Skin.InShop";
    private const string WithNumber = "Skin.ByRank";

    private readonly GameDriver game = GameDriver.StartAtLevel(1);
    private readonly ShopItemData offer = new() { Type = ShopType.GachaBoxShop, AmountDesc = "x{0}", DefaultPrice = 30 };

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_kind_of_offer_words_its_own_goods()
    {
        var video = GameStateManager.Instance.AdItemModelDic.Values.First(each => each.RewardAmount > 0);
        var hearts = new ShopHeartItemModel("", offer, new() { Description = Plain, Amount = 5, OverridePriceFormat = true })
        {
            // Argument 0 is the currency's name and 1 the price, so the offer's 30 comes out
            // before the name.
            paymentFormatText = "{1} {0}",
        };
        (ShopItemModel Model, string Description, string Amount)[] cases =
        [
            (hearts, "In the shop", "x5"),
            (new ShopPowerUpItemModel("", offer, new() { Description = WithNumber, EffectDuration = 9 }), "Reach rank 9", "x1"),
            (new ShopGachaItemModel("", offer, new() { Description = Plain }), "In the shop", "x0"),
            (new GamePackageItemModel("", offer, new() { Description = Plain }), Plain, "x0"),
            (new ShopAdsItemModel("", offer, video), video.Description, $"x{video.NestData.RewardItems[0].Amount}"),
        ];

        // A package gives its description as it stands, so the key itself is expected, while
        // hearts and gacha look the same key up. The power-up fills its text's number from
        // EffectDuration, 9, and the video takes its amount from its first reward.
        Assert.All(cases, each => Assert.Equal((each.Description, each.Amount), (each.Model.Description, each.Model.AmountDesc)));
        Assert.Equal($"30 {hearts.CostCurrencyName}", hearts.PaymentFormat);
    }

    [Fact]
    public void A_group_and_all_in_it_follow_the_language_until_it_is_released()
    {
        var box = new ShopGachaItemModel("", offer, new() { RewardItems = [new() { Desc = Plain }] });
        var group = new ShopGroupItemModel(titleKey: 1);
        Assert.Equal(ShopType.GoldShop, group.ShopType);
        group.ShopItemModels.Add(box);
        // The empty group reported GoldShop; with the box in it, the group reports the offer's
        // type.
        Assert.Equal(ShopType.GachaBoxShop, group.ShopType);
        var announced = new List<string?>();
        foreach (var model in new BindableObject[] { group, box, box.PreviewItems[0] })
            model.PropertyChanged += (_, name) => announced.Add(name);

        Localization.Instance.SetLanguage(Language.CHS);
        Assert.Equal("商店有售", box.PreviewItems[0].Description);
        group.Release();
        Localization.Instance.SetLanguage(Language.ENU);

        // The change to Chinese accounts for all four names. The change back to English adds none,
        // because releasing the group also stops the box and its preview from following. Sorting
        // leaves the order of announcements out of the check.
        Assert.Equal(["Description", "Description", "ItemName", "Title"], announced.Order());
    }

    [Fact]
    public void Prices_and_packages_are_judged_by_what_the_player_has()
    {
        var gold = (int)GameDriver.Gold;
        // The boundary is inclusive: a price equal to the gold held can be paid, one more cannot.
        Assert.True(new PaymentItemModel(new() { Price = gold }).CanPay);
        Assert.False(new PaymentItemModel(new() { Price = gold + 1 }).CanPay);

        var package = new GamePackageItemModel("", offer, new() { ItemCategory = PackageCategoryFlag.ExemptAD });
        Assert.False(package.IsOwnPackage);
        PlayerCharacter.Instance.PlayerMsg.FlagState.PackageFlag = PackageCategoryFlag.ExemptAD;
        Assert.True(package.IsOwnPackage);
    }
}
