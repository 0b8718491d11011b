namespace Caldrin.Engine;

/// <summary>
/// The pixels that a host keeps for its window and shows there itself, for a machine without a graphics card, where
/// nothing but the processor draws.
/// </summary>
public interface IWindowPixels
{
    /// <summary>
    /// The window's pixels at that size, top row first, each blue, green, red and a byte unused; a zero address while there
    /// are none. The address changes when the size does.
    /// </summary>
    (nint Address, int RowBytes) PixelsFor(Vector2 size);
}

/// <summary>A rectangle of a window's pixels, from its top left.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height);
