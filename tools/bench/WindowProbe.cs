using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Caldrin.Bench;

/// <summary>The moments are milliseconds since the process was launched.</summary>
internal sealed record WindowReport(
    double FirstPicture, double Clicked, double Ready, FrameCosts Frames,
    double Processor, double BytesPerFrame, double Megabytes);

/// <summary>
/// Is told of every picture in a window. Once the scene is ready it measures some seconds of them, and reports; or, when it
/// measures <paramref name="onlyTheStart"/>, reports at once the first picture and the moment the scene was ready.
/// </summary>
internal sealed class WindowProbe(Func<bool> isReady, bool onlyTheStart = false)
{
    public const string LaunchedVariable = "CALDRIN_BENCH_LAUNCHED";

    private const int Frames = 480;

    // What is allocated while a scene's first moves are loaded says nothing about a quiet frame.
    private const int SettlingFrames = Frames / 2;

    private readonly long launched =
        long.Parse(Environment.GetEnvironmentVariable(LaunchedVariable)!, CultureInfo.InvariantCulture);
    private readonly List<double> times = new(Frames);
    private double firstPicture;
    private double clicked;
    private double ready;
    private (double At, TimeSpan Processor, long Bytes) settled;

    public bool IsDone => onlyTheStart ? ready != 0 : times.Count == Frames;

    private double Now => Stopwatch.GetElapsedTime(launched).TotalMilliseconds;

    public void NoteClick() => clicked = Now;

    public void Presented(TimeSpan took)
    {
        if (firstPicture == 0)
            firstPicture = Now;
        if (ready == 0)
        {
            ready = isReady() ? Now : 0;
            if (onlyTheStart && ready != 0)
                Print(new WindowReport(firstPicture, 0, ready, default, 0, 0, Environment.WorkingSet / 1e6));
            return;
        }

        times.Add(took.TotalMilliseconds);
        if (times.Count == SettlingFrames)
            settled = (Now, Environment.CpuUsage.TotalTime, GC.GetAllocatedBytesForCurrentThread());
        if (IsDone)
            Report();
    }

    private void Report()
    {
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - settled.Bytes) / (Frames - SettlingFrames);
        var processor = 100 * (Environment.CpuUsage.TotalTime - settled.Processor).TotalMilliseconds / (Now - settled.At);
        var megabytes = Environment.WorkingSet / 1e6;
        Print(new WindowReport(firstPicture, clicked, ready, FrameCosts.Of(times), processor, bytes, megabytes));
    }

    private static void Print(WindowReport report) =>
        Console.WriteLine(JsonSerializer.Serialize(report, ReportJson.Default.WindowReport));
}
