namespace Caldrin.Engine;

/// <summary>A rectangle, centred on its offset. Under a canvas its measures are pixels.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    internal override void Outline(ShapeBuilder builder)
    {
        var half = Size / 2;
        builder.AddConvex(-half, half with { Y = -half.Y }, half, half with { X = -half.X });
    }
}
