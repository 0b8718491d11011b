namespace Caldrin.Engine;

public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    /// <summary>The collider's own node.</summary>
    public Node Node => Collider.Node;
}

/// <summary>Asks what lies where. The answers include triggers, and follow nodes that have moved since the last step.</summary>
public static class Physics
{
    /// <summary>Every layer but <see cref="Layers.IgnoreRaycast"/>.</summary>
    public const int DefaultMask = ~(1 << Layers.IgnoreRaycast);

    /// <summary>Stands in for an endless ray: many screens long, yet short enough to keep single precision exact.</summary>
    private const float LongestRay = 500;

    /// <summary>World units per second squared.</summary>
    public static Vector2 Gravity => new(0, -9.81f);

    /// <summary>
    /// The nearest collider along a ray, passing through those in which it starts. A ray without direction or length gives
    /// <see cref="ColliderAt"/> its origin.
    /// </summary>
    public static RayHit? Cast(Vector2 origin, Vector2 direction, float length = float.PositiveInfinity, int mask = DefaultMask)
    {
        var reach = direction.Unit() * MathF.Min(length, LongestRay);
        if (reach == Vector2.Zero)
            return ColliderAt(origin, mask) is { } found ? new RayHit(found, origin, Vector2.Zero, 0) : null;

        RayHit? nearest = null;
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (!Layers.Contains(mask, collider.Node.Layer) || collider.Contains(origin))
                continue;
            if (collider.Shapes.Cast(origin, origin + reach) is { } hit && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>The front-most collider at a point: the one with the least z and, among equals, the one drawn on top.</summary>
    public static Collider? ColliderAt(Vector2 point, int mask = DefaultMask)
    {
        Collider? front = null;
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (IsAt(collider, point, mask) && (front is null || RankOf(collider).CompareTo(RankOf(front)) >= 0))
                front = collider;
        }

        return front;
    }

    /// <summary>Replaces the contents of <paramref name="found"/> with every collider at a point, the front-most first.</summary>
    public static void CollidersAt(Vector2 point, List<Collider> found, int mask = DefaultMask)
    {
        found.Clear();
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            if (IsAt(collider, point, mask))
                found.Add(collider);
        }

        found.Sort(static (a, b) => RankOf(b).CompareTo(RankOf(a)));
    }

    private static bool IsAt(Collider collider, Vector2 point, int mask) =>
        Layers.Contains(mask, collider.Node.Layer) && collider.Contains(point);

    private static (float, int, int, int) RankOf(Collider collider)
    {
        var drawn = collider.Node.GetInChildren<Sorted>();
        return (-collider.Node.Position.Z, drawn?.SortingLayer ?? 0, drawn?.SortingOrder ?? 0, collider.Id);
    }
}
