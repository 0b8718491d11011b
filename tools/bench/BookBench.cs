using System.Diagnostics;
using Tessary.Caldrin;

namespace Caldrin.Bench;

/// <summary>The whole book, played twice on the headless host.</summary>
internal static class BookBench
{
    public static void Print()
    {
        using var game = GameDriver.StartAtLevel(1);
        var (watch, began) = (Stopwatch.StartNew(), Time.UnscaledElapsed);
        var first = Pass(game);
        Table.Line("The whole book, times real time", (Time.UnscaledElapsed - began) / watch.Elapsed.TotalSeconds, "x", 30, true);
        var second = Pass(game);
        Table.Line("More resident memory after a second pass", 100.0 * (second.Resident - first.Resident) / first.Resident, "%", aim: 2);

        // Where the growth lies: in the managed heap, or in what the native libraries hold.
        Table.Note("Resident memory after each pass", $"{first.Resident / 1e6:F0}, {second.Resident / 1e6:F0} MB");
        Table.Note("Of it the managed heap", $"{first.Managed / 1e6:F0}, {second.Managed / 1e6:F0} MB");
    }

    /// <summary>From the menu through every level and home again; returns the memory held at its end.</summary>
    private static (long Resident, long Managed) Pass(GameDriver game)
    {
        game.Play();
        var levels = GameStateManager.Instance.LevelContainer.Count;
        for (var level = 1; level <= levels; level++)
        {
            game.WinLevel();
            if (level < levels)
                game.GoOn();
        }

        // The last level has no next one: its ending leads home, where Play begins the book again.
        game.ClearResult();
        game.AwaitAndTap("HomeButton");
        game.Await("RoomsButton");
        GC.Collect();
        return (Environment.WorkingSet, GC.GetGCMemoryInfo().HeapSizeBytes);
    }
}
