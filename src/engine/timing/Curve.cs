/*
 * Evaluates a curve made of cubic pieces, one between each pair of neighbouring keys. The
 * constructor sorts the keys once; Evaluate then finds the pair around a time and Between blends
 * them.
 */
namespace Caldrin.Engine;

/// <summary>A value at a time, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A smooth curve through keys; level before the first and after the last.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    /// <summary>
    /// The sort is stable, so keys with equal times keep their given order and the last of them
    /// takes over at that time, which makes a step.
    /// </summary>
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        // Equal times would divide by zero, so they get a level slope.
        var slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // Earlier checks ensure that time is not before the previous key, so the span passed
            // on is above zero.
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    /// <summary>
    /// Eases between the values, then adds a correction for the slopes that is zero at both keys.
    /// For Linear(0, 0, 2, 4) at 0.5, t is 0.25: 0.625 eased plus 0.375 gives 1, which is on the
    /// line.
    /// </summary>
    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        var eased = float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t)));
        return eased + (span * t * rest * ((from.OutSlope * rest) - (to.InSlope * t)));
    }
}
