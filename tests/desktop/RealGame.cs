using System.Collections.Concurrent;
using System.Diagnostics;

namespace Caldrin.Testing;

/// <summary>The built program, running in a window on a virtual display of its own.</summary>
internal sealed class RealGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly ConcurrentQueue<string> log = [];
    private readonly TemporaryFolder frames = new();
    private readonly Process display;
    private readonly Process game;

    public RealGame(params string[] arguments)
        : this(new Dictionary<string, string>(), arguments)
    {
    }

    /// <param name="environment">Replaces the variables that the game gets by default.</param>
    public RealGame(Dictionary<string, string> environment, params string[] arguments)
    {
        // The server picks a free display number and prints it once it is ready.
        display = Process.Start(new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", "800x900x24", "-nolisten", "tcp", "-fbdir", frames.Path])
        {
            RedirectStandardOutput = true,
        })!;
        Display = $":{display.StandardOutput.ReadLine()}";

        var start = new ProcessStartInfo(Program, arguments)
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        game = Process.Start(start)!;
        game.ErrorDataReceived += (_, line) => log.Enqueue(line.Data ?? "");
        game.BeginErrorReadLine();
    }

    /// <summary>The variable that names another build of the game to test, such as the published one.</summary>
    public const string ProgramVariable = "CALDRIN_PROGRAM";

    /// <summary>The program built beside these tests, unless <see cref="ProgramVariable"/> names another.</summary>
    public static string Program =>
        Environment.GetEnvironmentVariable(ProgramVariable) is { Length: > 0 } other
            ? Path.GetFullPath(other)
            : Path.Combine(AppContext.BaseDirectory, "Caldrin");

    /// <summary>The display's pixels, as the X server keeps them up to date.</summary>
    public string FrameFile => frames["Xvfb_screen0"];

    /// <summary>The value of DISPLAY for tools that should reach the window.</summary>
    public string Display { get; }

    public IReadOnlyCollection<string> Logged => log;

    public bool HasLogged(string text) => log.Any(line => line.Contains(text, StringComparison.Ordinal));

    public void WaitForLog(string text)
    {
        SpinWait.SpinUntil(() => HasLogged(text) || game.HasExited, Patience);
        Assert.True(HasLogged(text), $"The game never logged \"{text}\":\n{string.Join('\n', log.TakeLast(30))}");
    }

    /// <summary>Asks it to end, as the desktop does at logout, and returns its exit code.</summary>
    public int Quit()
    {
        Terminate(game);
        return game.ExitCode;
    }

    /// <summary>Ends it without warning, as a power cut would.</summary>
    public void Kill()
    {
        game.Kill();
        game.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        Terminate(display);
        game.Dispose();
        display.Dispose();
        frames.Dispose();
    }

    private static void Terminate(Process process)
    {
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not end");

        // Only the wait without a limit also waits for the last lines of output.
        process.WaitForExit();
    }
}
