using System.Diagnostics;

namespace Caldrin.Testing;

/// <summary>What keeps the program from starting gets one line, an exit code, and leaves the disk alone.</summary>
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
        (string Display, string[] Arguments, string Says)[] cases =
        [
            (running.Display, ["--data-dir", folder["new"], "--nonsense"], "--nonsense"),
            (running.Display, ["--data-dir", folder["new"], "--config", folder["missing.json"]], "configuration"),
            (running.Display, ["--data-dir", folder["new"], "--config", folder["broken.json"]], "configuration"),
            (running.Display, ["--data-dir", folder["broken.json/under-a-file"]], "under-a-file"),
            (running.Display, ["--data-dir", folder["taken"]], "taken"),
            ("", ["--data-dir", folder["new"]], "display"),
        ];

        Assert.All(cases, each =>
        {
            using var refused = Process.Start(new ProcessStartInfo(RealGame.Program, each.Arguments)
            {
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = each.Display, ["WAYLAND_DISPLAY"] = "", ["SDL_AUDIO_DRIVER"] = "dummy" },
            })!;
            var hasEnded = refused.WaitForExit(RealGame.Patience);
            refused.Kill();

            Assert.True(hasEnded && refused.ExitCode != 0);
            Assert.Contains(each.Says, Assert.Single(refused.StandardError.ReadToEnd().Trim().Split('\n')));
            Assert.False(Directory.Exists(folder["new"]));
        });
        Assert.Equal(0, running.Quit());
    }
}
