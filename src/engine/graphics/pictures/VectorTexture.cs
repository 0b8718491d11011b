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

    // The SVG library is not known to be safe on several threads, and one busy core leaves the others to the game.
    private static readonly Lock Library = new();
    private static readonly ConditionalWeakTable<SKImage, Weight> Weights = [];

    private readonly string source;
    private readonly Raster?[] sizes = new Raster?[LargestStep - SmallestStep + 1];
    private SKPicture? picture;
    private SKImage? lastUsed;
    private float scaleOfSizes;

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

    private static SKImage Weighed(SKImage image)
    {
        Weights.Add(image, new Weight(image.Info.BytesSize64));
        return image;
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
