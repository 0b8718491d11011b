/*
 * Tests the rules for furnishing rooms, upgrading patches, and buying and wearing skins. Each test
 * sends requests through game.Expect, which compares the leading values of the reply, and then
 * reads the client's copies. Gains holds the change in gold and diamonds, so spending shows up as
 * a negative number. Upgrade and Unlock build the two requests that are repeated most.
 */
namespace Tessary.LocalServer.Tests;

public sealed class HouseRulesTests : IDisposable
{
    private readonly ServerGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Furniture_climbs_by_paid_steps_once_the_piece_it_waits_for_has()
    {
        // The refusal names the Rug, the piece that stands in the way, and not the Chair that was
        // asked for.
        game.Expect(Upgrade("Chair"), InventoryResult.NotEnoughLevel, ItemType.FurnitureAsset, "Rug");
        game.Expect(Upgrade("Rug"), InventoryResult.Success, ItemType.FurnitureAsset, "Rug");
        var rug = game.InventoryCopy.FurnitureAssetMessages["Rug"];
        Assert.Equal((0, 1, -10), (rug.MainLevel, rug.MinorLevel, game.Gains.Gold));

        game.Expect(Upgrade("Rug"), InventoryResult.Success);
        game.Expect(Upgrade("Rug"), InventoryResult.Fail);
        // The first step costs 10 and the second 20. Completing the second raises MainLevel and
        // puts MinorLevel back to 0.
        Assert.Equal((1, 0, -30), (rug.MainLevel, rug.MinorLevel, game.Gains.Gold));

        // The Chair's two steps cost 30 together, so 19 gold pays for the first but not for both.
        ServerGame.Database.playerDoc.Gold = 19;
        game.Expect(Upgrade("Chair"), InventoryResult.Success);
        game.Expect(Upgrade("Chair"), InventoryResult.NotEnoughRuble);
        game.Expect(Upgrade("Throne"), InventoryResult.InvalidItemID);
        // Two steps of the Rug and one of the Chair count; refused upgrades do not.
        Assert.Equal(3, game.PlayerCopy.AnalyticsMessage.ValidFurnitureUpgradeCount);
    }

    [Fact]
    public void A_piece_saved_past_the_last_step_of_its_level_pays_for_that_step_and_climbs()
    {
        var rug = ServerGame.Database.inventoryDoc.FurnitureAssetMessages["Rug"];
        // A saved step beyond the end of the level must not run past the price list: the last
        // step's 20 is charged and the level is completed.
        rug.MinorLevel = 5;

        game.Expect(Upgrade("Rug"), InventoryResult.Success);

        Assert.Equal((1, 0, -20), (rug.MainLevel, rug.MinorLevel, game.Gains.Gold));
    }

    [Fact]
    public void A_finished_room_pays_once_and_opens_the_next_for_free()
    {
        game.Expect(Claim, RewardResult.Fail);
        foreach (var piece in new[] { "Rug", "Rug", "Chair", "Chair" })
            game.Expect(Upgrade(piece), InventoryResult.Success);

        game.Expect(Claim, RewardResult.Success, "Hall");
        game.Expect(Claim, RewardResult.Claimed);
        game.Expect(Unlock("Den"), InventoryResult.Success);

        // The four steps cost 60 and the room's reward is 70. Den then opens without touching the
        // diamonds, and the second claim adds nothing.
        Assert.Equal((70 - 60, 0), game.Gains);

        static void Claim(IServerService server) => server.ClaimAssetRoomDoneReward("Hall");
    }

    [Fact]
    public void Opening_a_room_early_has_its_price_except_for_the_first()
    {
        game.Expect(Unlock("Hall"), InventoryResult.Success);
        game.Expect(Unlock("Hall"), InventoryResult.Fail);
        // Hall is not finished here, so Den is not free as it is after a completed room.
        game.Expect(Unlock("Den"), InventoryResult.Success);
        game.Expect(Unlock("Attic"), InventoryResult.NotEnoughDiamond);

        Assert.Equal(
            (-6, RoomAssetState.Lock),
            (game.Gains.Diamonds, game.InventoryCopy.RoomAssetMessages["Attic"].RoomAssetState));
    }

