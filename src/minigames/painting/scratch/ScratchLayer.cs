namespace Tessary.Caldrin;

/// <summary>
/// A copy of an image's picture that a round brush rubs clear. Screen pixels serve as its pixels, so the image must show it at
/// its own size with its lower left corner in that of the screen, or, when centred, standing on the middle of the screen's
/// bottom edge, whatever the screen's width.
/// </summary>
internal sealed class ScratchLayer
{
    private static readonly Pixel Erased = new(255, 255, 255, 0);
    private static readonly Vector2 PixelCenter = new(0.5f);

    private readonly PixelTexture eraseTexture;
    private readonly Pixel[] initTextureData;
    private Vector2 tempLastPoint;

    /// <summary>Has the image show the copy from now on.</summary>
    public ScratchLayer(RawImage image)
    {
        image.Texture = eraseTexture = image.Texture!.ReadPixels();
        initTextureData = [.. eraseTexture.Pixels];
    }

    public int PixelCount => initTextureData.Length;

    public bool IsCentred { get; init; }

    /// <summary>The pixels that the current stroke has cleared, each counted once.</summary>
    public int ClearedCount { get; private set; }

    public void BeginStroke(Vector2 point) => (tempLastPoint, ClearedCount) = (point - Corner, 0);

    /// <summary>
    /// Rubs up to the point, unless that is less than <paramref name="shortestStep"/> from where the last rub ended.
    /// </summary>
    public void RubTo(Vector2 point, int radius, float shortestStep)
    {
        if (point != Vector2.Zero)
            point -= Corner;
        if (Vector2.DistanceSquared(tempLastPoint, point) < shortestStep * shortestStep)
            return;
        var clearedBefore = ClearedCount;
        Clear(tempLastPoint, point == Vector2.Zero ? tempLastPoint : point, radius);
        tempLastPoint = point;
        if (ClearedCount > clearedBefore)
            eraseTexture.Upload();
    }

    public void Restore()
    {
        initTextureData.CopyTo(eraseTexture.Pixels, 0);
        eraseTexture.Upload();
    }

    /// <summary>The screen point of the picture's lower left corner.</summary>
    private Vector2 Corner => IsCentred ? new((Screen.Width - eraseTexture.Width) / 2f, 0) : Vector2.Zero;

    private void Clear(Vector2 from, Vector2 to, int radius)
    {
        var start = Vector2.Clamp(Vector2.Min(from, to) - new Vector2(radius), Vector2.Zero, eraseTexture.Size);
        var size = Vector2.Clamp(Vector2.Max(from, to) + new Vector2(radius), Vector2.Zero, eraseTexture.Size) - start;
        var (direction, length) = ((to - from).Unit(), Vector2.Distance(from, to));
        for (var row = 0; row < (int)size.Y; row++)
        {
            for (var column = 0; column < (int)size.X; column++)
            {
                ref var pixel = ref eraseTexture[(int)start.X + column, (int)start.Y + row];
                if (pixel.A == 0)
                    continue;

                var offset = start + new Vector2(column, row) + PixelCenter - from;
                var nearest = direction * Math.Clamp(Vector2.Dot(direction, offset), 0, length);
                if (Vector2.DistanceSquared(offset, nearest) > (radius + 1) * (radius + 1))
                    continue;
                pixel = Erased;
                ClearedCount++;
            }
        }
    }
}
