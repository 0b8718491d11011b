/*
 * Lines children up along Direction and aligns each by itself across it. Measure and Arrange both
 * get a child's wishes from ExtentOf and combine them in Total, which adds them up along the
 * direction and takes the largest across it. Along the direction, children first grow together
 * from minimum to preferred size, then share what room is left by their flexible parts.
 */
namespace Caldrin.Engine;

/// <summary>Children in a row from the left, or in a column from the top.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Direction { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Gives the children the widths that they ask for, in place of leaving them their own.</summary>
    public bool SetsWidths { get; set => Change(ref field, value); }

    public bool SetsHeights { get; set => Change(ref field, value); }

    public override Extent Measure(Axis axis)
    {
        var total = Total(Members(), axis);
        var padding = Padding.Total[(int)axis];
        return new Extent(total.Min + padding, total.Preferred + padding, total.Flexible);
    }

    internal override void Arrange(Axis axis)
    {
        var members = Members();
        if (axis != Direction)
        {
            foreach (var child in members)
            {
                var asked = ExtentOf(child, axis);
                // A flexible child takes the whole room and others are cut to it, but the minimum
                // wins: with room for 100, a preferred 150 and a minimum of 120 give 120.
                var length = MathF.Max(asked.Min, asked.Flexible > 0 ? Room(axis) : MathF.Min(asked.Preferred, Room(axis)));
                Place(child, axis, StartOf(length, axis), length);
            }

            return;
        }

        var total = Total(members, axis);
        // The same fraction serves all children: totals of 100 and 200 in a room of 150 give 0.5,
        // so each child ends halfway between its own two sizes.
        var growth = Maths.InverseLerp(total.Min, total.Preferred, Room(axis));
        // A spare 100 between flexible parts of 1 and 3 is split into 25 and 75. With no flexible
        // child it stays 0, and the alignment decides where the empty room goes.
        var spare = total.Flexible > 0 ? MathF.Max(Room(axis) - total.Preferred, 0) : 0;
        var position = StartOf(float.Lerp(total.Min, total.Preferred, growth) + spare, axis);
        foreach (var child in members)
        {
            var asked = ExtentOf(child, axis);
            var length =
                float.Lerp(asked.Min, asked.Preferred, growth) + (spare > 0 ? spare * asked.Flexible / total.Flexible : 0);
            Place(child, axis, position, length);
            position += length + Spacing;
        }
    }

    private Extent ExtentOf(UiRect child, Axis axis)
    {
        if (axis == Axis.X ? SetsWidths : SetsHeights)
            return Layout.Measure(child.Node, axis);

        // A child that fits itself does so after it is placed, so its size now may be out of date.
        var fitsItself = child.Node.Get<SizeFitter>() is { IsRunning: true } fitter && fitter.Fits(axis);
        var length = fitsItself ? Layout.Measure(child.Node, axis).Preferred : child.Size[(int)axis];
        // Equal minimum and preferred sizes keep the length as it is, however little room there
        // is.
        return new Extent(length, length);
    }

    private Extent Total(List<UiRect> members, Axis axis)
    {
        // Spacing counts towards minimum and preferred but not flexible: three children 10 apart
        // add 20. The lower bound keeps an empty group from counting -1 gaps.
        var total = axis == Direction ? new Vector3(1, 1, 0) * Spacing * Math.Max(members.Count - 1, 0) : Vector3.Zero;
        foreach (var child in members)
        {
            var (min, preferred, flexible) = ExtentOf(child, axis);
            var asked = new Vector3(min, preferred, flexible);
            total = axis == Direction ? total + asked : Vector3.Max(total, asked);
        }

        return new Extent(total.X, total.Y, total.Z);
    }
}
