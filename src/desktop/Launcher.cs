using System.Text.Json;

namespace Caldrin.Desktop;

/// <summary>Sets up the desktop host and runs one game on it.</summary>
public static class Launcher
{
    /// <summary>
    /// Returns the exit code. <paramref name="boot"/> puts the first scene on the stage; <paramref name="warmUp"/> starts
    /// the game's own work beside the opening window.
    /// </summary>
    public static int Run(Options options, Action boot, Action<TimeSpan>? presented = null, Action? warmUp = null)
    {
        try
        {
            // Opening the window is most of the start, so other work is done beside it.
            var reading = Task.Run(() => ReadConfig(options.ConfigFile));
            RasterQueue.WarmUp();
            warmUp?.Invoke();
            using var window = new GameWindow(withOpenGl: GameWindow.HasGraphicsCard);
            using var surface = window.IsPixels ? new WindowSurface(window) : OpenSurface();
            var (config, logLevel) = reading.GetAwaiter().GetResult();

            // The data folder comes last of what can be refused, so that a refusal leaves nothing on disk.
            using var folder = new DataFolderLock(options.DataFolder);

            var host = new DesktopHost(folder.Folder);
            using var log = new LogOutput(host, logLevel);
            var loop = new WindowLoop(window, surface);
            loop.Presented += presented;
            using var sound = SoundDevice.Open();
            GameLoop.Begin(host, config);
            Audio.Output = sound;
            try
            {
                // The window is still hidden, so it opens where the player left it without a jump.
                if (WindowPlace.Remembered() is { } place)
                    window.Place = place;
                WindowSurface.Expect(window.PixelSize);
                boot();
                loop.Run();
            }
            finally
            {
                window.Place.Remember();
                GameLoop.End();
            }

            return 0;
        }
        catch (CannotStartException refusal)
        {
            Console.Error.WriteLine($"Caldrin: {refusal.Message}");
            GameWindow.ShowRefusal(refusal.Message);
            return 1;
        }
    }

    private static (Config, LogSeverity) ReadConfig(string? file)
    {
        try
        {
            var config = Config.Load(AssetFiles.ShippedFolder, file is null ? null : File.ReadAllText(file));
            if (ConfigRules.Problem(config) is { } problem)
                throw new JsonException(problem);
            return (config, ConfigRules.LogLevel(config)!.Value);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException || exception.IsFileFailure())
        {
            // The player chose only the one given on the command line; the shipped one is part of the installation.
            throw new CannotStartException(file is null
                ? $"the game's {Config.FileName} is missing or damaged, so please install the game again ({exception.Message})"
                : $"cannot read the configuration {file}: {exception.Message}");
        }
    }

    private static WindowSurface OpenSurface()
    {
        try
        {
            return new WindowSurface(GameWindow.FindFunction);
        }
        catch (NotSupportedException exception)
        {
            throw new CannotStartException(exception.Message);
        }
    }
}
