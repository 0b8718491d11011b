/*
 * Keeps the routines in one list in the order they began. Each runs up to its first wait as soon
 * as it begins, and later passes of Resume let it go on when that wait is over. Stopping only
 * marks a routine as done; the end of a Resume pass drops it from the list.
 */
using System.Collections;

namespace Caldrin.Engine;

/// <summary>Runs every component's routines and scheduled calls, oldest first.</summary>
internal sealed class Routines
{
    private static readonly PerGame<Routines> Shared = new(() => new Routines());

    private readonly List<Routine> running = [];

    public static Routines Current => Shared.Value;

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.Node is { IsActiveInScene: true } && !owner.IsDestroyed)
            return Begin(routine);

        Log.Warning($"A routine cannot start on an inactive node: {owner}");
        routine.Stop();
        return routine;
    }

    public Routine Schedule(Component owner, Action call, float delay, float? period) =>
        Begin(new Routine(owner, Calls(call, delay, period)) { IsScheduledCall = true });

    /// <summary>Stops the owner's routine of these steps, or with null all of its routines.</summary>
    public void Stop(Component owner, IEnumerator? steps)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner && !routine.IsScheduledCall && (steps is null || routine.Steps == steps))
                routine.Stop();
        }
    }

    public void Resume(Wait? moment)
    {
        // Routines begun during the pass land beyond this count. They have already run to their
        // first wait, so they are left for a later pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
            running[i].ResumeIfDue(moment);
        running.RemoveAll(static routine => routine.IsDone);
    }

    private Routine Begin(Routine routine)
    {
        // Added before its first steps run, so that a Stop made from inside them finds it.
        running.Add(routine);
        routine.Begin();
        return routine;
    }

    private static IEnumerator Calls(Action call, float delay, float? period)
    {
        yield return Wait.Seconds(delay);
        call();
        if (period is null)
            yield break;

        var pause = Wait.Seconds(period.Value);
        while (true)
        {
            // The pause counts from the frame of the last call, so a very short period gives at
            // most one call a frame, not a burst.
            yield return pause;
            call();
        }
    }
}
