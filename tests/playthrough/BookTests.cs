using Tessary.Caldrin;
using Tessary.Data;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

public sealed class BookTests
{
    private const int LastLevel = 25;

    public static TheoryData<int> AllLevels => [.. Enumerable.Range(1, LastLevel)];

    private static RoomAssetItemModel FirstRoom => Model<AssetSystemViewModel>().GetRoomItemModel(0)!;

    /// <summary>Without a window, and in a wide and a tall one, whose pointer goes through the window's pixels.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1200, 600)]
    [InlineData(450, 1050)]
    public void A_new_game_is_played_to_its_end_and_its_gold_restores_the_first_room_during_the_second_chapter(
        int windowWidth,
        int windowHeight)
    {
        using var game = Start(setUpHost: host =>
        {
            if (windowWidth > 0)
                host.Resize(new(windowWidth, windowHeight));
        });
        game.TakeTutorial();
        var (finishedAfter, gold, diamonds) = (0, Saved.Gold, Saved.Diamond);

        for (var level = 4; level <= LastLevel; level++)
        {
            game.Play();
            Assert.Equal(level, GameDriver.Level.NestData.LevelID);
            game.WinLevel();
            (gold, diamonds) = (gold + Pay("Gold"), diamonds + Pay("Diamond"));
            game.ClearResult();
            game.AwaitAndTap("HomeButton");
            game.Await("RoomsButton");
            if (!FirstRoom.AllFixDone)
                (gold, finishedAfter) = (gold - MendFirstRoom(game), level);
            game.CheckCounters();
        }

        Assert.Equal((gold, diamonds), (Saved.Gold, Saved.Diamond));
        Assert.InRange(finishedAfter, 6, 10);
        Assert.Equal("Play again", TextOf("PlayButton"));
        game.Look(windowWidth == 0 ? "menu/finished" : $"window/{windowWidth}x{windowHeight}-finished");
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_wrong_clue_and_every_video_clue_can_be_taken_and_the_level_still_won(int level)
    {
        using var game = StartAtLevel(level);
        game.Play();

        foreach (var (index, map) in GameDriver.Level.SubLevelItems.Index())
        {
            if (map.ClueItemModels is [{ IsMiniGame: true }])
            {
                game.UntilMiniGame();
                game.Look($"maps/{level:00}-{index + 1}", settleSeconds: 1);
                game.WinMap(index);
                continue;
            }

            game.UntilCards(index);
            game.Look($"maps/{level:00}-{index + 1}");
            game.Pick(index, CluesType.IsFalse);
            if (index > 0)
                game.AwaitAndTap("ReviveVideoButton");
            game.Await(() => !map.EnableSelection, "the map begins again");
            game.Pick(index, map.ClueItemModels.Any(clue => clue.IsAds) ? CluesType.IsAds : CluesType.IsTrue);
        }

        game.UntilSuccess();
    }

    private static int Pay(string currency) => GameDriver.Level.NestData.FirstDoneRewards
        .Where(reward => reward.ItemID.StartsWith(currency, StringComparison.Ordinal))
        .Sum(reward => reward.Amount);

    /// <summary>Buys every step that the gold pays for, and returns the sum of their prices.</summary>
    private static int MendFirstRoom(GameDriver game)
    {
        var prices = 0;
        game.Tap("RoomsButton");
        game.Await("CloseButton");
        while (FirstRoom.FurnitureAssetItemModels.FirstOrDefault(piece => piece.CanUpgrade) is { } piece)
        {
            var before = Gold;
            prices += piece.PaymentPrice;
            game.Tap($"{piece.ItemID}UpgradeButton");
            game.Run(3);
            Assert.True(Gold < before, $"{piece.ItemID} was not upgraded");
        }
        game.Tap("CloseButton");
        return prices;
    }
}
