using Caldrin.Desktop;

namespace Caldrin.Workbench;

/// <summary>Takes pictures of an exhibit without a display.</summary>
public static class Photographer
{
    /// <param name="window">The window to draw, surround and all; without one, the screen alone.</param>
    public static int Write(string dataFolder, string file, Vector2? window, Func<HeadlessHost, PixelTexture?> take)
    {
        var host = new HeadlessHost(dataFolder);
        using var log = new LogOutput(host, LogSeverity.Warning);
        GameLoop.Begin(host, Config.Load(host.AssetFolder));
        if (window is { } size)
            host.Resize(size);
        var picture = take(host);
        GameLoop.End();
        if (picture is null)
        {
            Console.Error.WriteLine("The scene has no such film.");
            return 1;
        }

        SafeFiles.Replace(Path.GetFullPath(file), picture.EncodePng());
        return 0;
    }

    public static PixelTexture At(HeadlessHost host, Exhibit exhibit, float[] times, float scale)
    {
        exhibit.Show();
        return PixelTexture.Sheet(Frames(host, times.Order(), scale));
    }

    /// <summary>
    /// A row of frames for every take, or two rows of larger ones for each that is named; null when there is none.
    /// </summary>
    public static PixelTexture? Strips(HeadlessHost host, Exhibit exhibit, params string[] names)
    {
        var (columns, count, scale) = names.Length == 0 ? (12, 12, 0.15f) : (7, 14, 0.25f);
        Catalog.Register();
        List<PixelTexture> frames = [];
        foreach (var take in exhibit.Takes().Where(take => names.Length == 0 || names.Contains(take.Name)).ToList())
        {
            foreach (var root in Stage.Nodes().Where(node => node.Parent is null).ToList())
                root.DestroyNow();
            take.Open();
            frames.AddRange(
                Frames(host, Enumerable.Range(0, count).Select(i => take.Start + (take.Seconds * (i + 0.6f) / count)), scale));
            Console.WriteLine($"{take.Name}: {take.Seconds:0.0} s");
        }

        return frames.Count == 0 ? null : PixelTexture.Sheet(frames, columns);
    }

    private static List<PixelTexture> Frames(HeadlessHost host, IEnumerable<float> times, float scale)
    {
        var start = Time.UnscaledElapsed;
        List<PixelTexture> frames = [];
        foreach (var time in times)
        {
            // A window is painted at every step, as the game's is: what goes on beside the picture follows from the picture
            // before.
            do
            {
                host.Step();
                if (host.WindowSize is not null && Time.UnscaledElapsed < start + time)
                    host.PaintWindow();
            }
            while (Time.UnscaledElapsed < start + time);
            frames.Add(host.WindowSize is null ? FramePainter.TakePicture(scale) : host.PaintWindow());
        }

        return frames;
    }
}
