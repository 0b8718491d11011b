namespace Caldrin.Engine;

/// <summary>
/// The game's clocks, in seconds. Game time follows <see cref="Scale"/>; unscaled time adds up the frames, each of which
/// covers a sixtieth of a second unless the host runs frames back to back; real time is the host's.
/// </summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FrameStep = 1f / FramesPerSecond;
    public const float PhysicsStep = 0.02f;

    private static double elapsed;
    // In frames of a sixtieth of a second, so that a game of whole frames counts exactly.
    private static double unscaledFrames;

    static Time() => PerGame.OnReset(() =>
        (elapsed, unscaledFrames, FrameCount, Scale, Delta, UnscaledDelta) = (0, 0, 0, 1, 0, FrameStep));

    /// <summary>The game time that this frame covers; inside a physics step, that step.</summary>
    public static float Delta { get; internal set; }

    /// <summary>The real time that this frame covers.</summary>
    public static float UnscaledDelta { get; private set; } = FrameStep;

    public static float Scale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    public static int FrameCount { get; private set; }

    public static float Elapsed => (float)elapsed;

    public static float UnscaledElapsed => (float)(unscaledFrames / FramesPerSecond);

    /// <summary>Since the game started, including the time that it or the machine was suspended.</summary>
    public static double RealElapsed => GameLoop.Host.RealTime.TotalSeconds;

    public static DateTime LocalNow => GameLoop.Host.Now.DateTime;

    public static DateTime UtcNow => GameLoop.Host.Now.UtcDateTime;

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float PhysicsBlend { get; internal set; }

    internal static double PreciseElapsed => elapsed;

    /// <param name="frames">How many sixtieths of a second it covers: 1, or less for a frame run ahead of the display.</param>
    internal static void BeginFrame(double frames)
    {
        FrameCount++;
        UnscaledDelta = (float)(FrameStep * frames);
        Delta = UnscaledDelta * Scale;
        unscaledFrames += frames;
        elapsed += Scale * frames / FramesPerSecond;
    }
}
