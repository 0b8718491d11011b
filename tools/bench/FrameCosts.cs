/*
 * Runs a frame action 2000 times, timing each call by itself, then sorts the times and picks three
 * by position.
 */
using System.Diagnostics;

namespace Caldrin.Bench;

/// <summary>What a frame takes, in milliseconds.</summary>
internal readonly record struct FrameCosts(double Median, double NearlyWorst, double Worst)
{
    private const int Frames = 2000;

    public static FrameCosts Of(Action frame) => Of(Enumerable.Range(0, Frames).Select(_ =>
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }));

    public static FrameCosts Of(IEnumerable<double> milliseconds)
    {
        double[] times = [.. milliseconds.Order()];
        // For 2000 times these are indexes 1000, 1980 and 1999; an empty sequence throws here.
        return new FrameCosts(times[times.Length / 2], times[times.Length * 99 / 100], times[^1]);
    }
}
