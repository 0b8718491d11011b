using System.Diagnostics;
using System.Text.Json;

namespace Caldrin.Bench;

/// <summary>
/// The game in a window beside a bare one. Each scene is a fresh process, since starting is part of what is measured.
/// </summary>
internal static class WindowBench
{
    public static void Print()
    {
        using var folder = new TemporaryFolder();
        GameDriver.StartAtLevel(WindowScenes.ReturningLevel, folder.Path).Dispose();

        // The first run only fills the system's file and shader caches.
        Measure(WindowScenes.Menu, folder);
        var (bare, sprites) = (Measure(WindowScenes.Bare, folder), Measure(WindowScenes.Sprites, folder));
        var (menu, hidden) = (Measure(WindowScenes.Menu, folder), Measure(WindowScenes.Hidden, folder));
        var (heaviest, level) = MeasureOpenings();

        Table.Heading("In a window");
        Table.Line("Bare window: first picture", bare?.FirstPicture, "ms");
        Table.Line("Bare window: median frame", bare?.Frames.Median, "ms");
        Table.Line("Bare window: processor", bare?.Processor, "%");
        Table.Line("Bare window: resident memory", bare?.Megabytes, "MB");
        Table.Line("First picture, against the bare window", menu?.FirstPicture / bare?.FirstPicture, "x", aim: 1);
        Table.Line("Menu ready, against the bare window's first picture", menu?.Ready / bare?.FirstPicture, "x", aim: 2);
        Table.Note("First picture and menu ready", menu is null ? "failed" : $"{menu.FirstPicture:F0}, {menu.Ready:F0} ms");
        Table.Line("From Play to the level's first frame", level?.Ready - level?.Clicked, "ms", aim: 100);
        Table.Frames("300 sprites and 30 labels", sprites?.Frames, aim: 4);
        Table.Frames("The menu", menu?.Frames, aim: 6, nearlyWorstAim: 12);
        var opening = heaviest is null ? "The heaviest opening" : $"The heaviest opening, level {heaviest}'s";
        Table.Frames(opening, level?.Frames, aim: 6, nearlyWorstAim: 12);
        Table.Line($"{opening}: worst frame", level?.Frames.Worst, "ms", aim: 16);
        Table.Line("Processor on the idle menu, against the bare window", menu?.Processor / bare?.Processor, "x", aim: 1);
        Table.Line("Processor on the menu with its window hidden", hidden?.Processor, "%", aim: 1);
        Table.Line("Allocated in a frame of the sprites", sprites?.BytesPerFrame, "B", aim: 0);
        Table.Line("Allocated in a frame of the idle menu", menu?.BytesPerFrame, "B", aim: 1024);
        Table.Line("Resident memory in a level, against the bare window", level?.Megabytes / bare?.Megabytes, "x", aim: 1.5);
        Table.Line("Resident memory on the menu", menu?.Megabytes, "MB");
    }

    /// <summary>The idle menu's processor beside the bare window's, and nothing else.</summary>
    public static void PrintIdle()
    {
        using var folder = new TemporaryFolder();
        GameDriver.StartAtLevel(WindowScenes.ReturningLevel, folder.Path).Dispose();
        Measure(WindowScenes.Menu, folder);
        var (bare, menu) = (Measure(WindowScenes.Bare, folder), Measure(WindowScenes.Menu, folder));

        Table.Heading("The idle menu");
        Table.Line("Bare window: processor", bare?.Processor, "%");
        Table.Line("Idle menu: processor", menu?.Processor, "%");
        Table.Line("Processor on the idle menu, against the bare window", menu?.Processor / bare?.Processor, "x", aim: 1);
        Table.Frames("The menu", menu?.Frames, aim: 6, nearlyWorstAim: 12);
    }

