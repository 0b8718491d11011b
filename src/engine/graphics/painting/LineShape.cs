using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// The points of a line, made once, which <see cref="Painter.DrawLine(LineShape, Matrix3x2, float, Color)"/> draws carried
/// by any placement: a line that only turns, bends and stretches as a whole, like a limb, is drawn each frame without
/// anything being made for it.
/// </summary>
public sealed class LineShape
{
    private readonly int hash;

    /// <param name="points">At least two.</param>
    public LineShape(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 2)
            throw new ArgumentException("A line needs two points at least.", nameof(points));
        using var builder = new SKPathBuilder();
        var shape = new HashCode();
        foreach (var point in points)
            shape.Add(point);

        builder.MoveTo(points[0].ToSkia());
        foreach (var point in points[1..])
            builder.LineTo(point.ToSkia());

        Path = builder.Detach();
        hash = shape.ToHashCode();
    }

    internal SKPath Path { get; }

    internal int Hash => hash;
}
