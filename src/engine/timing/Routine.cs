using System.Collections;
using static Caldrin.Engine.Wait;

namespace Caldrin.Engine;

/// <summary>A sequence of steps that a component runs across frames.</summary>
public sealed class Routine : IWaitable
{
    // A wait of a whole number of frames must not take one more because of rounding.
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator> nesting = [];
    private object? awaited;
    private double dueTime;
    private int pausedInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
        nesting.Push(steps);
    }

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal IEnumerator Steps { get; }

    /// <summary>A delayed or repeating call, which only its owner's destruction ends.</summary>
    internal bool IsScheduledCall { get; init; }

    public void Stop() => IsDone = true;

    /// <summary><paramref name="moment"/> is the special point of the frame that has come, or null for the usual one.</summary>
    internal void ResumeIfDue(Wait? moment)
    {
        try
        {
            if (Owner.IsDestroyed)
                Stop();
            else if (!IsDone && IsDue(moment))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception, Owner);
    }

    private bool IsDue(Wait? moment)
    {
        if (moment is not null)
            return awaited == moment;
        return pausedInFrame != Time.FrameCount && awaited switch
        {
            Wait { Kind: WaitKind.GameTime } => Time.PreciseElapsed + Tolerance >= dueTime,
            Wait { Kind: WaitKind.RealTime } => Time.RealElapsed + Tolerance >= dueTime,
            Wait => false,
            IWaitable waitable => waitable.IsDone,
            _ => true,
        };
    }

    private void RunToNextWait()
    {
        while (!IsDone && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                nesting.Pop();
            }
            else if (steps.Current is IEnumerator nested and not IWaitable)
            {
                nesting.Push(nested);
            }
            else
            {
                PauseFor(steps.Current);
                return;
            }
        }

        Stop();
    }

    private void PauseFor(object? what)
    {
        awaited = what;
        pausedInFrame = Time.FrameCount;
        if (what is Wait wait)
            dueTime = wait.Duration + (wait.Kind == WaitKind.RealTime ? Time.RealElapsed : Time.PreciseElapsed);
    }
}
