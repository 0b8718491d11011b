namespace Caldrin.Engine;

/// <summary>The arithmetic of games that the base library lacks. Every blend here clamps its amount to 0..1.</summary>
public static class Maths
{
    private const float Tiny = 1e-6f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float amount) => float.Lerp(from, to, Clamp01(amount));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float amount) => Vector2.Lerp(from, to, Clamp01(amount));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float amount) => Vector3.Lerp(from, to, Clamp01(amount));

    /// <summary>How far <paramref name="value"/> lies from one to the other; 0 when they are the same.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps into 0 up to <paramref name="length"/>, also from below.</summary>
    public static float Wrap(float value, float length) => value - (MathF.Floor(value / length) * length);

    public static float StepTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + (MathF.Sign(to - from) * maxStep);

    public static Vector2 StepTowards(Vector2 from, Vector2 to, float maxStep) =>
        StepTowards(from.WithZ(0), to.WithZ(0), maxStep).XY();

    public static Vector3 StepTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + ((to - from).Unit() * maxStep);

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    /// <summary>What the matrix does to x and y.</summary>
    public static Matrix3x2 Flattened(this Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Unit(this Vector2 vector) => vector.Length() > Tiny ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <inheritdoc cref="Unit(Vector2)"/>
    public static Vector3 Unit(this Vector3 vector) => vector.Length() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;
}
