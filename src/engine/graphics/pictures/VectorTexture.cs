using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Caldrin.Engine;

/// <summary>
/// An SVG drawing. Drawing vectors each frame is forty times too slow, so it is rasterised, off the main thread, at the
/// window's scale; and at halves or the double of that where it is shown much smaller or larger.
/// </summary>
internal sealed class VectorTexture : Texture
{
    private const int SmallestStep = -2;
    private const int LargestStep = 1;
    private const float LongestSide = 4096;

    // A picture may be stretched this much before the next size is worth making.
    private const float Leeway = 1.2f;

    // A large picture that has not been drawn for this long, as the menu's scenery while a level is played or a level's
    // scenery once the story has moved on, keeps only a copy at half the size. That copy serves, a little soft, for the
    // few frames that the full size takes to be drawn again when the picture comes back.
    private const long LargeBytes = 512 << 10;
    private const int StandInStep = -1;
    private static readonly long IdleTicks = (long)(5 * Stopwatch.Frequency);
    private static readonly long SweepTicks = Stopwatch.Frequency;

    // The SVG library is not known to be safe on several threads, and one busy core leaves the others to the game.
    private static readonly Lock Library = new();
    private static readonly ConditionalWeakTable<SKImage, Weight> Weights = [];

    private readonly string source;
    private readonly Raster?[] sizes = new Raster?[LargestStep - SmallestStep + 1];
    private SKPicture? picture;
    private SKImage? lastUsed;
    private float scaleOfSizes;

    // When the picture was last drawn, in timestamps; 0 before that, while it waits for its scene, unless it is shelved.
    private long lastDrawn;
    private bool isShelved;

    // Each game starts without a window, until its host says how large it is.
    static VectorTexture() => PerGame.OnReset(() => WindowScale = 0);

    public VectorTexture(string source, int width, int height)
    {
        (this.source, Width, Height) = (source, width, height);
        if (WindowScale > 0)
            Request(step: 0);
    }

    /// <summary>
    /// Window pixels to a screen pixel; 0 while there is no window, when nothing is rasterised before it is drawn.
    /// </summary>
    public static float WindowScale { get; set; }

    public override int Width { get; }

    public override int Height { get; }

