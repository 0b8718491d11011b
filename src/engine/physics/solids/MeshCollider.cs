namespace Caldrin.Engine;

public readonly record struct MeshHit(MeshCollider Collider, Vector3 Point, float Distance);

/// <summary>Lets rays in three dimensions hit the mesh that its node shows, whatever that mesh is at the time.</summary>
public sealed class MeshCollider : Component
{
    private static readonly PerGame<List<MeshCollider>> Running = new(() => []);

    public Mesh? Mesh => Node.Get<MeshRenderer>()?.Mesh;

    /// <summary>
    /// The nearest hit, from the front, on the colliders that <paramref name="counts"/> accepts; by default on all.
    /// </summary>
    public static MeshHit? Cast(Ray ray, Func<MeshCollider, bool>? counts = null)
    {
        MeshHit? nearest = null;
        foreach (var collider in Running.Value)
        {
            var distance = counts?.Invoke(collider) == false ? float.PositiveInfinity : collider.DistanceAlong(ray);
            if (distance < (nearest?.Distance ?? float.MaxValue))
                nearest = new MeshHit(collider, ray.At(distance), distance);
        }

        return nearest;
    }

    protected override void OnEnabled() => Running.Value.Add(this);

    protected override void OnDisabled() => Running.Value.Remove(this);

    private static float DistanceToTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        // A ray along the edge between two triangles must not slip through for rounding.
        const float EdgeTolerance = 1e-5f;

        var normal = Vector3.Cross(b - a, c - a);
        var approach = Vector3.Dot(normal, ray.Direction);
        var distance = Vector3.Dot(normal, a - ray.Origin) / approach;
        var point = ray.At(distance);
        var isHit = approach < 0 && distance >= 0 && IsWithin(a, b) && IsWithin(b, c) && IsWithin(c, a);
        return isHit ? distance : float.PositiveInfinity;

        bool IsWithin(Vector3 from, Vector3 to) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= -EdgeTolerance * normal.LengthSquared();
    }

    private float DistanceAlong(Ray ray)
    {
        var nearest = float.PositiveInfinity;
        if (Mesh is not { } mesh)
            return nearest;
        foreach (var corners in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < corners.Count; i += 3)
                nearest = MathF.Min(nearest, DistanceToTriangle(ray, At(corners[i]), At(corners[i + 1]), At(corners[i + 2])));
        }

        return nearest;

        Vector3 At(int index) => Node.PointToWorld(mesh.Vertices[index]);
    }
}
