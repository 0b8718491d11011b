using System.Runtime.InteropServices;

namespace Caldrin.Engine;

/// <summary>A line of even width with round ends and corners.</summary>
public sealed class LineRenderer : Renderer, IColored
{
    private const int ShadesPerSegment = 16;

    public List<Vector3> Points { get; } = [];

    /// <summary>When off, the points are in the node's space and move with it.</summary>
    public bool InWorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>What <see cref="Color"/> changes into along the line.</summary>
    public Color? EndColor { get; set; }

    /// <summary>A rim inside the line's width.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A new line that looks like this one, without its points, in the space of the node it is added to.</summary>
    public LineRenderer LocalLookalike() => new()
    {
        InWorldSpace = false,
        Width = Width,
        Color = Color,
        Material = Material,
        OutlineWidth = OutlineWidth,
        OutlineColor = OutlineColor,
        SortingLayer = SortingLayer,
        SortingOrder = SortingOrder,
    };

    public override Rect LocalBounds =>
        new Edges(-Width / 2).Shrink(Rect.Around(Points.Select(point => (InWorldSpace ? Node.PointToLocal(point) : point).XY())));

    protected internal override void Draw(Painter painter)
    {
        if (InWorldSpace)
            painter.Transform = Matrix3x2.Identity;
        var points = CollectionsMarshal.AsSpan(Points);
        if (OutlineWidth > 0)
            painter.DrawLine(points, Width, OutlineColor);
        var (width, tint) = (Width - (2 * OutlineWidth), Material?.Color ?? Color.White);
        if (EndColor is not { } end)
        {
            painter.DrawLine(points, width, Color * tint);
            return;
        }

        var steps = (points.Length - 1) * ShadesPerSegment;
        for (var step = 0; step < steps; step++)
        {
            var (segment, shade) = Math.DivRem(step, ShadesPerSegment);
            var stride = (points[segment + 1] - points[segment]) / ShadesPerSegment;
            var from = points[segment] + (stride * shade);
            painter.DrawLine([from, from + stride], width, Color.Lerp(Color, end, step / (steps - 1f)) * tint);
        }
    }
}
