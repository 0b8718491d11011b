using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Caldrin.Testing;

/// <summary>
/// What keeps the program from starting gets one line, a box where there is a display, an exit code, and leaves the disk alone.
/// </summary>
public sealed partial class RefusalTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_refusal_is_one_line_and_changes_nothing()
    {
        File.WriteAllText(folder["debug.json"], """{ "logLevel": "Debug" }""");
        File.WriteAllText(folder["broken.json"], "{ nothing");
        File.WriteAllText(folder["mode.json"], """{ "serverMode": 7 }""");
        using var running = new RealGame("--data-dir", folder["taken"], "--config", folder["debug.json"]);
        running.WaitForLog("Loaded the scene");
        // A mistake on the command line is only for whoever typed it.
        (string Display, string[] Arguments, string Says, bool HasBox)[] cases =
        [
            (running.Display, ["--data-dir", folder["new"], "--nonsense"], "--nonsense", false),
            (running.Display, ["--data-dir", folder["new"], "--config", folder["missing.json"]], "configuration", true),
            (running.Display, ["--data-dir", folder["new"], "--config", folder["broken.json"]], "configuration", true),
            (running.Display, ["--data-dir", folder["new"], "--config", folder["mode.json"]], "\"serverMode\" must be 0 or 1", true),
            (running.Display, ["--data-dir", folder["broken.json/under-a-file"]], "under-a-file", true),
            (running.Display, ["--data-dir", folder["taken"]], "already running", true),
            ("", ["--data-dir", folder["new"]], "display", false),
        ];

        Assert.All(cases, each =>
        {
            using var refused = Process.Start(new ProcessStartInfo(RealGame.Program, each.Arguments)
            {
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = each.Display, ["WAYLAND_DISPLAY"] = "", ["SDL_AUDIO_DRIVER"] = "dummy" },
            })!;
            if (each.HasBox)
                CloseBox(each.Display, refused);
            var hasEnded = refused.WaitForExit(RealGame.Patience);
            refused.Kill();

            Assert.True(hasEnded && refused.ExitCode != 0);
            Assert.Contains(each.Says, Assert.Single(OwnLines(refused.StandardError.ReadToEnd())));
            Assert.False(Directory.Exists(folder["new"]));
        });
        Assert.Equal(0, running.Quit());
    }

    /// <summary>
    /// The program's own lines: its refusal, which begins with its name, and its log, which begins with the time. The libraries
    /// below it may add lines of their own on some machines (one without a runtime folder for its desktop session, or without
    /// sound), which say nothing of the game.
    /// </summary>
    private static string[] OwnLines(string errors) => [.. errors.Split('\n').Where(line =>
        line.StartsWith($"{Path.GetFileName(RealGame.Program)}: ", StringComparison.Ordinal) || LogLine().IsMatch(line))];

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:")]
    private static partial Regex LogLine();

    /// <summary>Waits for the box that says why, and closes it as a player does, until the program has ended.</summary>
    private static void CloseBox(string display, Process refused)
    {
        // A search by name misses the box, whose title comes in an unusual encoding, and other programs may open windows
        // of their own beside the game, so each visible window's title is read in turn.
        string? Box() => RealWindow.TryXdotool(display, "search", "--onlyvisible", "--maxdepth", "1", "--class", "").Output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(window => RealWindow.TryXdotool(display, "getwindowname", window).Output.Trim() == "Caldrin cannot start");
        var wasSeen = false;
        for (var watch = Stopwatch.StartNew(); !refused.HasExited && watch.Elapsed < RealGame.Patience; Thread.Sleep(100))
        {
            if (Box() is not { } box)
                continue;
            wasSeen = true;
            RealWindow.TryXdotool(display, "windowfocus", box, "key", "Return");
        }

        Assert.True(wasSeen, "No box said why the game cannot start");
    }
}
