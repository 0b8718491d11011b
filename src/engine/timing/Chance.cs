namespace Caldrin.Engine;

/// <summary>Random numbers from the host's seed, so that a run can be repeated. Main thread only.</summary>
public static class Chance
{
    private static readonly PerGame<Random> Shared = new(() => new Random(GameLoop.IsRunning ? GameLoop.Host.RandomSeed : 0));

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Shared.Value.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - (height * height)), height);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => Shared.Value = new Random(seed);

    public static float Range(float from, float to) => from + ((to - from) * Value);

    /// <summary>
    /// From <paramref name="min"/> to just below <paramref name="limit"/>; <paramref name="min"/> when that is empty.
    /// </summary>
    public static int Range(int min, int limit) => limit <= min ? min : Shared.Value.Next(min, limit);
}
