using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Caldrin.Engine;

/// <summary>
/// Makes the library's shapes from points in a collider's space, leaving out what is too flat for it to cope with.
/// </summary>
internal sealed class ShapeBuilder(Matrix3x2 toCarrier, List<Shape> shapes)
{
    public const int MostCorners = 8;

    private const float Thinnest = 0.002f;
    private const float Density = 1;

    public void AddCircle(float radius)
    {
        var scaled = radius * MathF.Max(float.Hypot(toCarrier.M11, toCarrier.M12), float.Hypot(toCarrier.M21, toCarrier.M22));
        if (scaled > Thinnest)
            shapes.Add(new CircleShape(scaled, Density) { Position = toCarrier.Translation.ToAether() });
    }

    /// <summary>Adds the hull of the points, which may have at most <see cref="MostCorners"/>.</summary>
    public void AddConvex(params IEnumerable<Vector2> points)
    {
        var hull = Polygons.Hull(points.Select(Place));
        for (var i = hull.Count - 1; i >= 0 && hull.Count >= 3; i--)
        {
            var (before, after) = (hull[(i + hull.Count - 1) % hull.Count], hull[(i + 1) % hull.Count]);
            if (MathF.Abs(Polygons.Side(before, after, hull[i])) <= Thinnest * Vector2.Distance(before, after))
                hull.RemoveAt(i);
        }

        if (hull.Count >= 3 && Polygons.Area(hull) > Thinnest * Thinnest)
            shapes.Add(new PolygonShape(new Vertices(hull.Select(AetherConversions.ToAether)), Density));
    }

    /// <summary>Each edge knows its neighbours, so that nothing catches on the joins.</summary>
    public void AddChain(List<Vector2> points)
    {
        var placed = points.ConvertAll(point => Place(point).ToAether());
        for (var i = 1; i < placed.Count; i++)
        {
            shapes.Add(new EdgeShape(placed[i - 1], placed[i])
            {
                HasVertex0 = i > 1,
                Vertex0 = placed.ElementAtOrDefault(i - 2),
                HasVertex3 = i + 1 < placed.Count,
                Vertex3 = placed.ElementAtOrDefault(i + 1),
            });
        }
    }

    private Vector2 Place(Vector2 point) => Vector2.Transform(point, toCarrier);
}
