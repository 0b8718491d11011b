namespace Caldrin.Engine;

/// <summary>
/// The game's clocks, in seconds. Game time follows <see cref="Scale"/>; unscaled time counts frames; real time is the host's.
/// </summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FrameStep = 1f / FramesPerSecond;
    public const float PhysicsStep = 0.02f;

    private static double elapsed;

    static Time() => PerGame.OnReset(() => (elapsed, FrameCount, Scale, Delta) = (0, 0, 1, 0));

    /// <summary>The game time that this frame covers; inside a physics step, that step.</summary>
    public static float Delta { get; internal set; }

    public static float UnscaledDelta => FrameStep;

    public static float Scale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    public static int FrameCount { get; private set; }

    public static float Elapsed => (float)elapsed;

    public static float UnscaledElapsed => (float)((double)FrameCount / FramesPerSecond);

    /// <summary>Since the game started, including the time that it or the machine was suspended.</summary>
    public static double RealElapsed => GameLoop.Host.RealTime.TotalSeconds;

    public static DateTime LocalNow => GameLoop.Host.Now.DateTime;

    public static DateTime UtcNow => GameLoop.Host.Now.UtcDateTime;

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float PhysicsBlend { get; internal set; }

    internal static double PreciseElapsed => elapsed;

    internal static void BeginFrame()
    {
        FrameCount++;
        Delta = FrameStep * Scale;
        elapsed += (double)Scale / FramesPerSecond;
    }
}
