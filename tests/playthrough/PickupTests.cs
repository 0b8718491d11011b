using Tessary.Caldrin;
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
        game.Until(() => Saved.Gold != before);
        game.Look("pickup-paid");
        game.Run(3);
        Assert.Equal((before + Pay, before + Pay), (Saved.Gold, Gold));
        Assert.Null(Harness.Reachable(Coin));
        game.WinLevel();
    }
}
