namespace Caldrin.Engine;

/// <summary>How a change is spread over its time. "In" starts gently, "Out" ends gently.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>From 0 to 1 as <paramref name="time"/> goes from 0 to 1; level outside that.</summary>
    public static float At(this Ease ease, float time)
    {
        if (ease == Ease.Linear || time is <= 0 or >= 1)
            return Maths.Clamp01(time);

        // Each family has three members in a row, and its "Out" and "InOut" are mirror images of its "In".
        var member = ((int)ease - 1) % 3;
        var family = ease - member;
        return member switch
        {
            0 => In(family, time),
            1 => 1 - In(family, 1 - time),
            _ => time < 0.5f ? In(family, 2 * time) / 2 : 1 - (In(family, 2 - (2 * time)) / 2),
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => DropToGround(1 - t),
    };

    /// <summary>The height of a ball that falls from 1 and bounces three times, each a quarter as high.</summary>
    private static float DropToGround(float t)
    {
        var (x, peak, halfSpan) = (t * 2.75f, 0f, 1f);
        while (x > peak + halfSpan && halfSpan > 0.125f)
            (peak, halfSpan) = (peak + (1.5f * halfSpan), halfSpan / 2);
        return (halfSpan * halfSpan) - ((x - peak) * (x - peak));
    }
}
