using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// Plays a picture into horizontal bands of a surface's pixels at once, on several processors. A picture is immutable, and
/// each band writes only its own rows, so they need no lock. There are more bands than threads, and each thread takes the
/// next band as it finishes one, so that a band that is heavier than the rest, as where a large picture is drawn smoothed,
/// holds up the picture by no more than its own share.
/// </summary>
internal sealed class Bands : IDisposable
{
    /// <summary>
    /// Below this share of the window, a change is drawn on one thread. Each band walks the whole picture, so sharing a
    /// tiny change costs more processor time than it saves in waiting, but the level openings that redraw a fifth of the
    /// window a frame spent most of their frame drawing it on one thread. Measured beside 0.3 in the players' build, five
    /// runs of each taken in turn: the median frame of level 21's opening went from 6.8 to 4.9 ms and of level 25's from 8.4
    /// to 6.9 ms, the other sampled openings and the 300 sprites were no slower, and the main thread's part of a frame of
    /// those two fell from about 5 ms to 2, for under a millisecond more of processor time in all.
    /// </summary>
    private const float SmallestShared = 0.12f;

    // Each band walks the whole picture, which costs little beside drawing; three to a thread let the threads that finish
    // early take over from one held up by a heavy band. Measured in the players' build against four bands on four threads,
    // three runs of each taken in turn on a busy machine of 15 processors: level 25's opening went from 4.3, 21.0 and
    // 27.9 ms (median, 99th and worst frame) to 2.5, 9.1 and 17.2 with 14 threads and 42 bands, and the 300 sprites' median
    // from 6.6 to 3.8 ms; with 7 threads and 21 bands, to 2.9, 17.5, 22.0 and 4.8 ms.
    private const int BandsPerThread = 3;
    private const int MostThreads = 16;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>
    /// How many threads draw a picture, this one among them: one to a processor but one, left to the rest of the game and
    /// the machine. Drawing in bands takes a moment of each frame that changes much, and the threads wait in between.
    /// </summary>
    private static readonly int Threads = Math.Clamp(Environment.ProcessorCount - 1, 1, MostThreads);

    private readonly int count;
    private readonly SKSurface[] surfaces;
    private readonly int[] tops;
    private readonly int[] heights;
    private readonly SKRegion[] clips;
    private readonly Thread[] workers;
    private readonly SemaphoreSlim[] starts;
    private readonly CountdownEvent done = new(0);
    private readonly SKRectI whole;
    private Recording playing;
    private SKImage? under;
    private bool clears;
    private bool isClosing;

    // The next band that a thread may take; beyond the last, all are taken.
    private int next;

    /// <param name="bands">How many bands the surface is cut into, if not three to a thread; any number draws the same.</param>
    public Bands(SKSurface surface, int? bands = null)
    {
        using var pixels = surface.PeekPixels();
        whole = new SKRectI(0, 0, pixels.Width, pixels.Height);

        // As even as whole rows allow, and none shared: two bands drawing the same row at once would each lay the picture
        // over what the other had drawn there.
        count = Math.Clamp(bands ?? (Threads * BandsPerThread), 1, Math.Max(pixels.Height, 1));
        tops = [.. Enumerable.Range(0, count).Select(band => band * pixels.Height / count)];
        heights = [.. Enumerable.Range(0, count).Select(band => ((band + 1) * pixels.Height / count) - tops[band])];

        surfaces = [.. tops.Select((top, band) => SKSurface.Create(
            new SKImageInfo(pixels.Width, heights[band], pixels.ColorType, pixels.AlphaType),
            pixels.GetPixels() + (top * pixels.RowBytes),
            pixels.RowBytes))];
        clips = [.. tops.Select(_ => new SKRegion())];
        var threads = Math.Clamp(Threads, 1, count);
        starts = [.. Enumerable.Range(0, threads).Select(_ => new SemaphoreSlim(0))];
        workers = [.. Enumerable.Range(1, threads - 1).Select(thread => new Thread(() => Work(thread))
        {
            IsBackground = true,
            Name = $"Drawing bands {thread}",
        })];
        foreach (var worker in workers)
            worker.Start();
    }

    /// <summary>
    /// Draws the picture where it lies in <paramref name="changed"/>, and returns when every band is done.
    /// <paramref name="changedArea"/> need only be about right. Unless <paramref name="mayShare"/>, it is all drawn on this
    /// thread, which takes longer but costs less processor time in all. An image <paramref name="under"/> the picture, of the
    /// surface's size, is copied there first; else, if it <paramref name="clears"/>, the pixels there are cleared first.
    /// </summary>
    public void Play(
        Recording picture, SKRegion changed, float changedArea, bool mayShare = true, SKImage? under = null, bool clears = false)
    {
        (this.under, this.clears) = (under, clears);
        var isSmall = !mayShare || changedArea < SmallestShared * whole.Width * whole.Height;
        for (var band = 0; band < count; band++)
        {
            clips[band].SetRegion(changed);
            clips[band].Op(new SKRectI(0, tops[band], whole.Right, tops[band] + heights[band]), SKRegionOperation.Intersect);
            clips[band].Translate(0, -tops[band]);
        }

        (playing, next) = (picture, 0);
        if (isSmall || workers.Length == 0)
            DrawShare();
        else
        {
            done.Reset(workers.Length);
            foreach (var start in starts.AsSpan(1))
                start.Release();
            DrawShare();
            done.Wait();
        }

        (playing, this.under) = (default, null);
    }

    public void Dispose()
    {
        isClosing = true;
        foreach (var start in starts.AsSpan(1))
            start.Release();
        foreach (var worker in workers)
            worker.Join();
        foreach (var surface in surfaces)
            surface.Dispose();
        foreach (var clip in clips)
            clip.Dispose();
        done.Dispose();
    }

    private void Work(int thread)
    {
        while (true)
        {
            starts[thread].Wait();
            if (isClosing)
                return;
            try
            {
                DrawShare();
            }
            finally
            {
                done.Signal();
            }
        }
    }

    /// <summary>Draws bands, one after another, until none is left to take.</summary>
    private void DrawShare()
    {
        for (var band = Interlocked.Increment(ref next) - 1; band < count; band = Interlocked.Increment(ref next) - 1)
            Draw(playing, band);
    }

    private void Draw(Recording picture, int band)
    {
        if (clips[band].IsEmpty)
            return;
        var canvas = surfaces[band].Canvas;
        canvas.Save();
        canvas.ClipRegion(clips[band]);
        canvas.Translate(0, -tops[band]);
        if (under is not null)
            canvas.DrawImage(under, 0, 0, SKSamplingOptions.Default, Copy);
        else if (clears)
            canvas.Clear();
        picture.DrawOn(canvas);
        canvas.Restore();
    }
}
