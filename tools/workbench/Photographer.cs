using Caldrin.Desktop;

namespace Caldrin.Workbench;

/// <summary>Takes pictures of an exhibit without a display.</summary>
internal static class Photographer
{
    public static int Write(Exhibit exhibit, string dataFolder, string file, float[] times, float scale)
    {
        var host = new HeadlessHost(dataFolder);
        using var log = new LogOutput(host, LogSeverity.Warning);
        GameLoop.Begin(host, Config.Load(host.AssetFolder));
        exhibit.Show();

        List<PixelTexture> frames = [];
        foreach (var time in times.Order())
        {
            do
                host.Step();
            while (Time.UnscaledElapsed < time);
            frames.Add(FramePainter.TakePicture(scale));
        }

        GameLoop.End();
        SafeFiles.Replace(Path.GetFullPath(file), PixelTexture.Sheet(frames).EncodePng());
        return 0;
    }
}