    [Fact]
    public void A_patch_stops_at_its_top_level_where_its_prices_end()
    {
        // The third request must meet the top level before any price is looked up, because there
        // is none for a further step.
        foreach (var result in new[] { InventoryResult.Success, InventoryResult.Success, InventoryResult.MaxLevel })
            game.Expect(server => server.UpgradeItem(ItemType.RoomAsPatch, "Lawn"), result);

        Assert.Equal((2, -20), (game.InventoryCopy.RoomAssetPatchMessages["Lawn"].Level, game.Gains.Gold));
    }

    /// <summary>
    /// Skin 2 can be had for 300 gold or a video, while skin 4 takes a video even when byVideo is
    /// false. A video shown pays 1 gold of its own, also when it is skipped and the skin is
    /// withheld; a failed one pays nothing.
    /// </summary>
    [Theory]
    [InlineData("2", false, AdsResult.Finished, InventoryResult.Success, -300)]
    [InlineData("2", true, AdsResult.Finished, InventoryResult.Success, 1)]
    [InlineData("2", true, AdsResult.Skipped, InventoryResult.AdNotReady, 1)]
    [InlineData("3", false, AdsResult.Finished, InventoryResult.Fail, 0)]
    [InlineData("4", false, AdsResult.Finished, InventoryResult.Success, 1)]
    [InlineData("4", false, AdsResult.Failed, InventoryResult.AdNotReady, 0)]
    [InlineData("5", true, AdsResult.Finished, InventoryResult.Fail, 0)]
    public void A_skin_is_bought_as_its_row_says(string id, bool byVideo, AdsResult video, InventoryResult result, int goldGained)
    {
        game.Ads.Outcome = video;

        game.Expect(server => server.BuyItem(ItemType.Skin, id, byVideo), result, ItemType.Skin, id, byVideo);

        var skin = game.InventoryCopy.SkinStates[int.Parse(id)];
        Assert.Equal(
            result == InventoryResult.Success ? (SkinState.Own, true) : (SkinState.Lock, false),
            (skin.State, skin.IsNew));
        // Covers the price and the video's own gold together, and shows that diamonds are never
        // touched.
        Assert.Equal((goldGained, 0), game.Gains);
    }

    [Fact]
    public void Exactly_one_skin_is_worn_whatever_is_granted()
    {
        game.Expect(server => server.ChangeSKin(2), ChangeSkinResult.Fail);
        game.Expect(server => server.BuyItem(ItemType.Skin, "2", false), InventoryResult.Success);
        // Buying an owned skin gets no reply at all, so Ask returns an empty list.
        Assert.Empty(game.Ask(server => server.BuyItem(ItemType.Skin, "2", false)));
        game.Expect(server => server.ChangeSKin(2), ChangeSkinResult.Success);
        // Granting a skin that is being worn must neither take it off nor mark it as new.
        ServerGame.Rules.AddItem(ItemType.Skin, "2", 1);
        // The grant bypassed the request queue, so the copy is refreshed before it is read.
        game.Ask(server => server.GetInventoryData());

        var skins = game.InventoryCopy.SkinStates;
        Assert.Equal((SkinState.Own, SkinState.Equipped, false), (skins[1].State, skins[2].State, skins[2].IsNew));
        // The player still has a state for skin 4, but without its table row the purchase must be
        // refused.
        GameDataSet.Instance.skinDataDictionary.Remove(4);
        game.Expect(server => server.BuyItem(ItemType.Skin, "4", false), InventoryResult.InvalidItemID);
    }

    private static Action<IServerService> Upgrade(string id) => server => server.UpgradeItem(ItemType.FurnitureAsset, id);

    private static Action<IServerService> Unlock(string id) => server => server.BuyItem(ItemType.RoomAsset, id, false);
}
