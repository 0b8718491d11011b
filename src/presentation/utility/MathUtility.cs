namespace Tessary.Caldrin;

/// <summary>Tolerant comparisons, a shuffle and a few constant vectors.</summary>
public static class MathUtility
{
    /// <summary>A setting of the scene closer to 0 than this counts as switched off.</summary>
    public const float Tolerance = 0.001f;

    public static readonly Vector3 zeroVector3 = Vector3.Zero;
    public static readonly Vector2 zeroVector2 = Vector2.Zero;
    public static readonly Vector3 oneVector3 = Vector3.One;
    public static readonly Vector2 oneVector2 = Vector2.One;
    public static readonly Vector3 FallDirectionLeft = new(-1, 0, 0);
    public static readonly Vector3 FallDirectionUp = new(0, 1, 0);

    /// <summary>Mirrors along x.</summary>
    public static readonly Vector3 ScaleLeft = new(-1, 1, 1);

    public static bool Approximately(float a, float b, float epsilon = Tolerance) => MathF.Abs(a - b) < epsilon;

    public static bool Approximately(double a, double b, double epsilon) => Math.Abs(a - b) < epsilon;

    /// <summary><paramref name="part"/> over <paramref name="whole"/>, from 0 to 1. Of a whole of 0, anything is all.</summary>
    public static float Share(float part, float whole) => whole > 0 ? Maths.Clamp01(part / whole) : 1;

    public static long ClampLong(long value, long min, long max) => value < min ? min : Math.Min(value, max);

    public static void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var picked = Chance.Range(0, last + 1);
            (list[picked], list[last]) = (list[last], list[picked]);
        }
    }

    public static void Swap<T>(ref T lhs, ref T rhs) => (lhs, rhs) = (rhs, lhs);

    /// <summary>The edges count as inside.</summary>
    public static bool CheckPointInTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var (toC, toB, toPoint) = (c - a, b - a, point - a);
        var (cc, cb, bb) = (Vector3.Dot(toC, toC), Vector3.Dot(toC, toB), Vector3.Dot(toB, toB));
        var (cp, bp) = (Vector3.Dot(toC, toPoint), Vector3.Dot(toB, toPoint));
        var determinant = (cc * bb) - (cb * cb);
        var u = ((bb * cp) - (cb * bp)) / determinant;
        var v = ((cc * bp) - (cb * cp)) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1;
    }
}
