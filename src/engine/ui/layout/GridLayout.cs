/*
 * Measures and places a grid whose column count, unless fixed, comes from the room across. Both
 * axes use that count, so the height depends on the width.
 */
namespace Caldrin.Engine;

/// <summary>Children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int FixedColumns { get; set => Change(ref field, value); }

    /// <summary>
    /// The last cell needs no spacing after it, so one is added to the room: with cells of 100 and
    /// spacing 10, a room of 320 gives 330 / 110 = 3. The 0.01 absorbs rounding.
    /// </summary>
    public int Columns => FixedColumns > 0 ? FixedColumns : Math.Max(1, (int)((Room(Axis.X) + Spacing.X + 0.01f) / Pitch.X));

    private Vector2 Pitch => CellSize + Spacing;

    public override Extent Measure(Axis axis)
    {
        var length = (SizeFor(Members().Count) + Padding.Total)[(int)axis];
        return new Extent(length, length);
    }

    internal override void Arrange(Axis axis)
    {
        var members = Members();
        var start = StartOf(SizeFor(members.Count)[(int)axis], axis);
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == Axis.X ? i % Columns : i / Columns;
            Place(members[i], axis, start + (cell * Pitch[(int)axis]), CellSize[(int)axis]);
        }
    }

    private Vector2 SizeFor(int count)
    {
        // Rows round up: 7 members in 3 columns give (7 + 2) / 3 = 3.
        var cells = new Vector2(FixedColumns > 0 ? Columns : Math.Min(count, Columns), (count + Columns - 1) / Columns);
        return Vector2.Max((cells * Pitch) - Spacing, Vector2.Zero);
    }
}
