/*
 * Holds the steps that layout groups share: a subclass's Arrange takes the children from Members,
 * works out offsets with Room and StartOf, and writes them with Place, one axis per call. A
 * changed property or set of children marks the node for another layout.
 */
namespace Caldrin.Engine;

/// <summary>Places its node's active children.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement
{
    private readonly List<UiRect> members = [];

    public Edges Padding { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); }

    public abstract Extent Measure(Axis axis);

    internal abstract void Arrange(Axis axis);

    protected override void OnChildrenChanged() => Layout.MarkForRebuild(Node);

    protected List<UiRect> Members()
    {
        // The one list is refilled here, so a result lasts only until the next call.
        members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.IsActive && child.Get<UiRect>() is { } rect && child.Get<LayoutElement>() is not { IsIgnored: true })
                members.Add(rect);
        }

        return members;
    }

    protected float Room(Axis axis) => (Rect.Size - Padding.Total)[(int)axis];

    /// <summary>Where something of that length begins when aligned, from the left or the top.</summary>
    protected float StartOf(float length, Axis axis) => axis == Axis.X
        ? Padding.Left + ((Room(axis) - length) * Alignment.Fraction().X)
        : Padding.Top + ((Room(axis) - length) * (1 - Alignment.Fraction().Y));

    /// <summary><paramref name="start"/> counts from the left or the top.</summary>
    protected static void Place(UiRect child, Axis axis, float start, float length)
    {
        // The size is read before the anchors move: once both sit on the parent's top left corner,
        // SizeDelta alone is the size.
        var size = child.Size.WithElement((int)axis, length);
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = size;
        // Y grows upwards, so a start of 10, a length of 40 and a pivot of 0.5 give -30.
        var position = axis == Axis.X ? start + (length * child.Pivot.X) : -start - (length * (1 - child.Pivot.Y));
        child.AnchoredPosition = child.AnchoredPosition.WithElement((int)axis, position);
    }
}
