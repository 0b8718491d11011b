namespace Tessary.Caldrin;

// Ways to blend two numbers, and small constructions in the plane.
public partial class UIPainter
{
    /// <summary>Goes on beyond both ends.</summary>
    public static float Lerp(float start, float end, float value) => float.Lerp(start, end, value);

    /// <summary>Slow at both ends.</summary>
    public static float Hermite(float start, float end, float value) => Maths.Lerp(start, end, value * value * (3 - (2 * value)));

    /// <summary>Slow at the end.</summary>
    public static float Sinerp(float start, float end, float value) => Maths.Lerp(start, end, float.SinPi(value / 2));

    /// <summary>Slow at the start.</summary>
    public static float Coserp(float start, float end, float value) => Maths.Lerp(start, end, 1 - float.CosPi(value / 2));

    /// <summary>Overshoots, and wobbles to rest.</summary>
    public static float Berp(float start, float end, float value)
    {
        var v = Maths.Clamp01(value);
        var wobble = float.SinPi(v * (0.2f + (2.5f * v * v * v))) * MathF.Pow(1 - v, 2.2f);
        return Lerp(start, end, (1 + (1.2f * (1 - v))) * (v + wobble));
    }

    /// <summary>From 0 at <paramref name="min"/> to 1 at <paramref name="max"/>, slow at both.</summary>
    public static float SmoothStep(float x, float min, float max) => Hermite(0, 1, Maths.InverseLerp(min, max, x));

    /// <summary>The height of a ball whose bounces die away as <paramref name="x"/> goes from 0 to 1.</summary>
    public static float Bounce(float x) => MathF.Abs(MathF.Sin(6.28f * (x + 1) * (x + 1)) * (1 - x));

    /// <summary>Blends two angles in degrees the shorter way round.</summary>
    public static float Clerp(float start, float end, float value) => start + (value * (end - start) switch
    {
        < -180 and var turn => turn + 360,
        > 180 and var turn => turn - 360,
        var turn => turn,
    });

    public static bool Approx(float val, float about, float range) => MathF.Abs(val - about) < range;

    public static bool Approx(Vector3 val, Vector3 about, float range) => Vector3.DistanceSquared(val, about) < range * range;

    /// <summary>On the endless line through the two points.</summary>
    public static Vector3 NearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var direction = (lineEnd - lineStart).Unit();
        return lineStart + (direction * Vector3.Dot(point - lineStart, direction));
    }

    /// <summary>On the segment between the two points.</summary>
    public static Vector3 NearestPointStrict(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var along = lineEnd - lineStart;
        return along == Vector3.Zero
            ? lineStart
            : Maths.Lerp(lineStart, lineEnd, Vector3.Dot(point - lineStart, along) / along.LengthSquared());
    }

    /// <inheritdoc cref="NearestPointStrict(Vector3, Vector3, Vector3)"/>
    public static Vector2 NearestPointStrict(Vector2 lineStart, Vector2 lineEnd, Vector2 point) =>
        NearestPointStrict(lineStart.WithZ(0), lineEnd.WithZ(0), point.WithZ(0)).XY();

    public static Vector2 Normalize(Vector2 p) => p.Unit();

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 RotateVector(Vector2 v, float degrees) =>
        Vector2.Transform(v, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    /// <summary>Where two lines cross; zero when they are parallel.</summary>
    public static Vector2 IntersectPoint(Vector2 start1, Vector2 start2, Vector2 dir1, Vector2 dir2)
    {
        var slant = Vector2.Cross(dir1, dir2);
        return slant == 0 ? Vector2.Zero : start1 + (dir1 * (Vector2.Cross(start2 - start1, dir2) / slant));
    }

    /// <summary>The centre of the circle through three points; zero when they lie on a line.</summary>
    public static Vector2 ThreePointCircle(Vector2 a1, Vector2 a2, Vector2 a3) =>
        IntersectPoint((a1 + a2) / 2, (a2 + a3) / 2, Perpendicular(a2 - a1), Perpendicular(a3 - a2));

    public static Vector2 NearestPointOnCircle(Vector2 p, Vector2 center, float w) => center + (Normalize(p - center) * w);

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);
}
