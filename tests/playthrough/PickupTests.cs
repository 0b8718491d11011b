using Caldrin.Content;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

public sealed class PickupTests
{
    private const string Coin = "Pickup";
    private const int Pay = 150;

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(17)]
    [InlineData(22)]
    public void A_coin_stays_when_declined_and_pays_once_for_a_video_and_the_level_goes_on(int level)
    {
        using var game = StartAtLevel(level);

        // The menu's free gold has a cool-down of its own, which the coin does not wait for.
        var freeGold = GameStateManager.Instance.GetAdvertisementItemModel(AdCategory.FreeGold)!;
        ClientService.Instance.ServerService.ViewAd(AdCategory.FreeGold, isTutorial: false);
        game.Until(() => freeGold.IsCountDown);
        game.Play();
        game.UntilCards(0);
        var before = Saved.Gold;

        game.Tap(Coin);
        game.UntilBox(ScreenStates.GenericRewardMessageBox);
        game.Look("pickup");
        game.Tap("NoButton");
        game.Tap(Coin);
        Assert.Equal(before, Saved.Gold);

        game.Tap("YesButton");
        game.UntilBox(ScreenStates.GetRewardMessageBox);
        Assert.Equal(before + Pay, Saved.Gold);

        // The level shows no counters of its own, so a gold counter comes for the coins to fly to, and goes again. It
        // counts them only as they land, not while the box still offers them.
        game.Run(1);
        Assert.Equal($"{before:N0}", TextOf(LevelPurse.Name));
        game.AwaitAndTap("CollectButton");
        game.Look("pickup-paid", 0.3f);
        game.Until(() => TextOf(LevelPurse.Name) == $"{before + Pay:N0}", seconds: 3, "the coins counted in");
        Assert.Equal("", TextOf(HeadPanel.Gold));
        game.UntilBox("");
        game.Run(3);
        Assert.Equal("", TextOf(LevelPurse.Name));
        Assert.Equal((before + Pay, before + Pay), (Saved.Gold, Gold));
        Assert.Null(Harness.Reachable(Coin));
        game.WinLevel();
    }

    /// <summary>
    /// A coin taken stays taken when a wrong first clue starts the level again, and lies there again only when the level is
    /// next entered afresh.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_coin_taken_is_not_laid_out_again_when_the_level_starts_again(bool afterAPoster)
    {
        using var game = StartAtLevel(4);
        if (afterAPoster)
        {
            // A pacing that grants every roll, so that the wrong pick restarts the level by way of a poster.
            SettingsStore.SetInt("adsType", 3);
            Scenes.Load(Scenes.CurrentName);
            game.Run(0.5f);
            Assert.True(GameDataMgr.instance!.IsSameAdsType(new Tessary.Service.AdsPlayConfig { id = 3, delayTime = 0, initRatio = 100 }));
        }

        game.Play();
        game.UntilCards(0);
        game.Tap(Coin);
        game.Tap("YesButton");
        game.AwaitAndTap("CollectButton");
        game.UntilBox("");
        var paid = Saved.Gold;

        var first = GamePlayController.Instance!.curLevelCtr;
        game.Pick(0, CluesType.IsFalse);
        game.Await(() => GamePlayController.Instance!.curLevelCtr is { } again && again != first, "the level again");
        game.UntilCards(0);
        Assert.Null(Harness.Reachable(Coin));
        Assert.Equal(paid, Saved.Gold);

        game.Back();
        game.UntilScreen(ScreenStates.MainMenu);
        game.Play();
        game.UntilCards(0);
        Assert.NotNull(Harness.Reachable(Coin));
    }

    [Fact]
    public void A_coin_whose_video_is_refused_stays_and_says_so_once()
    {
        using var game = StartAtLevel(4);
        (Offer.EnableDailyCount, Offer.DailyCount) = (true, 0);
        game.Play();
        game.UntilCards(0);

        game.Tap(Coin);
        game.UntilBox(ScreenStates.GenericRewardMessageBox);
        game.Tap("YesButton");
        game.Until(() => ToastController.Instance!.ItemList.Count > 0);
        game.Step(5);

        Assert.Single(ToastController.Instance!.ItemList);
        game.Run(2.5f);
        Assert.NotNull(Harness.Reachable(Coin));
        Assert.False(PlayerCharacter.Instance.LockGoldData, "the counter still holds for coins that never came");
    }

    private static AdvertisementItem Offer => GameDataSet.Instance.GetAdvertisementItemData(AdCategory.FullScreen)!;
}
