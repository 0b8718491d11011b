namespace Caldrin.Engine;

/// <summary>A component that bears on layout, which is done again whenever it is switched or one of its values changes.</summary>
public abstract class LayoutComponent : UiComponent
{
    protected override void OnEnabled() => Layout.MarkForRebuild(Node);

    protected override void OnDisabled() => Layout.MarkForRebuild(Node);

    protected void Change<T>(ref T current, T value)
    {
        current = value;
        if (IsRunning)
            Layout.MarkForRebuild(Node);
    }
}

/// <summary>States the size that its node asks for. A negative value leaves that to the node's other components.</summary>
public sealed class LayoutElement : LayoutComponent
{
    private static readonly Vector2 Unstated = new(-1);

    /// <summary>The parent's group leaves the node alone.</summary>
    public bool IsIgnored { get; set => Change(ref field, value); }

    public Vector2 Min { get; set => Change(ref field, value); } = Unstated;

    public Vector2 Preferred { get; set => Change(ref field, value); } = Unstated;

    public Vector2 Flexible { get; set => Change(ref field, value); } = Unstated;

    internal Extent Override(Extent others, Axis axis)
    {
        return new Extent(Or(Min, others.Min), Or(Preferred, others.Preferred), Or(Flexible, others.Flexible));

        float Or(Vector2 stated, float fallback) => stated[(int)axis] >= 0 ? stated[(int)axis] : fallback;
    }
}

/// <summary>Gives its node the size that it prefers.</summary>
public sealed class SizeFitter : LayoutComponent, ISelfSizing
{
    public bool FitsWidth { get; set => Change(ref field, value); }

    public bool FitsHeight { get; set => Change(ref field, value); }

    internal bool Fits(Axis axis) => axis == Axis.X ? FitsWidth : FitsHeight;

    public void Fit(Axis axis)
    {
        if (Fits(axis))
            Rect.Size = Rect.Size.WithElement((int)axis, Layout.Measure(Node, axis).Preferred);
    }
}
