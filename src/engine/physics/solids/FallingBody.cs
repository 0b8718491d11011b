namespace Caldrin.Engine;

/// <summary>
/// All the motion that a solid in three dimensions has here: it falls, without turning, until it stands on a
/// <see cref="MeshCollider"/> that has no body. Bodies pass through each other.
/// </summary>
public sealed class FallingBody : Component
{
    private const float Gravity = 9.81f;

    // The ground is looked for from a little above the lowest point, which may be resting exactly on it.
    private const float ProbeHeight = 0.1f;

    public bool UsesGravity { get; set; } = true;

    public Vector3 Velocity { get; set; }

    protected override void OnFrame()
    {
        if (!UsesGravity)
            return;
        Velocity -= Vector3.UnitY * Gravity * Time.Delta;
        var step = Velocity * Time.Delta;

        var probe = new Ray(LowestPoint() + (Vector3.UnitY * ProbeHeight), -Vector3.UnitY);
        var ground = MeshCollider.Cast(probe, static collider => collider.Node.Get<FallingBody>() is null);
        if (ground?.Distance - ProbeHeight is { } gap && gap <= -step.Y)
            (step, Velocity) = (-Vector3.UnitY * gap, Vector3.Zero);
        Node.Position += step;
    }

    private Vector3 LowestPoint()
    {
        if (Node.Get<MeshRenderer>()?.Mesh is not { Vertices: [var first, ..] vertices })
            return Node.Position;
        var lowest = Node.PointToWorld(first);
        foreach (var vertex in vertices)
        {
            if (Node.PointToWorld(vertex) is var point && point.Y < lowest.Y)
                lowest = point;
        }

        return lowest;
    }
}
