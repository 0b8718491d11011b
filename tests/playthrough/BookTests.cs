using Tessary.Caldrin;
using Tessary.Data;
using Tessary.Service;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

public sealed class BookTests
{
    private const int LastLevel = 25;

    public static TheoryData<int> AllLevels => [.. Enumerable.Range(1, LastLevel)];

    private static RoomAssetItemModel FirstRoom => Model<AssetSystemViewModel>().GetRoomItemModel(0)!;

    private const int TutorialLevels = 3;

    // A player who takes their time: the time rule's posters come by the clock, not by the level.
    private static readonly TimeSpan MinutesALevel = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Without a window, and in a wide and a tall one, whose pointer goes through the window's pixels; and in each of the
    /// three groups that the posters are paced for, by a player who picks wrong on every first map that has a choice, for
    /// each wrong first clue and each win may bring one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1200, 600)]
    [InlineData(3, 450, 1050)]
    public void A_new_game_is_played_to_its_end_with_few_posters_and_its_gold_restores_the_first_room_in_the_second_chapter(
        int adsGroup,
        int windowWidth,
        int windowHeight)
    {
        using var data = new TemporaryFolder();
        File.WriteAllText(Path.Combine(data.Path, SettingsStore.FileName), $$"""{ "adsType": {{adsGroup}} }""");
        using var game = Start(data.Path, setUpHost: host =>
        {
            if (windowWidth > 0)
                host.Resize(new(windowWidth, windowHeight));
        });
        var posters = game.Add(new PosterLog());
        game.TakeTutorial();
        var (finishedAfter, gold, diamonds) = (0, Saved.Gold, Saved.Diamond);

        for (var level = TutorialLevels + 1; level <= LastLevel; level++)
        {
            game.Play();
            Assert.Equal(level, GameDriver.Level.NestData.LevelID);
            if (GameDriver.Level.SubLevelItems[0].ClueItemModels is not [{ IsMiniGame: true }])
            {
                game.Pick(0, CluesType.IsFalse);
                game.Await(() => !Map.EnableSelection, "the level begins again");
            }

            game.WinLevel();
            (gold, diamonds) = (gold + Pay("Gold"), diamonds + Pay("Diamond"));
            game.ClearResult();
            game.LeaveResult("HomeButton");
            game.Await("RoomsButton");
            if (!FirstRoom.AllFixDone)
                (gold, finishedAfter) = (gold - MendFirstRoom(game), level);
            game.CheckCounters();
            game.Host.Skip(MinutesALevel);
        }

        Assert.Equal((gold, diamonds), (Saved.Gold, Saved.Diamond));
        Assert.InRange(finishedAfter, 6, 10);
        Assert.All(posters.Shown, poster => Assert.True(poster.Level > TutorialLevels && poster.IsAfterItsWinOrALoss, $"{poster}"));
        Assert.True(posters.Shown.Count <= LastLevel / 4, $"{posters.Shown.Count} posters in {LastLevel} levels");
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

    /// <summary>
    /// Notes each poster as it comes up: after which level, and whether its win panel or a lost map came first. The panel may
    /// have been seen a while before, as it is when a chapter's last win leaves its poster until the chapter's ending is over.
    /// </summary>
    private sealed class PosterLog : Component
    {
        // A panel that has stood this long has been seen; a poster that comes up with it would cut it off.
        private const float SeenSeconds = 1;

        private Poster? current;
        private float panelSince = float.MaxValue;
        private LevelItemModel? seenWon;

        public List<(int Level, bool IsAfterItsWinOrALoss)> Shown { get; } = [];

        protected override void OnFrame()
        {
            var now = Time.UnscaledElapsed;
            var isPanelUp = GameDriver.Screen == ScreenStates.SuccessPanel;
            panelSince = isPanelUp ? Math.Min(panelSince, now) : float.MaxValue;
            var level = Levels.CurrentLevel;
            if (isPanelUp && now - panelSince >= SeenSeconds)
                seenWon = level;
            var poster = Stage.Find<Poster>();
            if (poster is not null && poster != current)
                Shown.Add((level?.NestData.LevelID ?? 0, (level is not null && level == seenWon) || level?.IsResultFail == true));

            current = poster;
        }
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
