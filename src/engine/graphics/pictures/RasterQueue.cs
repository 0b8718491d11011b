using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>The background work that turns drawings into pixels.</summary>
public static class RasterQueue
{
    private const int Threads = 3;

    private static readonly TaskFactory Workers = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Threads).ConcurrentScheduler);
    private static int unfinished;

    /// <summary>True when every picture loaded so far can be drawn without waiting for it.</summary>
    public static bool IsIdle => Volatile.Read(ref unfinished) == 0;

    internal static Task<SKImage?> Add(Func<SKImage?> work)
    {
        Interlocked.Increment(ref unfinished);
        return Workers.StartNew(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                Interlocked.Decrement(ref unfinished);
            }
        });
    }
}