    /// <summary>
    /// The frames, processor and memory of the named scenes alone, a number standing for that level's opening; with the
    /// time from Play to a level's first frame, and a scene's first picture and the moment it was ready.
    /// </summary>
    public static int PrintFrames(string[] scenes)
    {
        // The first start only fills the system's file cache; the game draws nothing through OpenGL where it runs on the
        // processor, so there are no drawing programs to cache, and the start alone does it in a second.
        using (var warm = new TemporaryFolder())
        {
            GameDriver.StartAtLevel(WindowScenes.ReturningLevel, warm.Path).Dispose();
            Measure(WindowScenes.Start, warm);
        }

        Table.Heading("Frames");
        foreach (var scene in scenes)
        {
            var isLevel = int.TryParse(scene, out var level);
            if (!isLevel && scene is not (WindowScenes.Bare or WindowScenes.Sprites or WindowScenes.Menu or WindowScenes.Start))
            {
                Console.Error.WriteLine($"No scene is called \"{scene}\".");
                return 2;
            }

            using var folder = new TemporaryFolder();
            GameDriver.StartAtLevel(isLevel ? level : WindowScenes.ReturningLevel, folder.Path).Dispose();
            var report = Measure(isLevel ? WindowScenes.Level : scene, folder);
            var name = isLevel ? $"Level {level}" : scene;
            if (scene == WindowScenes.Start)
            {
                Table.Note("The menu's first picture and ready", report is { } start ? $"{start.FirstPicture:F0}, {start.Ready:F0} ms" : "failed");
                continue;
            }

            Table.Note($"{name}: median, 99th percentile and worst frame",
                report?.Frames is { } c ? $"{c.Median:F1}, {c.NearlyWorst:F1}, {c.Worst:F1} ms" : "failed");
            Table.Note($"{name}: processor and resident memory",
                report is { } r ? $"{r.Processor:F1} %, {r.Megabytes:F0} MB" : "failed");
            Table.Note($"{name}: allocated in a frame", report is { } a ? $"{a.BytesPerFrame:F0} B" : "failed");
            if (report is not { } timed)
                continue;
            if (isLevel)
                Table.Note($"{name}: from Play to the level's first frame", $"{timed.Ready - timed.Clicked:F1} ms");
            else
                Table.Note($"{name}: first picture and ready", $"{timed.FirstPicture:F0}, {timed.Ready:F0} ms");
        }

        return 0;
    }

    /// <summary>
    /// Opens each sampled level from a save just before it, and keeps the one with the slowest frames; a level that fails
    /// is named as failed and left out.
    /// </summary>
    private static (int? Level, WindowReport? Report) MeasureOpenings()
    {
        Table.Heading("Level openings, to find the heaviest");
        var openings = new List<(int? Level, WindowReport? Report)>();
        foreach (var level in WindowScenes.SampledLevels)
        {
            using var folder = new TemporaryFolder();
            GameDriver.StartAtLevel(level, folder.Path).Dispose();
            if (Measure(WindowScenes.Level, folder) is not { } report)
            {
                Table.Note($"Level {level}: median, 99th percentile and worst frame", "failed");
                continue;
            }

            var costs = report.Frames;
            Table.Note($"Level {level}: median, 99th percentile and worst frame",
                $"{costs.Median:F1}, {costs.NearlyWorst:F1}, {costs.Worst:F1} ms");
            openings.Add((level, report));
        }

        return openings.Count == 0
            ? (null, null)
            : openings.MaxBy(opening => opening.Report!.Frames.Median + opening.Report!.Frames.NearlyWorst);
    }

    /// <summary>
    /// Runs a scene in a process of its own; null, after saying why, when it fails or reports nothing. The game's log is
    /// shown only then, so that it does not break up the table.
    /// </summary>
    private static WindowReport? Measure(string scene, TemporaryFolder folder)
    {
        var launched = Stopwatch.GetTimestamp();
        using var process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [scene, folder.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [WindowProbe.LaunchedVariable] = $"{launched}", ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        var log = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (ReportIn(output) is { } report && process.ExitCode == 0)
            return report;
        Console.Error.Write(log.Result);
        Console.Error.WriteLine($"The scene \"{scene}\" failed (exit code {process.ExitCode}); its figures are left out.");
        return null;
    }

    /// <summary>The report that a scene printed as its last line, if it printed one.</summary>
    internal static WindowReport? ReportIn(string output)
    {
        var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        if (last is null || !last.StartsWith('{'))
            return null;
        try
        {
            return JsonSerializer.Deserialize(last, ReportJson.Default.WindowReport);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
