namespace Tessary.Caldrin;

/// <summary>
/// The cubic curve of flying rewards. As a component it lays one out between two nodes, to be looked at in a tool.
/// </summary>
public sealed class BezierCurvy : Component
{
    private const int Segments = 100;

    /// <summary>In the space of <see cref="source"/>.</summary>
    public Vector3 handleIn;

    /// <summary>In the space of <see cref="target"/>.</summary>
    public Vector3 handleOut;
    public float handleInScale;
    public Node? target;
    public Node? source;

    /// <summary>
    /// The curve from P0 to P1 with the control points T0 and T1, at <paramref name="f"/>, which is not clamped.
    /// </summary>
    public static Vector3 Bezier(Vector3 T0, Vector3 P0, Vector3 P1, Vector3 T1, float f)
    {
        var rest = 1 - f;
        return (rest * rest * rest * P0) + (3 * rest * rest * f * T0) + (3 * rest * f * f * T1) + (f * f * f * P1);
    }

    /// <summary>One line: along the first handle to the source, over the curve, and out along the second handle.</summary>
    public List<Vector3> Outline()
    {
        if (!source.Exists() || !target.Exists())
            return [];
        var (from, to) = (source.Position, target.Position);
        var (first, second) = (from + source.DirectionToWorld(handleIn), to + target.DirectionToWorld(handleOut));
        var curve = Enumerable.Range(0, Segments + 1).Select(i => Bezier(first, from, to, second, (float)i / Segments));
        return [first, .. curve, second];
    }
}
