using System.Diagnostics;

namespace Caldrin.Bench;

/// <summary>What a frame takes, in milliseconds and in memory.</summary>
internal readonly record struct FrameCosts(double Median, double NearlyWorst, long BytesPerFrame)
{
    private const int Frames = 2000;

    public static FrameCosts Of(Action frame)
    {
        var times = new double[Frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return new FrameCosts(times[Frames / 2], times[Frames * 99 / 100], allocated / Frames);
    }
}
