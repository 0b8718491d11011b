using System.Diagnostics;
using System.Text.Json;
using Caldrin.Content;
using Caldrin.Desktop;
using SkiaSharp;
using Tessary.Caldrin;

namespace Caldrin.Bench;

/// <summary>What the processes that <see cref="WindowBench"/> starts put in their window.</summary>
internal static class WindowScenes
{
    public const string Bare = "bare";
    public const string Sprites = "sprites";
    public const string Menu = "menu";
    public const string Start = "start";
    public const string Level = "level";
    public const string Hidden = "hidden";

    /// <summary>The level whose save the menu is measured with: the player has won the first chapter.</summary>
    public const int ReturningLevel = 6;

    /// <summary>The openings searched for the heaviest scene: the first and last level of each chapter.</summary>
    public static readonly int[] SampledLevels = [2, 5, 6, 10, 11, 15, 16, 20, 21, 25];

    // Long enough for the loop to see that the window is gone and for work begun before to end, and for the measure to be
    // more than the odd wake-up.
    private static readonly TimeSpan HiddenSettling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan HiddenMeasure = TimeSpan.FromSeconds(4);

    private const int FramesBeforeClick = 60;

    public static int Run(string scene, string dataFolder) => scene switch
    {
        Bare => RunBare(),
        Sprites => RunGame(dataFolder, AddSprites, new WindowProbe(() => true)),
        Menu => RunGame(dataFolder, Catalog.Boot, new WindowProbe(IsOnMenu)),
        Start => RunGame(dataFolder, Catalog.Boot, new WindowProbe(IsOnMenu, onlyTheStart: true)),
        Hidden => RunHidden(dataFolder),
        _ => RunLevel(dataFolder),
    };

    private static bool IsOnMenu() => GameDriver.Screen == ScreenStates.MainMenu;

    private static int RunGame(string dataFolder, Action boot, WindowProbe probe, Action? eachPicture = null) =>
        Launcher.Run(
            new Options(dataFolder),
            boot,
            took =>
            {
                probe.Presented(took);
                eachPicture?.Invoke();
                if (probe.IsDone)
                    GameLoop.RequestQuit();
            },
            Catalog.WarmUp);

    private static int RunLevel(string dataFolder)
    {
        var (probe, menuFrames) = (new WindowProbe(() => GameDriver.Screen == ScreenStates.GameMenu), 0);
        return RunGame(dataFolder, Catalog.Boot, probe, () =>
        {
            if (GameDriver.Screen != ScreenStates.MainMenu || ++menuFrames != FramesBeforeClick)
                return;
            var play = Harness.ScreenPointOf(Stage.Find("PlayButton")!);
            Input.PushPointerDown(play);
            Input.PushPointerUp(play);
            probe.NoteClick();
        });
    }

    /// <summary>The menu, then its window unmapped as a window manager does to minimise it; measures the processor then.</summary>
    private static int RunHidden(string dataFolder)
    {
        var menuFrames = 0;
        return Launcher.Run(new Options(dataFolder), Catalog.Boot, _ =>
        {
            if (GameDriver.Screen != ScreenStates.MainMenu || ++menuFrames != FramesBeforeClick)
                return;
            using var unmap = Process.Start("xdotool", ["search", "--sync", "--name", "^Caldrin$", "windowunmap"]);
            unmap.WaitForExit();
            Task.Run(() =>
            {
                Thread.Sleep(HiddenSettling);
                var (began, processor) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
                Thread.Sleep(HiddenMeasure);
                var share = (Environment.CpuUsage.TotalTime - processor) / Stopwatch.GetElapsedTime(began);
                Console.WriteLine(JsonSerializer.Serialize(new WindowReport(0, 0, 0, default, 100 * share, 0, 0), ReportJson.Default.WindowReport));
                GameLoop.RequestQuit();
            });
        });
    }

    private static void AddSprites()
    {
        var canvas = new Node("Canvas", new Canvas());
        for (var i = 0; i < 300; i++)
            canvas.AddChild(Scattered(Ui.Icon(i % 2 == 0 ? Icons.Coin : Icons.Star)).Bobbing(height: 80));
        for (var i = 0; i < 30; i++)
            canvas.AddChild(Scattered(Ui.Caption(Words.Literal($"Label {i}"))));
        Stage.Add(canvas);

        static Node Scattered(Node node) => node.At(Chance.Range(-480, 480), Chance.Range(-860, 860));
    }

    /// <summary>The window and the drawing library with nothing of the engine: one circle, sixty times a second.</summary>
    private static int RunBare()
    {
        const uint Rgba8 = 0x8058;
        var (probe, pacer, clock) = (new WindowProbe(() => true), new FramePacer(), Stopwatch.StartNew());
        using var window = new GameWindow();
        using var context = GRContext.CreateGl(
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GameWindow.FindFunction(name)));
        var size = window.PixelSize;
        using var target =
            new GRBackendRenderTarget((int)size.X, (int)size.Y, 0, WindowSurface.StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        using var surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        window.Show();
        while (!probe.IsDone)
        {
            if (pacer.UntilNextFrame(clock.Elapsed) is { Ticks: > 0 } wait)
                Thread.Sleep(wait);
            var began = clock.Elapsed;
            pacer.TakeDueFrames(began);
            surface.Canvas.Clear(SKColors.SkyBlue);
            surface.Canvas.DrawCircle(size.X / 2, size.Y / 2, size.X / 4, paint);
            context.Flush();
            window.Present();
            probe.Presented(clock.Elapsed - began);
        }
        return 0;
    }
}
