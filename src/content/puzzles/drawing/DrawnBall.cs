namespace Caldrin.Content;

/// <summary>
/// Tells a drawn ball from any other drawing, by its shape alone. A ball is one loop: it goes round its middle once, or
/// twice over itself, and keeps near one distance from that middle all the way. A tangle goes round and round, or through
/// its own middle; a scribble, a plank or a cone never goes round it; an arc stops short. A square is a loop too, and its
/// outline, on which it rolls or stays, decides how it behaves.
/// </summary>
public static class DrawnBall
{
    /// <summary>Points taken at even steps along the drawing, enough for a smooth outline and few enough to keep it cheap.</summary>
    private const int Samples = 32;

    /// <summary>Turns round the middle: a ball closed with a small gap, up to one drawn twice over.</summary>
    private const float FewestTurns = 0.88f, MostTurns = 2.2f;

    /// <summary>How near to and far from its middle, as parts of its mean radius, the line of a ball runs.</summary>
    private const float Nearest = 0.6f, Farthest = 1.45f;

    /// <summary>World units; anything smaller is a dot.</summary>
    private const float SmallestRadius = 0.15f;

    /// <summary>The outline that a drawing rolls on if it is a ball, counter-clockwise round its middle; otherwise null.</summary>
    /// <param name="points">The drawing's points, in order.</param>
    /// <param name="rim">How far the outline stands outside the drawn line's middle: half the ink's width.</param>
    public static Vector2[]? Outline(IReadOnlyList<Vector2> points, float rim = 0)
    {
        if (Resampled(points) is not { } even)
            return null;
        var middle = even.Aggregate(Vector2.Zero, (sum, point) => sum + point) / even.Length;
        var radius = even.Average(point => Vector2.Distance(point, middle));
        if (radius < SmallestRadius)
            return null;
        if (even.Any(point => Vector2.Distance(point, middle) / radius is < Nearest or > Farthest))
            return null;
        if (MathF.Abs(Turning(even, middle)) / MathF.Tau is < FewestTurns or > MostTurns)
            return null;
        return [.. Polygons.Hull(even).Select(point => point + (Vector2.Normalize(point - middle) * rim))];
    }

    /// <summary>The angle that the way from the middle to the line sweeps as the line is followed, in radians.</summary>
    private static float Turning(Vector2[] points, Vector2 middle)
    {
        var swept = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1] - middle, points[i] - middle);
            swept += MathF.Atan2((from.X * to.Y) - (from.Y * to.X), Vector2.Dot(from, to));
        }

        return swept;
    }

    /// <summary>The drawing walked at even steps, so that where the hand dwelt or hurried weighs nothing; null for a dot.</summary>
    private static Vector2[]? Resampled(IReadOnlyList<Vector2> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
            length += Vector2.Distance(points[i - 1], points[i]);
        if (points.Count < 3 || length <= 0)
            return null;

        var even = new Vector2[Samples];
        var (at, walked) = (1, 0f);
        for (var sample = 0; sample < Samples; sample++)
        {
            var wanted = length * sample / (Samples - 1);
            while (at < points.Count - 1 && walked + Vector2.Distance(points[at - 1], points[at]) < wanted)
                walked += Vector2.Distance(points[at - 1], points[at++]);
            var step = Vector2.Distance(points[at - 1], points[at]);
            even[sample] = step <= 0 ? points[at] : Vector2.Lerp(points[at - 1], points[at], Math.Clamp((wanted - walked) / step, 0, 1));
        }

        return even;
    }
}
