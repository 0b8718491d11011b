/*
 * Holds editable pixels in memory and turns them into Skia images for drawing or PNG output. Edits
 * go to an array whose first row is the bottom one, while Skia's rows start at the top, so the
 * copies in both directions flip the rows. The image handed out for drawing is a snapshot, made on
 * first use and replaced only by another upload.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>A colour in bytes, with straight alpha.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public static implicit operator Color(Pixel pixel) => Color.FromBytes(pixel.R, pixel.G, pixel.B, pixel.A);

    public static implicit operator Pixel(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>
    /// Adding a half before the cast cuts off the fraction rounds to nearest: 0.5 gives 127.5, then
    /// 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)((Maths.Clamp01(channel) * 255) + 0.5f);
}

/// <summary>Raw pixels, row by row from the bottom. Changes show after <see cref="Upload"/>.</summary>
public sealed class PixelTexture(int width, int height) : Texture
{
    private SKImage? uploaded;

    public override int Width => width;

    public override int Height => height;

    public Pixel[] Pixels { get; } = new Pixel[width * height];

    public ref Pixel this[int x, int y] => ref Pixels[(y * width) + x];

    private SKImageInfo Info => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Reads a PNG, JPEG or WebP file's bytes; null when they are no picture.</summary>
    public static PixelTexture? Decode(ReadOnlySpan<byte> bytes)
    {
        const long MostPixels = 8192 * 8192;
        using var image = bytes.IsEmpty ? null : SKImage.FromEncodedData(bytes);
        // The size is checked before the pixels are unpacked, and as a long because the product of
        // two ints could overflow.
        using var decoded = image is null || (long)image.Width * image.Height > MostPixels ? null : image.ToRasterImage(true);
        return decoded is null ? null : From(decoded);
    }

    /// <summary>Pictures of one size side by side, in rows from the top.</summary>
    public static PixelTexture Sheet(IReadOnlyList<PixelTexture> pictures, int columns = 8)
    {
        // Rounds the row count up: 10 pictures in 8 columns give (10 + 7) / 8 = 2 rows. The list
        // must not be empty, as the first picture sets the cell size.
        var (cellWidth, cellHeight, rows) = (pictures[0].Width, pictures[0].Height, (pictures.Count + columns - 1) / columns);
        var sheet = new PixelTexture(cellWidth * Math.Min(columns, pictures.Count), cellHeight * rows);
        foreach (var (index, picture) in pictures.Index())
        {
            // Row 0 of the sheet is its bottom, so of 2 rows picture 9 lands in the lower, one
            // cell from the left.
            for (var y = 0; y < cellHeight; y++)
                picture.Row(y)
                    .CopyTo(sheet.Row(((rows - 1 - (index / columns)) * cellHeight) + y)[(index % columns * cellWidth)..]);
        }

        return sheet;
    }

    public void Upload()
    {
        using var bitmap = new SKBitmap(Info);
        var rows = MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan());
        for (var y = 0; y < height; y++)
            Row(y).CopyTo(rows[((height - 1 - y) * width)..]);
        bitmap.SetImmutable();
        // An image that ImageAt returned earlier is disposed here, so don't hold one across an
        // upload.
        uploaded?.Dispose();
        uploaded = SKImage.FromBitmap(bitmap);
    }

    public byte[] EncodePng()
    {
        Upload();
        using var data = uploaded!.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    internal static PixelTexture From(SKImage image)
    {
        var texture = new PixelTexture(image.Width, image.Height);
        using var bitmap = new SKBitmap(texture.Info);
        // Converts whatever format the image has to the four straight-alpha bytes that the cast to
        // Pixel relies on.
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var rows = MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan());
        for (var y = 0; y < image.Height; y++)
            rows.Slice((image.Height - 1 - y) * image.Width, image.Width).CopyTo(texture.Row(y));
        return texture;
    }

    internal override SKImage? ImageAt(float scale, bool exact = false)
    {
        if (uploaded is null)
            Upload();
        return uploaded;
    }

    private Span<Pixel> Row(int y) => Pixels.AsSpan(y * width, width);
}
