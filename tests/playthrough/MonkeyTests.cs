using Tessary.Caldrin;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>
/// A seeded player without a plan. For a longer run by hand, set MONKEY_ROUNDS to more restarts and MONKEY_SEED to other luck.
/// </summary>
public sealed class MonkeyTests
{
    private const int ActionsInARound = 350;

    private static readonly int Rounds = Setting("MONKEY_ROUNDS") ?? 3;
    private static readonly int Seed = Setting("MONKEY_SEED") ?? 1;

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(16)]
    [InlineData(21)]
    [InlineData(26)]
    public void Nothing_breaks_blocks_freezes_or_is_lost(int levelOrNewGame)
    {
        using var folder = new TemporaryFolder();
        var random = new Random((Seed * 100) + levelOrNewGame);
        if (levelOrNewGame > 0)
            StartAtLevel(levelOrNewGame, folder.Path).Dispose();

        (DateTimeOffset Time, (long, long, int) Progress)? left = null;
        for (var round = 0; round < Rounds; round++)
        {
            using var game = Start(folder.Path, setUpHost: host =>
                (host.StartTime, host.RandomSeed) = (left?.Time.AddHours(1) ?? host.StartTime, random.Next()));
            Assert.Equal(left?.Progress ?? Progress, Progress);

            for (var i = 0; i < ActionsInARound; i++)
                Act(game, random);
            FindTheWayHome(game);
            game.CheckCounters();
            left = (game.Host.Now, Progress);
        }
    }

    private static (long, long, int) Progress => (Saved.Gold, Saved.Diamond, GameStateManager.Instance.ReachedLevelID);

    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : null;

    private static void Act(GameDriver game, Random random)
    {
        switch (random.Next(100))
        {
            case < 3:
                game.Back();
                break;
            case < 4:
                game.Host.Skip(TimeSpan.FromMinutes(random.Next(600)));
                break;
            case < 12:
                game.Drag(Anywhere(), Anywhere());
                break;
            case < 25:
                game.Tap(Anywhere());
                break;
            default:
                // Left to chance, the way out of a level would be taken long before its first choice.
                var buttons = Stage.FindAll<Button>()
                    .FindAll(
                        button => Harness.IsReachable(button.Node) && (button.Node.Name != "BackButton" || random.Next(25) == 0));
                game.Tap(buttons.Count > 0 ? Harness.ScreenPointOf(buttons[random.Next(buttons.Count)].Node) : Anywhere());
                break;
        }
        game.Step(random.Next(3) == 0 ? random.Next(4) : random.Next(90));

        Vector2 Anywhere() => Engine.Screen.Area.At(new(random.NextSingle(), random.NextSingle()));
    }

    /// <summary>
    /// From wherever it has got to, the back key and the tutorial's own prompts must lead to a menu that answers.
    /// </summary>
    private static void FindTheWayHome(GameDriver game)
    {
        for (var tries = 0; tries < 15; tries++)
        {
            game.FollowTutorial(quietSeconds: 4);
            if (Harness.Reachable("PlayButton") is not null && Box.Length == 0 && PointerDispatcher.Current.Enabled)
                return;
            if (Harness.Reachable("PosterCloseButton") is { } close)
                game.Tap(close);
            else
                game.Back();
        }
        game.Screenshot("monkey/stranded");
        Assert.Fail($"Stranded on {GameDriver.Screen}, under the box \"{Box}\"");
    }
}