    internal override SKImage? ImageAt(float scale, bool exact = false)
    {
        if (exact)
            return Rasterise(scale);

        lastDrawn = Stopwatch.GetTimestamp();
        var step = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(scale / BaseScale / Leeway)), SmallestStep, LargestStep);
        var wanted = Request(step);

        // In a window a picture of the wrong size serves until the right one is ready, but none at all would be a hole: a
        // picture still waiting its turn is then drawn at once, here.
        if (wanted.IsDone || WindowScale == 0)
            return lastUsed = wanted.Result;
        return lastUsed ??= (sizes[-SmallestStep] ?? wanted).Result;
    }

    private static float BaseScale => WindowScale > 0 ? WindowScale : FramePainter.ScaleWithoutWindow;

    private Raster Request(int step)
    {
        if (scaleOfSizes != BaseScale)
        {
            scaleOfSizes = BaseScale;
            Array.Clear(sizes);
        }

        return sizes[step - SmallestStep] ??= Begin(scaleOfSizes, step);
    }

    /// <summary>While the window is being dragged to a new size, most requests are out of date before their turn comes.</summary>
    private Raster Begin(float baseScale, int step) =>
        RasterQueue.Add(() => baseScale != BaseScale && lastUsed is { } old ? old : Rasterise(baseScale * MathF.Pow(2, step)));

    /// <summary>
    /// A large picture that nothing has drawn yet keeps only its stand-in, from the next look on. One whose full size is
    /// still waiting its turn is drawn at the stand-in's size in its place, after the pictures that the screen shows.
    /// </summary>
    internal override void Shelve()
    {
        isShelved = true;
        if (Width * Height * WindowScale * WindowScale * 4 < LargeBytes)
            return;
        if (lastDrawn == 0 && sizes[-SmallestStep] is { } full && full.TryCancel())
        {
            sizes[-SmallestStep] = null;
            sizes[StandInStep - SmallestStep] ??= Begin(scaleOfSizes, StandInStep);
        }

        Idle.Value.Large.Enqueue(new WeakReference<VectorTexture>(this));
    }

    private SKImage Weighed(SKImage image)
    {
        var bytes = image.Info.BytesSize64;
        Weights.Add(image, new Weight(bytes));
        if (bytes >= LargeBytes)
            Idle.Value.Large.Enqueue(new WeakReference<VectorTexture>(this));
        return image;
    }

    /// <summary>
    /// Lets the large pictures that have gone undrawn for a while keep only their stand-ins. Called between frames, when
    /// nothing is being painted, and looks at the pictures once a second.
    /// </summary>
    internal static void LetIdleGo(long now)
    {
        var idle = Idle.Value;
        if (now < idle.NextSweep)
            return;
        idle.NextSweep = now + SweepTicks;
        while (idle.Large.TryDequeue(out var added))
            idle.Watched.Add(added);

        // By hand, as the menu's frames allocate nothing while it waits.
        var watched = idle.Watched;
        var kept = 0;
        for (var i = 0; i < watched.Count; i++)
        {
            if (watched[i].TryGetTarget(out var texture) && !texture.LetGoIfIdle(now))
                watched[kept++] = watched[i];
        }

        watched.RemoveRange(kept, watched.Count - kept);
    }

    /// <summary>
    /// Whether the picture no longer needs watching: it has let go of its full sizes, or has none. First its stand-in is
    /// drawn, in the background; the next look lets go of the rest.
    /// </summary>
    private bool LetGoIfIdle(long now)
    {
        var isIdle = lastDrawn == 0 ? isShelved : now - lastDrawn >= IdleTicks;
        if (!isIdle || Array.Exists(sizes, raster => raster is { IsDone: false }))
            return false;
        var standIn = StandInStep - SmallestStep;
        if (Array.FindIndex(sizes, standIn + 1, raster => raster is not null) < 0)
        {
            // Shelved before its full size was drawn: the stand-in serves when it is first shown.
            lastUsed ??= sizes[standIn]?.Result;
            return true;
        }
        if (sizes[standIn] is null)
        {
            sizes[standIn] = sizes[standIn + 1]?.Result is { } full
                ? RasterQueue.Add(() => Halved(full))
                : Begin(scaleOfSizes, StandInStep);
            return false;
        }

        lastUsed = sizes[standIn]!.Result;
        for (var step = standIn + 1; step < sizes.Length; step++)
        {
            if (sizes[step]?.Result is { } image && image != lastUsed)
                image.Dispose();
            sizes[step] = null;
        }

        return true;
    }

    /// <summary>The stand-in made from the full size's pixels, which takes a fraction of drawing the picture again.</summary>
    private SKImage Halved(SKImage full)
    {
        var half = new SKImageInfo(Math.Max(full.Width / 2, 1), Math.Max(full.Height / 2, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(half);

        // At half the size each pixel is the mean of four.
        surface.Canvas.DrawImage(full, half.Rect, new SKSamplingOptions(SKFilterMode.Linear));
        return Weighed(surface.Snapshot());
    }

    private SKImage? Rasterise(float scale)
    {
        try
        {
            lock (Library)
                picture ??= new SKSvg().FromSvg(source) ?? throw new InvalidDataException("It draws nothing");

            var size = Vector2.Max(Vector2.Round(Size * MathF.Min(scale, LongestSide / Math.Max(Width, Height))), Vector2.One);
            using var surface =
                SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Scale(size.X / Width, size.Y / Height);
            surface.Canvas.DrawPicture(picture);
            return Weighed(surface.Snapshot());
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot draw the picture {Name}: {exception.Message}");
            return null;
        }
    }

    /// <summary>The large pictures that may be let go when idle; added to by the threads that draw them.</summary>
    private sealed class Idle
    {
        private static readonly PerGame<Idle> Current = new(() => new Idle());

        public static Idle Value => Current.Value;

        public ConcurrentQueue<WeakReference<VectorTexture>> Large { get; } = [];

        public List<WeakReference<VectorTexture>> Watched { get; } = [];

        public long NextSweep { get; set; }
    }

    /// <summary>
    /// Tells the collector what an image's pixels weigh. The game makes so little garbage that the pictures of finished levels
    /// would otherwise stay for hours.
    /// </summary>
    private sealed class Weight
    {
        private readonly long bytes;

        public Weight(long bytes) => GC.AddMemoryPressure(this.bytes = bytes);

        ~Weight() => GC.RemoveMemoryPressure(bytes);
    }
}
