using Caldrin.Content;
using Caldrin.Workbench.Tests;
using Tessary.Caldrin;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>Longer stretches of play that several tests go through.</summary>
internal static class Playing
{
    public static void WinLevel(this GameDriver game) => game.WinLevel(puzzle => game.PlayPuzzle(puzzle, wins: true));

    public static void WinMap(this GameDriver game, int map) => game.WinMap(map, puzzle => game.PlayPuzzle(puzzle, wins: true));

    public static void PlayPuzzle(this GameDriver game, string puzzle, bool wins) =>
        PuzzleRun.All.First(run => run.Puzzle == puzzle && run.Wins == wins).Play(game);

    /// <summary>From the result of one level into the next.</summary>
    public static void GoOn(this GameDriver game)
    {
        game.ClearResult();
        game.AwaitAndTap("NextButton");
        game.UntilScreen(ScreenStates.GameMenu);
    }

    /// <summary>Once everything has landed, the counters must show what the server holds.</summary>
    public static void CheckCounters(this GameDriver game) => game.Until(
        () => (TextOf(HeadPanel.Gold), TextOf(HeadPanel.Diamonds)) == ($"{Saved.Gold:N0}", $"{Saved.Diamond:N0}"),
        seconds: 6,
        $"the counters show {Saved.Gold} and {Saved.Diamond}");
}
