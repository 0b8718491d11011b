namespace Tessary.Caldrin;

/// <summary>Cuts an outline, which may be concave, wherever a segment passes right through it.</summary>
public static class PolygonSlicer
{
    /// <summary>Anything smaller is a crumb, and is lost in the cut.</summary>
    private const float SmallestArea = 0.005f;

    /// <summary>The pieces, the largest first, less a gap of <paramref name="thickness"/>. Fewer than two means no cut.</summary>
    public static List<List<Vector2>> Slice(IReadOnlyList<Vector2> outline, Vector2 from, Vector2 to, float thickness)
    {
        var ring = WithCrossings(outline, from, to);
        var across = PairCrossings(ring);
        var visited = new bool[ring.Count];
        List<List<Vector2>> pieces = [];
        for (var start = 0; start < ring.Count; start++)
        {
            // Walks the outline, and takes each cut that it meets to the other side.
            List<Vector2> piece = [];
            for (var at = start; !visited[at];)
            {
                visited[at] = true;
                var next = (at + 1) % ring.Count;
                piece.Add(across.ContainsKey(at) ? Recede(ring[at].Point, ring[next].Point) : ring[at].Point);
                if (across.ContainsKey(next))
                    piece.Add(Recede(ring[next].Point, ring[at].Point));
                at = across.GetValueOrDefault(next, next);
            }

            pieces.Add(piece);
        }

        return [.. pieces.Where(piece => Polygons.Area(piece) > SmallestArea).OrderByDescending(Polygons.Area)];

        // Draws a corner of the cut back along its edge, to half the gap's width from the line or as far as the edge goes.
        Vector2 Recede(Vector2 corner, Vector2 along)
        {
            var room = MathF.Abs(Polygons.Side(from, to, along)) / Vector2.Distance(from, to);
            return Maths.Lerp(corner, along, room > 0 ? thickness / 2 / room : 0);
        }
    }

    /// <summary>
    /// The outline with a corner added wherever the endless line crosses it. A corner on the line counts as left of it.
    /// </summary>
    private static List<Corner> WithCrossings(IReadOnlyList<Vector2> outline, Vector2 from, Vector2 to)
    {
        List<Corner> ring = [];
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            var (sideA, sideB) = (Polygons.Side(from, to, a), Polygons.Side(from, to, b));
            ring.Add(new Corner(a, Along: null));
            if (sideA < 0 == sideB < 0)
                continue;
            var crossing = Vector2.Lerp(a, b, sideA / (sideA - sideB));
            var along = Vector2.Dot(crossing - from, to - from) / Vector2.DistanceSquared(from, to);
            ring.Add(new Corner(crossing, along, Enters: sideA < 0 != Polygons.SignedArea(outline) > 0));
        }

        return ring;
    }

    /// <summary>Along the line, ways in and ways out alternate. A pair is a cut if the segment covers both.</summary>
    private static Dictionary<int, int> PairCrossings(List<Corner> ring)
    {
        var crossings =
            Enumerable.Range(0, ring.Count).Where(i => ring[i].Along is not null).OrderBy(i => ring[i].Along).ToList();
        Dictionary<int, int> across = [];
        foreach (var (entry, exit) in crossings.Where(i => ring[i].Enters).Zip(crossings.Where(i => !ring[i].Enters)))
        {
            if (ring[entry].Along >= 0 && ring[exit].Along <= 1)
                (across[entry], across[exit]) = (exit, entry);
        }

        return across;
    }

    /// <summary>A crossing has its place along the segment, from 0 to 1, and is a way into the outline or out of it.</summary>
    private readonly record struct Corner(Vector2 Point, float? Along, bool Enters = false);
}
