namespace Caldrin.Engine;

/// <summary>Plane geometry of outlines, which are closed without repeating their first corner.</summary>
public static class Polygons
{
    /// <summary>Positive when <paramref name="point"/> lies to the left of the way from one to the other.</summary>
    public static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));

    /// <summary>Positive for a counter-clockwise outline.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 2; i < outline.Count; i++)
            twice += Side(outline[0], outline[i - 1], outline[i]);
        return twice / 2;
    }

    public static float Area(IReadOnlyList<Vector2> outline) => MathF.Abs(SignedArea(outline));

    /// <summary>Whether the point lies inside the outline, which may be concave.</summary>
    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
                inside = !inside;
        }

        return inside;
    }

    /// <summary>How far the point lies from the nearest side of the outline, inside or out.</summary>
    public static float DistanceToEdge(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var nearest = float.MaxValue;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var (a, b) = (outline[j], outline[i]);
            var along = b - a;
            var share = along.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1) : 0;
            nearest = MathF.Min(nearest, Vector2.Distance(point, a + (share * along)));
        }

        return nearest;
    }

    /// <summary>The corners of the smallest convex outline around the points, counter-clockwise.</summary>
    public static List<Vector2> Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        return sorted.Count < 3 ? sorted : [.. HalfHull(sorted), .. HalfHull(Enumerable.Reverse(sorted))];
    }

    /// <summary>Three indices to a triangle, counter-clockwise. An outline that crosses itself is covered only roughly.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        if (SignedArea(outline) < 0)
            left.Reverse();

        List<int> triangles = [];
        for (int at = 0, misses = 0; left.Count >= 3; at %= left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            var turn = Side(outline[a], outline[b], outline[c]);
            var isEar = turn > 0 && !left.Exists(other => IsInside(outline[other], outline[a], outline[b], outline[c]));

            // A whole round without an ear means a crossing: giving up one corner guarantees an end.
            if (!isEar && turn != 0 && misses++ < left.Count)
            {
                at++;
                continue;
            }

            if (turn > 0)
                triangles.AddRange(a, b, c);
            left.RemoveAt(at);
            misses = 0;
        }

        return triangles;
    }

    private static bool IsInside(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        point != a && point != b && point != c && Side(a, b, point) >= 0 && Side(b, c, point) >= 0 && Side(c, a, point) >= 0;

    private static List<Vector2> HalfHull(IEnumerable<Vector2> sorted)
    {
        List<Vector2> half = [];
        foreach (var point in sorted)
        {
            while (half.Count >= 2 && Side(half[^2], half[^1], point) <= 0)
                half.RemoveAt(half.Count - 1);
            half.Add(point);
        }

        return half[..^1];
    }
}
