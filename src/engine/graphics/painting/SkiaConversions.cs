using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>The engine's values as the drawing library's.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color)
    {
        Pixel pixel = color;
        return new SKColor(pixel.R, pixel.G, pixel.B, pixel.A);
    }

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Whether the rectangle covers a pixel at all. The drawing library's own test holds only for the rectangle of zeros,
    /// while where two rectangles only touch they meet in one of no height, or no width, somewhere else.
    /// </summary>
    public static bool HasArea(this SKRectI rect) => rect.Width > 0 && rect.Height > 0;
}
