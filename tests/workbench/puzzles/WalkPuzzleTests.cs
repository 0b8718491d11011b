/*
 * Plays the walking puzzle on a fresh harness for each run and checks two ways of walking it. One
 * test holds the button down from many start times and expects a loss each time; the other moves
 * in stretches through Walk, pausing near each light until it goes out. Both read the result from
 * MiniGameOutcome.IsWon once it is no longer null.
 */
using Tessary.Caldrin;
using static Caldrin.Testing.PuzzleRun;

namespace Caldrin.Workbench.Tests;

/// <summary>Sneaking past the jailers takes watching their lamps: a walk straight through, whenever it starts, is caught.</summary>
public sealed class WalkPuzzleTests
{
    /// <summary>Longer than any lamp's round of waking and dozing.</summary>
    private const float Cycle = 6;

    private const float Step = 0.15f;

    private static IEnumerable<float> Starts => Enumerable.Range(0, (int)(Cycle / Step)).Select(i => i * Step);

    [Fact]
    public void A_blind_hold_of_the_arrow_is_caught_whenever_it_starts()
    {
        List<string> wins = [];
        foreach (var start in Starts)
        {
            using var game = Open();
            game.Run(start);
            game.Press(At("WalkButton"));
            game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 10);
            game.Release();
            // Null counts here as well as true, so an undecided run also fails the test.
            if (MiniGameOutcome.IsWon != false)
                wins.Add($"{start:0.00} s");
        }

        Assert.Empty(wins);
    }

    [Fact]
    public void Stopping_before_each_lamp_until_its_jailer_dozes_wins()
    {
        using var game = Open();
        var walk = ClickMoveCtr.instance!;
        // Taken by rising x, because Walk would let go at once for a target already passed.
        foreach (var light in Stage.FindAll<ClickMoveBlock>().Select(timer => timer.blokcObj).OrderBy(light => light.Position.X))
        {
            Walk(game, walk, light.Position.X - 1.4f);
            // Waiting for lit and then dark catches the start of a dark spell, not the tail of
            // one.
            game.Until(() => light.IsActive);
            game.Until(() => !light.IsActive);
            game.Run(0.3f);
        }

        Walk(game, walk, 5);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 5);
        Assert.True(MiniGameOutcome.IsWon);
    }

    private static void Walk(Harness game, ClickMoveCtr walk, float x)
    {
        game.Press(At("WalkButton"));
        game.Until(() => walk.tomTrans.Position.X >= x || walk.speed == 0, seconds: 10);
        game.Release();
    }

    private static Harness Open()
    {
        var game = new Harness();
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Walk").Show();
        return game;
    }
}
