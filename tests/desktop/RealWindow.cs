using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Caldrin.Testing;

/// <summary>
/// A <see cref="RealGame"/>'s window as a person has it: a mouse, keys and the picture. Points are those of the screen
/// that the game is laid out for, and stay as far from its middle on a screen of the window's own shape.
/// </summary>
internal sealed class RealWindow
{
    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(150);

    private readonly RealGame game;
    private readonly string id;
    private Rect area;

    public RealWindow(RealGame game)
    {
        this.game = game;
        id = Run("search", "--sync", "--onlyvisible", "--name", "^Caldrin$").Trim();
        Measure();
    }

    /// <summary>Where the window is on the display and how large.</summary>
    public Rect Area => area;

    /// <summary>The screen that the game takes in a window of this shape.</summary>
    private Vector2 ScreenSize => Screen.SizeFor(area.Width / area.Height);

    /// <summary>A point at this distance from the screen's top right corner, whatever the screen's shape.</summary>
    public Vector2 FromTopRight(Vector2 distance) => (Screen.DesignSize / 2) + (ScreenSize / 2) - distance;

    public void Click(Vector2 point)
    {
        var (x, y) = OnDisplay(point);
        Run("mousemove", $"{x}", $"{y}", "click", "1");
    }

    public void PressEscape() => Run("windowfocus", "--sync", id, "key", "Escape");

    public void Resize(int width, int height)
    {
        Run("windowmove", id, "0", "0", "windowsize", "--sync", id, $"{width}", $"{height}");
        Measure();
    }

    public bool Shows(Color color, Vector2 point)
    {
        // The X server's dump: a header of big-endian numbers, a colour table, then rows of blue, green, red and a spare byte.
        const int RowBytesAt = 48, ColorCountAt = 76, ColorBytes = 12;
        var dump = File.ReadAllBytes(game.FrameFile);
        var (x, y) = OnDisplay(point);
        var at = Number(0) + (Number(ColorCountAt) * ColorBytes) + (y * Number(RowBytesAt)) + (x * 4);
        var seen = new Vector3(dump[at + 2], dump[at + 1], dump[at]) / byte.MaxValue;
        return Vector3.Distance(seen, new Vector3(color.R, color.G, color.B)) < 0.08f;

        int Number(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
    }

    /// <summary>Looks again and again, doing something in between, as a player does who waits for a scene to end.</summary>
    public void Until(Func<bool> seen, Action? meanwhile = null, [CallerArgumentExpression(nameof(seen))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !seen(); Thread.Sleep(BetweenLooks))
        {
            Assert.True(watch.Elapsed < RealGame.Patience, $"Never seen: {what}\n{string.Join('\n', game.Logged.TakeLast(20))}");
            meanwhile?.Invoke();
        }
    }

    private (int X, int Y) OnDisplay(Vector2 point)
    {
        var screen = ScreenSize;
        var scale = Math.Min(area.Width / screen.X, area.Height / screen.Y);
        var fromMiddle = (point - (Screen.DesignSize / 2)) * scale;
        return ((int)(area.Center.X + fromMiddle.X), (int)(area.Center.Y - fromMiddle.Y));
    }

    private void Measure()
    {
        var values = Run("getwindowgeometry", "--shell", id).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        area = new Rect(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Runs the tool on a display, fails unless it succeeds, and returns what it printed.</summary>
    public static string Xdotool(string display, params string[] arguments)
    {
        var (exitCode, output) = TryXdotool(display, arguments);
        Assert.True(exitCode == 0, $"xdotool {string.Join(' ', arguments)} answered {exitCode}");
        return output;
    }

    /// <summary>Runs the tool on a display, and returns its exit code and what it printed.</summary>
    public static (int ExitCode, string Output) TryXdotool(string display, params string[] arguments)
    {
        using var tool =
            Process.Start(new ProcessStartInfo("timeout", [$"{RealGame.Patience.TotalSeconds}", "xdotool", .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = display },
            })!;
        var complaint = tool.StandardError.ReadToEndAsync();
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        complaint.Wait();
        return (tool.ExitCode, output);
    }

    private string Run(params string[] arguments) => Xdotool(game.Display, arguments);
}
