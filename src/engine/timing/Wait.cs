namespace Caldrin.Engine;

/// <summary>Something that finishes by itself. A routine that yields it goes on in the first frame that finds it done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields to pause. It may also yield null for the next frame, an <see cref="IWaitable"/> (an asset handle,
/// another routine), or an enumerator, whose steps then run in its place. A wait holds no state and can be kept and reused.
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind, float duration = 0) => (Kind, Duration) = (kind, duration);

    internal enum WaitKind
    {
        GameTime,
        RealTime,
        EndOfFrame,
        PhysicsStep,
    }

    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame);

    public static Wait PhysicsStep { get; } = new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> isMet) : IWaitable
    {
        public bool IsDone => isMet();
    }
}
