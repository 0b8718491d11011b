namespace Tessary.Caldrin;

// Dabs, strokes and lines on a texture, whose pixels count from its lower left corner.
public partial class UIPainter
{
    private static readonly Vector2 PixelCenter = new(0.5f);
    private static readonly Vector2[] PixelCorners = Grid(0, 1);
    private static readonly Vector2[] EdgeMiddles = [new(0.5f, 0), new(0.5f, 1), new(0, 0.5f), new(1, 0.5f)];
    private static readonly Vector2[] Cross = [new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f)];

    private static readonly Dictionary<Samples, Vector2[]> Patterns = new()
    {
        [Samples.None] = [PixelCenter],
        [Samples.Samples2] = Cross[..2],
        [Samples.Samples4] = Cross,
        [Samples.Samples8] = [.. Cross, .. Grid(0.25f, 0.75f)],
        [Samples.Samples16] = Grid(0, 0.3f, 0.7f, 1),
        [Samples.Samples32] =
            [.. PixelCorners, .. Grid(0.2f, 0.4f, 0.6f, 0.8f), .. EdgeMiddles, PixelCenter],
        [Samples.RotatedDisc] =
        [
            .. PixelCorners,
            PixelCenter + new Vector2(0.258f, 0.965f),
            PixelCenter + new Vector2(-0.965f, -0.258f),
            PixelCenter + new Vector2(0.965f, 0.258f),
            PixelCenter + new Vector2(0.258f, -0.965f),
        ],
    };

    /// <summary>The points of a pixel that are averaged to smooth an edge.</summary>
    public enum Samples
    {
        None,
        Samples2,
        Samples4,
        Samples8,
        Samples16,
        Samples32,
        RotatedDisc,
    }

    public static Samples NumSamples { get; set; } = Samples.Samples4;

    private static Vector2[] Pattern => Patterns.GetValueOrDefault(NumSamples) ?? [];

    /// <summary>The sample points of the pixel whose lower left corner is <paramref name="p"/>.</summary>
    public static Vector2[] Sample(Vector2 p) => Array.ConvertAll(Pattern, offset => p + offset);

    /// <summary>A brush's weight: nearly 1 at its middle and nearly 0 at its rim.</summary>
    public static float GaussFalloff(float distance, float inRadius) =>
        inRadius > 0 ? Maths.Clamp01(MathF.Pow(360, -0.01f - MathF.Pow(distance / inRadius, 2.5f))) : 0;

    /// <summary>One soft dab. The caller uploads the texture.</summary>
    public static PixelTexture Paint(Vector2 pos, float rad, Color col, float hardness, PixelTexture tex) => Recolor(
        tex,
        Rect.Around(pos, new Vector2(2 * rad)),
        isTouched: corner => Vector2.Distance(corner + PixelCenter, pos) <= rad + 1,
        (point, under) => Color.Lerp(under, col, GaussFalloff(Vector2.Distance(point, pos), rad) * hardness),
        Pattern);

    /// <summary>A soft stroke. The caller uploads the texture.</summary>
    public static PixelTexture PaintLine(
        Vector2 from, Vector2 to, float rad, Color col, float hardness, PixelTexture tex) => Recolor(
        tex,
        Grown(Rect.FromCorners(from, to), rad),
        isTouched: corner => DistanceToSegment(from, to, corner + PixelCenter) <= rad + 1,
        (point, under) => Color.Lerp(under, col, GaussFalloff(DistanceToSegment(from, to, point), rad) * hardness),
        Patterns[Samples.None]);

    /// <summary>A hard line that reaches <paramref name="w"/> pixels to each side, uploaded at once.</summary>
    public static PixelTexture DrawLine(Vector2 from, Vector2 to, float w, Color col, PixelTexture tex) =>
        DrawLine(from, to, w, col, tex, stroke: false, Color.Black, strokeWidth: 0);

    /// <summary>The same with an outline, which straddles the line's edge.</summary>
    public static PixelTexture DrawLine(
        Vector2 from, Vector2 to, float w, Color col, PixelTexture tex, bool stroke, Color strokeCol, float strokeWidth)
    {
        var (reach, band) = (MathF.Round(w), MathF.Round(strokeWidth));
        var (inner, outer) = (MathF.Abs(reach - (band / 2)), reach + (band / 2));
        Recolor(
            tex,
            Grown(Rect.FromCorners(from, to), reach + band),
            isTouched: corner => DistanceToSegment(from, to, corner + PixelCenter) <= outer + 1,
            (point, under) => DistanceToSegment(from, to, point) switch
            {
                var distance when stroke && distance >= inner && distance <= outer => strokeCol,
                var distance => distance < reach ? col : under,
            },
            Pattern);
        tex.Upload();
        return tex;
    }

    private static Vector2[] Grid(params float[] steps) => [.. steps.SelectMany(y => steps.Select(x => new Vector2(x, y)))];

    private static Rect Grown(Rect area, float margin) => new Edges(-margin).Shrink(area);

    private static float DistanceToSegment(Vector2 from, Vector2 to, Vector2 point) =>
        Vector2.Distance(point, NearestPointStrict(from, to, point));

    /// <summary>Gives each touched pixel of the block the average of the colours at its sample points.</summary>
    private static PixelTexture Recolor(
        PixelTexture texture, Rect block, Func<Vector2, bool> isTouched, Func<Vector2, Color, Color> colorAt, Vector2[] samples)
    {
        var min = Vector2.Clamp(block.Min, Vector2.Zero, texture.Size);
        var max = Vector2.Clamp(block.Max, Vector2.Zero, texture.Size);
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                var corner = new Vector2(x, y);
                if (samples.Length == 0 || !isTouched(corner))
                    continue;

                var average = Color.Clear;
                for (var i = 0; i < samples.Length; i++)
                    average = Color.Lerp(average, colorAt(corner + samples[i], texture[x, y]), 1f / (i + 1));
                texture[x, y] = average;
            }
        }

        return texture;
    }
}
