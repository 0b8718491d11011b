using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>The background work that turns drawings into pixels.</summary>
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

    /// <summary>The SVG library's first drawing takes a fifth of a second, which can be spent while the window opens.</summary>
    public static void WarmUp() => Add(() => new VectorTexture(Sample, 8, 8).ImageAt(1, exact: true));

    internal static Task<SKImage?> Add(Func<SKImage?> work) => Workers.StartNew(work);
}
