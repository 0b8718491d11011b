using Newtonsoft.Json;
using Tessary.Caldrin;
using Tessary.LocalServer;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>
/// A seeded player without a plan, in a window that it resizes, on a machine whose clock it changes, who quits whenever it
/// likes. For a longer run by hand, set MONKEY_ROUNDS to more restarts and MONKEY_SEED to other luck.
/// </summary>
public sealed class MonkeyTests
{
    private const int ActionsInARound = 350;

    // The desktop keeps its window at least this large, but a window manager may not ask.
    private static readonly Vector2 SmallestWindow = new(180, 320);

    private static readonly int Rounds = Setting("MONKEY_ROUNDS") ?? 4;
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

        var frames = 0L;
        (DateTimeOffset Time, Held Progress)? left = null;
        for (var round = 0; round < Rounds; round++)
        {
            using var game = Start(folder.Path, setUpHost: host =>
            {
                (host.StartTime, host.RandomSeed) = (left?.Time.AddHours(1) ?? host.StartTime, random.Next());
                host.Resize(AnySize(random));
            });
            Assert.Equal(left?.Progress ?? Progress, Progress);

            // Half the rounds end as the player closes the window, in a level, a film or a purchase.
            var quitsAnywhere = random.Next(2) == 0;
            var actions = quitsAnywhere ? random.Next(ActionsInARound) : ActionsInARound;
            for (var i = 0; i < actions; i++)
                Act(game, random);
            if (!quitsAnywhere)
            {
                FindTheWayHome(game);
                game.CheckCounters();
            }
            left = (game.Host.Now, Progress);
            frames += game.Host.Frames;
            TestContext.Current.TestOutputHelper?.WriteLine(
                $"Left {GameDriver.Screen} with {Progress.Gold} gold, {Progress.Diamond} diamonds at level {Progress.ReachedLevel}");
        }

        TestContext.Current.TestOutputHelper?.WriteLine($"Played {frames:N0} frames");
    }

    /// <summary>What a restart must keep: the purse, the furthest level, and everything owned (rooms, pieces, skins, treasures).</summary>
    private static Held Progress => new(
        Saved.Gold, Saved.Diamond, GameStateManager.Instance.ReachedLevelID, JsonConvert.SerializeObject(DatabaseService.Instance.inventoryDoc));

    private sealed record Held(long Gold, long Diamond, int ReachedLevel, string Belongings);

    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : null;

    private static void Act(GameDriver game, Random random)
    {
        switch (random.Next(100))
        {
            case < 4:
                game.Back();
                break;
            case < 6:
                // The second Escape lands on whatever the first one opened or started to close.
                game.Back();
                game.Step(random.Next(6));
                game.Back();
                break;
            case < 8:
                ChangeTheClock(game, random);
                break;
            case < 10:
                ChangeTheWindow(game, random);
                break;
            case < 13:
                game.Drag(OnTheScreen(random), OnTheScreen(random));
                break;
            case < 17:
                // A flick from anywhere in the window to anywhere, now and then past its edge, to be let go there.
                Flick(game, InTheWindow(game, random, overshoot: 0), InTheWindow(game, random, overshoot: random.Next(2)), random);
                break;
            case < 20:
                game.Press(InTheWindow(game, random, overshoot: 0));
                game.Step(30 + random.Next(150));
                game.Release();
                break;
            case < 23:
                var twice = PickAButton(random) ?? InTheWindow(game, random, overshoot: 0);
                game.Tap(twice);
                game.Step(random.Next(8));
                game.Tap(twice);
                break;
            case < 35:
                game.Tap(InTheWindow(game, random, overshoot: 0));
                break;
            default:
                game.Tap(PickAButton(random) ?? InTheWindow(game, random, overshoot: 0));

                // Another button, while what the first one began is still on its way.
                if (random.Next(4) == 0 && PickAButton(random) is { } next)
                {
                    game.Step(random.Next(4));
                    game.Tap(next);
                }
                break;
        }
        game.Step(random.Next(3) == 0 ? random.Next(4) : random.Next(90));
    }

    /// <summary>The middle of a button that a tap would reach, if there is one.</summary>
    private static Vector2? PickAButton(Random random)
    {
        // Left to chance, the way out of a level would be taken long before its first choice.
        var buttons = Stage.FindAll<Button>()
            .FindAll(button => Harness.IsReachable(button.Node) && (button.Node.Name != "BackButton" || random.Next(25) == 0));
        return buttons.Count > 0 ? Harness.ScreenPointOf(buttons[random.Next(buttons.Count)].Node) : null;
    }

    private static Vector2 OnTheScreen(Random random) => Engine.Screen.Area.At(new(random.NextSingle(), random.NextSingle()));

    /// <summary>
    /// A point of the window, surround included, as the screen sees it; <paramref name="overshoot"/> windows beyond its edges.
    /// </summary>
    private static Vector2 InTheWindow(GameDriver game, Random random, int overshoot)
    {
        var size = game.Host.WindowSize!.Value;
        var share = new Vector2(random.NextSingle(), random.NextSingle()) * (1 + (2 * overshoot)) - new Vector2(overshoot);
        return game.Host.WindowToScreen(share * size);
    }

    /// <summary>A quick stroke, of a few motion events however far it goes.</summary>
    private static void Flick(GameDriver game, Vector2 from, Vector2 to, Random random)
    {
        game.Press(from);
        for (int moves = 1 + random.Next(8), i = 1; i <= moves; i++)
        {
            Input.PushPointerMove(Vector2.Lerp(from, to, (float)i / moves));
            game.Step();
        }
        game.Release();
    }

    /// <summary>A player may set the clock either way, and the machine may sleep.</summary>
    private static void ChangeTheClock(GameDriver game, Random random)
    {
        var by = TimeSpan.FromMinutes(random.Next(random.Next(4) == 0 ? 3 * 24 * 60 : 600));
        switch (random.Next(3))
        {
            case 0:
                game.Host.Skip(by);
                break;
            case 1:
                game.Host.Now -= by;
                break;
            default:
                game.Host.Now += by;
                break;
        }
    }

    /// <summary>Drags the window to another size and draws it there, or minimises it or takes the focus away for a while.</summary>
    private static void ChangeTheWindow(GameDriver game, Random random)
    {
        switch (random.Next(5))
        {
            case 0:
                GameLoop.SetPaused(true);
                game.Step(random.Next(200));
                GameLoop.SetPaused(false);
                break;
            case 1:
                GameLoop.SetFocused(false);
                game.Step(random.Next(200));
                GameLoop.SetFocused(true);
                break;
            default:
                game.Host.Resize(AnySize(random));
                if (random.Next(3) == 0)
                    game.Host.PaintWindow();
                break;
        }
    }

    private static Vector2 AnySize(Random random) => random.Next(6) switch
    {
        0 => new(1 + random.Next(40), 1 + random.Next(40)),
        1 => SmallestWindow,
        2 => new(2000 + random.Next(2000), SmallestWindow.Y),
        3 => new(SmallestWindow.X, 2000 + random.Next(2000)),
        _ => SmallestWindow + new Vector2(random.Next(1600), random.Next(1600)),
    };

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
