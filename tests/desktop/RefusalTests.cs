using System.Diagnostics;

namespace Caldrin.Testing;

/// <summary>
/// What keeps the program from starting gets one line, a box where there is a display, an exit code, and leaves the disk alone.
/// </summary>
public sealed class RefusalTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_refusal_is_one_line_and_changes_nothing()
    {
        File.WriteAllText(folder["debug.json"], """{ "logLevel": "Debug" }""");
        File.WriteAllText(folder["broken.json"], "{ nothing");
        using var running = new RealGame("--data-dir", folder["taken"], "--config", folder["debug.json"]);
        running.WaitForLog("Loaded the scene");
        // A mistake on the command line is only for whoever typed it.
        (string Display, string[] Arguments, string Says, bool HasBox)[] cases =
        [
            (running.Display, ["--data-dir", folder["new"], "--nonsense"], "--nonsense", false),
            (running.Display, ["--data-dir", folder["new"], "--config", folder["missing.json"]], "configuration", true),
            (running.Display, ["--data-dir", folder["new"], "--config", folder["broken.json"]], "configuration", true),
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
                CloseBox(each.Display);
            var hasEnded = refused.WaitForExit(RealGame.Patience);
            refused.Kill();

            Assert.True(hasEnded && refused.ExitCode != 0);
            Assert.Contains(each.Says, Assert.Single(refused.StandardError.ReadToEnd().Trim().Split('\n')));
            Assert.False(Directory.Exists(folder["new"]));
        });
        Assert.Equal(0, running.Quit());
    }

    /// <summary>Waits for the box that says why, and closes it as a player does.</summary>
    private static void CloseBox(string display)
    {
        // The tool cannot read the title of the system's box, which comes in an unusual encoding, so the box is the window
        // that a search by class finds and a search by name does not.
        string[] Windows(string by) => RealWindow.Xdotool(display, "search", "--onlyvisible", "--maxdepth", "1", by, "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string? box = null;
        var watch = Stopwatch.StartNew();
        while ((box = Windows("--class").Except(Windows("--name")).FirstOrDefault()) is null)
        {
            Assert.True(watch.Elapsed < RealGame.Patience, "No box said why the game cannot start");
            Thread.Sleep(100);
        }
        RealWindow.Xdotool(display, "windowfocus", "--sync", box, "key", "Return");
    }
}
