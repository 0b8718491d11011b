namespace Caldrin.Engine;

/// <summary>A disc, centred on its offset. It stays round under an uneven scale, taking the larger.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    internal override void Outline(ShapeBuilder builder) => builder.AddCircle(Radius);
}
