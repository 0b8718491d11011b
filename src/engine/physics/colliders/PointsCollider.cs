namespace Caldrin.Engine;

/// <summary>A collider given by a row of points.</summary>
public abstract class PointsCollider : Collider
{
    /// <summary>Set it anew to change the shape.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set => Change(ref field, [.. value]);
    } = [];

    /// <summary>The points without those that lie closer than <paramref name="spacing"/> to the one kept before them.</summary>
    private protected List<Vector2> Thinned(float spacing)
    {
        List<Vector2> kept = [];
        foreach (var point in Points)
        {
            if (kept.Count == 0 || Vector2.Distance(kept[^1], point) >= spacing)
                kept.Add(point);
        }

        return kept;
    }
}

/// <summary>The area inside an outline, which may be concave.</summary>
public sealed class PolygonCollider : PointsCollider
{
    internal override void Outline(ShapeBuilder builder)
    {
        if (Points.Count <= ShapeBuilder.MostCorners && Polygons.Hull(Points).Count == Points.Count)
        {
            builder.AddConvex(Points);
            return;
        }

        foreach (var triangle in Polygons.Triangulate(Points).Chunk(3))
            builder.AddConvex(triangle.Select(index => Points[index]));
    }
}

/// <summary>An open chain of edges without thickness, for ground and walls. Two chains pass through each other.</summary>
public sealed class EdgeCollider : PointsCollider
{
    private const float ShortestEdge = 0.02f;

    internal override void Outline(ShapeBuilder builder) => builder.AddChain(Thinned(ShortestEdge));
}

/// <summary>
/// The band between a hand-drawn stroke and its copy moved down by <see cref="Depth"/>. Each segment is a piece of its own,
/// padded sideways, so that a stroke may cross itself, run straight up or be a single point.
/// </summary>
public sealed class StrokeCollider : PointsCollider
{
    private const float ShortestSegment = 0.1f;
    private const float Padding = 0.08f;

    public float Depth
    {
        get;
        set => Change(ref field, value);
    } = 0.2f;

    internal override void Outline(ShapeBuilder builder)
    {
        var points = Thinned(ShortestSegment);
        if (points.Count > 0 && (points.Count == 1 || points[^1] != Points[^1]))
            points.Add(Points[^1]);
        for (var i = 1; i < points.Count; i++)
            builder.AddConvex([.. Nib(points[i - 1]), .. Nib(points[i])]);
    }

    private Vector2[] Nib(Vector2 at) =>
        [.. from x in new[] { -Padding, Padding } from y in new[] { 0, -Depth } select at + new Vector2(x, y)];
}
