namespace Caldrin.Content;

/// <summary>
/// The vocabulary that screens are written in, meant for <c>using static</c>. Each function builds a widget that is still asleep;
/// <see cref="Placement"/> places it, <see cref="Wiring"/> binds it and <see cref="Flourishes"/> moves it. Measures are pixels.
/// </summary>
public static partial class Ui
{
    /// <summary>An empty rectangle that holds other widgets.</summary>
    public static Node Box(string name, float width, float height, params ReadOnlySpan<Node> children) =>
        new Node(name).Sized(width, height).With(children);

    /// <summary>A box as large as its parent.</summary>
    public static Node Group(string name, params ReadOnlySpan<Node> children) => new Node(name).Stretched().With(children);

    /// <summary>Side by side from the left, and as large as that takes.</summary>
    public static Node Row(float spacing, params ReadOnlySpan<Node> children) => Stack("Row", Axis.X, spacing).With(children);

    /// <summary>One under the other, and as large as that takes.</summary>
    public static Node Column(float spacing, params ReadOnlySpan<Node> children) =>
        Stack("Column", Axis.Y, spacing).With(children);

    public static Node Grid(int columns, Vector2 cell, float spacing, params ReadOnlySpan<Node> children) =>
        Fitted("Grid", new GridLayout { FixedColumns = columns, CellSize = cell, Spacing = new(spacing) }).With(children);

    /// <summary>Extra room in a row or column.</summary>
    public static Node Gap(float size) => Box("Gap", size, size);

    /// <summary>A window onto a column or grid that may be longer than it, or onto a row.</summary>
    public static Node Scroller(float width, float height, Node content, Axis axis = Axis.Y)
    {
        const float EndMargin = 24;
        var isVertical = axis == Axis.Y;
        var rect = content.Require<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = (isVertical ? Alignment.Top : Alignment.Left).Fraction();
        content.Get<LayoutGroup>()?.Padding = (isVertical ? new Edges(0, 1, 0, 1) : new Edges(1, 0, 1, 0)) * EndMargin;
        var view = new ScrollView { Content = rect, Vertical = isVertical, Horizontal = !isVertical };
        return Box("Scroller", width, height, content).With(new HitArea(), new Clip(), view);
    }

    private static Node Stack(string name, Axis direction, float spacing) =>
        Fitted(name, new StackLayout { Direction = direction, Spacing = spacing, Alignment = Alignment.Center });

    private static Node Fitted(string name, LayoutGroup group) =>
        new(name, group, new SizeFitter { FitsWidth = true, FitsHeight = true });
}
