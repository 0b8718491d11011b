using System.Diagnostics;
using Tessary.Caldrin;

namespace Caldrin.Bench;

/// <summary>The whole book, played twice on the headless host.</summary>
internal static class BookBench
{
    public static void Print()
    {
        using var game = GameDriver.StartAtLevel(1);
        game.Play();
        var (watch, began) = (Stopwatch.StartNew(), Time.UnscaledElapsed);
        var first = Pass(game);
        Table.Line("The whole book, times real time", (Time.UnscaledElapsed - began) / watch.Elapsed.TotalSeconds, "x", 30, true);
        Table.Line("More resident memory after a second pass", 100.0 * (Pass(game) - first) / first, "%", aim: 2);
    }

    /// <summary>Returns the resident memory at its end.</summary>
    private static long Pass(GameDriver game)
    {
        foreach (var _ in GameStateManager.Instance.LevelContainer)
        {
            game.WinLevel();
            game.GoOn();
        }
        GC.Collect();
        return Environment.WorkingSet;
    }
}
