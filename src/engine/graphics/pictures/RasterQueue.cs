using System.Collections.Concurrent;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// The background work that turns drawings into pixels. A scene asks for all of its pictures as it loads, most of them for
/// panels that are not open yet; a picture that is wanted on screen before its turn is drawn at once by the thread that
/// wants it, so that the first frame of a scene waits only for what it shows.
/// </summary>
public static class RasterQueue
{
    private const int Threads = 3;

    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
          <linearGradient id="a"><stop offset="0" stop-color="#000"/><stop offset="1" stop-color="#fff"/></linearGradient>
          <g stroke="#000" stroke-linecap="round"><circle r="8" fill="url(#a)"/><path d="M0 0q4 0 4 4"/></g>
        </svg>
        """;

    private static readonly TaskFactory Workers =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Threads).ConcurrentScheduler);

    private static readonly ConcurrentQueue<Raster> Waiting = [];

    /// <summary>The SVG library's first drawing takes a fifth of a second, which can be spent while the window opens.</summary>
    public static void WarmUp() => Add(() => new VectorTexture(Sample, 8, 8).ImageAt(1, exact: true));

    internal static Raster Add(Func<SKImage?> work)
    {
        var raster = new Raster(work);
        Waiting.Enqueue(raster);
        Workers.StartNew(RunOldest);
        return raster;
    }

    /// <summary>Each turn of a worker draws the oldest picture that nobody has begun, passing over those drawn at once.</summary>
    private static void RunOldest()
    {
        while (Waiting.TryDequeue(out var raster))
        {
            if (raster.TryRun())
                return;
        }
    }
}

/// <summary>A picture on its way to pixels, drawn by a worker or, when wanted first, by whoever wants it.</summary>
internal sealed class Raster(Func<SKImage?> work)
{
    private readonly TaskCompletionSource<SKImage?> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int isBegun;

    public bool IsDone => done.Task.IsCompleted;

    /// <summary>Waits for the picture, or draws it here if no worker has begun it.</summary>
    public SKImage? Result
    {
        get
        {
            TryRun();
            return done.Task.GetAwaiter().GetResult();
        }
    }

    /// <summary>Whether the picture is now never drawn: so unless some thread has begun it. Nothing may wait for it then.</summary>
    public bool TryCancel() => Interlocked.Exchange(ref isBegun, 1) == 0;

    /// <summary>Draws the picture unless some thread has begun it already.</summary>
    public bool TryRun()
    {
        if (Interlocked.Exchange(ref isBegun, 1) != 0)
            return false;
        try
        {
            done.SetResult(work());
        }
        catch (Exception exception)
        {
            done.SetException(exception);
        }

        return true;
    }
}
