namespace Caldrin.Engine;

/// <summary>On a camera's node: lets the colliders that the camera sees receive pointer events.</summary>
public class ColliderRayCaster : Component, IRayCaster
{
    private readonly List<Collider> found = [];

    /// <summary>The <see cref="Layers"/> that can be hit, as far as the camera draws them.</summary>
    public int EventMask { get; set; } = Layers.Everything;

    /// <summary>The most colliders to report for one point; 0 for all.</summary>
    public int MaxHits { get; set; }

    public void Cast(Vector2 screenPoint, List<PointerHit> hits)
    {
        if (Node.Get<Camera>() is not { IsRunning: true } camera || !Screen.Area.Contains(screenPoint))
            return;
        var point = camera.ScreenToWorld(screenPoint);
        Physics.CollidersAt(point, found, EventMask & camera.CullingMask);
        var count = MaxHits > 0 ? Math.Min(MaxHits, found.Count) : found.Count;
        for (var i = 0; i < count; i++)
            hits.Add(Describe(found[i], camera, point.WithZ(found[i].Node.Position.Z)) with { Depth = -i });
    }

    /// <summary>A collider sorts among other hits as its node is drawn.</summary>
    protected virtual PointerHit Describe(Collider collider, Camera camera, Vector3 point)
    {
        var drawn = collider.Node.GetInChildren<Sorted>();
        return new PointerHit(collider.Node, camera)
        {
            SortingLayer = drawn?.SortingLayer ?? 0,
            SortingOrder = drawn?.SortingOrder ?? 0,
            Distance = Vector3.Distance(camera.Node.Position, point),
            WorldPosition = point,
            WorldNormal = -Vector3.UnitZ,
        };
    }

    protected override void OnEnabled() => PointerDispatcher.Current.Add(this);

    protected override void OnDisabled() => PointerDispatcher.Current.Remove(this);
}
