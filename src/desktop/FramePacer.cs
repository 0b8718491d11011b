namespace Caldrin.Desktop;

/// <summary>Says how many logic frames are due, so that the game runs at sixty a second whatever the monitor does.</summary>
public sealed class FramePacer
{
    /// <summary>A machine that draws slowly still plays at full speed up to this; a longer stall is simply lost.</summary>
    public const int MostFramesAtOnce = 4;

    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    // On a 60 Hz monitor frames come a hair early or late; without slack that would show as a skipped and then a doubled one.
    private static readonly TimeSpan Slack = Frame / 4;

    private TimeSpan nextDue;

    public TimeSpan UntilNextFrame(TimeSpan now) => nextDue - now;

    public int TakeDueFrames(TimeSpan now)
    {
        var due = (int)Math.Floor((now + Slack - nextDue) / Frame) + 1;
        if (due > MostFramesAtOnce)
        {
            nextDue = now + Frame;
            return 1;
        }

        due = Math.Max(due, 0);
        nextDue += Frame * due;
        return due;
    }
}
