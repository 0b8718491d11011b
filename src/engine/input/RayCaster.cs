namespace Caldrin.Engine;

/// <summary>
/// Something under the pointer. The front-most has the deepest camera, the highest sorting and the least distance.
/// </summary>
public readonly record struct PointerHit(Node Node, Camera? Camera)
{
    public int SortingLayer { get; init; }

    public int SortingOrder { get; init; }

    public float Distance { get; init; }

    public Vector3 WorldPosition { get; init; }

    public Vector3 WorldNormal { get; init; }

    /// <summary>Among hits that are otherwise equal, the highest is in front.</summary>
    public int Depth { get; init; }

    internal (float, int, int, float, int) Rank =>
        (Camera?.Depth ?? float.MaxValue, SortingLayer, SortingOrder, -Distance, Depth);
}

/// <summary>Finds what lies under a point of the screen, for the <see cref="PointerDispatcher"/> that it is added to.</summary>
public interface IRayCaster
{
    void Cast(Vector2 screenPoint, List<PointerHit> hits);
}
