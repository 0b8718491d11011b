using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// Which outer rows and columns of a picture are wholly transparent. Scenery spread past such an edge draws nothing there,
/// so the spread can stop at it instead of painting a large invisible area in every frame that repaints it.
/// </summary>
[Flags]
internal enum ClearEdges
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Left = 4,
    Right = 8,
    All = Top | Bottom | Left | Right,
}

internal static class PictureEdges
{
    private static readonly ConditionalWeakTable<SKImage, StrongBox<ClearEdges>> Known = [];
    private static readonly ConditionalWeakTable<SKImage, SKImage> Framed = [];

    /// <summary>Looked at once for each image; an image whose pixels cannot be read has no clear edge.</summary>
    public static ClearEdges TransparentEdges(this SKImage image) =>
        Known.GetValue(image, static image => new StrongBox<ClearEdges>(Measure(image))).Value;

    /// <summary>The picture in a frame of clear pixels, one wide; made once for each image.</summary>
    public static SKImage InClearFrame(this SKImage image) => Framed.GetValue(image, static image =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(image.Width + 2, image.Height + 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        surface.Canvas.DrawImage(image, 1, 1, SKSamplingOptions.Default);
        return surface.Snapshot();
    });

    private static ClearEdges Measure(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)
            || pixels.AlphaType == SKAlphaType.Opaque || pixels.Width == 0 || pixels.Height == 0)
            return ClearEdges.None;

        // Both kinds of pixel keep their alpha in the last of their four bytes.
        const int alpha = 3;
        var (width, height) = (pixels.Width, pixels.Height);

        var bytes = pixels.GetPixelSpan();
        var rowBytes = pixels.RowBytes;
        return (IsClear(bytes, alpha, 4, width) ? ClearEdges.Top : 0)
            | (IsClear(bytes, ((height - 1) * rowBytes) + alpha, 4, width) ? ClearEdges.Bottom : 0)
            | (IsClear(bytes, alpha, rowBytes, height) ? ClearEdges.Left : 0)
            | (IsClear(bytes, ((width - 1) * 4) + alpha, rowBytes, height) ? ClearEdges.Right : 0);
    }

    /// <summary>Whether <paramref name="count"/> alpha bytes, <paramref name="step"/> apart, are all zero.</summary>
    private static bool IsClear(ReadOnlySpan<byte> bytes, int first, int step, int count)
    {
        for (var (i, at) = (0, first); i < count; (i, at) = (i + 1, at + step))
        {
            if (bytes[at] != 0)
                return false;
        }

        return true;
    }
}
