/*
 * Exercises what the shop, the item grants and the rewarded videos give to the player and take
 * away. The tests send requests to the server through a ServerGame and compare the reply with the
 * net change that Gains reports. Errors that a case provokes are claimed with ExpectError. Sleep
 * moves the time on, and game.Ads decides how a video ends.
 */
namespace Tessary.LocalServer.Tests;

public sealed class ShopAndVideoTests : IDisposable
{
    private readonly ServerGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The amount multiplies what an item holds: three Purses give 150 gold and 3 diamonds, 50 and
    /// 1 apiece, and a negative amount gives nothing. The two items that contain themselves still
    /// expect 14 and 10 gold, so what was granted before the cycle was noticed stays granted.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Currency, "Purse", 3, 150, 3, null)]
    [InlineData(ItemType.Currency, "Gems", 3, 0, 30, null)]
    [InlineData(ItemType.Currency, "Gems", -3, 0, 0, null)]
    [InlineData(ItemType.Package, "Bundle", 2, 60, 4, null)]
    [InlineData(ItemType.Currency, "Lead", 1, 0, 0, "Invalid currency item Lead")]
    [InlineData(ItemType.Currency, "Loop", 2, 14, 0, "Item Loop contains itself")]
    [InlineData(ItemType.Package, "Nest", 2, 10, 0, "Item Nest contains itself")]
    [InlineData(ItemType.SpecialItem, "Wand", 1, 0, 0, "Unhandled item type SpecialItem")]
    public void A_grant_follows_its_rows(ItemType type, string id, int amount, int gold, int diamonds, string? error)
    {
        ServerGame.Rules.AddItem(type, id, amount);
        game.Ask(server => server.GetPlayerData());

        Assert.Equal((gold, diamonds), game.Gains);
        if (error is not null)
            game.ExpectError(error);
    }

    /// <summary>
    /// Gold and diamonds are net of the price, so the Bundle ends 70 gold down and 2 diamonds up. A
    /// refusal must leave both at zero.
    /// </summary>
    [Theory]
    [InlineData("Purse", InventoryResult.Success, 50, -3)]
    [InlineData("Bundle", InventoryResult.Success, -70, 2)]
    [InlineData("Skin", InventoryResult.Success, -100, 0)]
    [InlineData("Video", InventoryResult.Success, 50, 1)]
    [InlineData("Sale", InventoryResult.Success, 500, 0)]
    [InlineData("Dear", InventoryResult.NotEnoughRuble, 0, 0)]
    [InlineData("Hollow", InventoryResult.InvalidItemID, 0, 0)]
    [InlineData("Lost", InventoryResult.InvalidItemID, 0, 0)]
    [InlineData("Wand", InventoryResult.InvalidItemID, 0, 0)]
    [InlineData("Unknown", InventoryResult.InvalidItemID, 0, 0)]
    public void An_offer_delivers_exactly_when_it_charges(string id, InventoryResult result, int gold, int diamonds)
    {
        // The caller passes isFree as true, yet the Bundle and the Skin still cost gold, so the
        // flag does not waive a price. Only the first two parts of the reply are compared.
        Assert.Equal([result, id], game.Ask(server => server.BuyShopItem(id, isFree: true), frames: 3)[..2]);

        Assert.Equal((gold, diamonds), game.Gains);
        // The comparison works both ways: skin 5 must be owned after the Skin offer and must not
        // be after another one.
        Assert.Equal(id == "Skin", game.InventoryCopy.SkinStates[5].State == SkinState.Own);
    }

    [Fact]
    public void A_lapsed_package_is_not_sold_but_one_that_was_paid_for_is_delivered_once_even_after_a_second_init()
    {
        // If a second Init subscribed the purchase handler twice, the 500 gold expected below
        // would come out as 1000.
        NetworkCore.Instance.Init();
        ServerGame.Rules.BeginGame();
        game.Sleep(TimeSpan.FromDays(1).TotalSeconds);
        game.Expect(server => server.BuyShopItem("Sale", false), InventoryResult.AlreadyBought);

        // This reports a completed payment, so delivery is due although the same package was just
        // refused for sale.
        ServiceProviderManager.Instance!.OnPurchaseSucceeded(new PurchaseArgs { productID = "Sale" });
        ServiceProviderManager.Instance.OnPurchaseSucceeded(new PurchaseArgs { productID = "Other" });

        Assert.Equal(500, game.Gains.Gold);
        game.ExpectError("Invalid product ID Other");
    }

    [Theory]
    [InlineData(AdsResult.Finished, ViewAdResult.Finished, 25)]
    [InlineData(AdsResult.Skipped, ViewAdResult.Skipped, 25)]
    [InlineData(AdsResult.Failed, ViewAdResult.Failed, 0)]
    [InlineData(AdsResult.NetworkNotReachable, ViewAdResult.NetworkNotReachable, 0)]
    public void A_video_pays_when_it_has_ended_well(AdsResult outcome, ViewAdResult result, int gold)
    {
        (ViewAdResult Result, int Gold, long GoldSeen)? reply = null;
        // The gold is read inside the handler to show that the reward is already booked when the
        // client hears of it.
        ServerGame.Client.ReplyViewAdEvent += (answer, paid) => reply =
            (answer, paid.EntryList.Sum(reward => reward.Amount), game.Gains.Gold);
        // With no outcome set the video stays open, so the request has no reply until Ads.End
        // supplies one.
        game.Ads.Outcome = null;
        Assert.Empty(game.Ask(FreeGold));

        game.Ads.End(outcome);

        Assert.Equal((result, gold, gold), reply);
    }

    [Fact]
    public void Videos_keep_their_cool_down_and_daily_limit_but_the_tutorial_needs_none()
    {
        game.Expect(FreeGold, ViewAdResult.Finished);
        // Asked again without a pause, the request falls into the cool-down; after 60 seconds it
        // is accepted.
        game.Expect(FreeGold, ViewAdResult.Failed);
        game.Sleep(60);
        game.Expect(FreeGold, ViewAdResult.Finished);
        game.Sleep(60);
        game.Expect(FreeGold, ViewAdResult.AlreadyMaxViewCount);
        game.Expect(server => server.ViewAd(AdCategory.Banner, false), ViewAdResult.Failed);
        game.Expect(server => server.ViewAd(AdCategory.FreeGold, isTutorial: true), ViewAdResult.Skipped);

        // Only the two finished videos were shown. The tutorial view is paid without one, which
        // makes 3 × 25 = 75 gold.
        Assert.Equal((2, 75), (game.Ads.ShownCount, game.Gains.Gold));
    }

    [Fact]
    public void The_fifth_and_tenth_video_are_reported()
    {
        // An eleventh view goes past the last milestone, so a report that was repeated after ten
        // would be caught.
        for (var view = 0; view < 11; view++)
            game.Ask(server => server.ViewAd(AdCategory.ReviveOnGame, false));

        Assert.Equal(["5_ads", "10_ads"], game.Reports.Where(name => name.EndsWith("_ads")));
        Assert.Equal(11, game.Reports.Count(name => name == nameof(adv_action)));
    }

    private static void FreeGold(IServerService server) => server.ViewAd(AdCategory.FreeGold, isTutorial: false);
}
