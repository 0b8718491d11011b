namespace Tessary.Caldrin;

/// <summary>
/// Lets the pointer hit colliders and ranks them by their distance from the camera alone, however they are drawn.
/// </summary>
public sealed class CustomPhysic2DRaycaster : ColliderRayCaster
{
    protected override PointerHit Describe(Collider collider, Camera camera, Vector3 point) =>
        base.Describe(collider, camera, point) with { SortingLayer = 0, SortingOrder = 0 };
}
