using System.Collections;

namespace Tessary.LocalServer;

/// <summary>Runs routines that must outlive scenes and go by real time, whatever the game's clock does.</summary>
public sealed class TimeService : Component
{
    /// <summary>Null, with a line in the log, in a scene that lacks the <see cref="ServerNode"/>.</summary>
    public static TimeService Instance => SceneInstance<TimeService>.FindOrLog()!;

    /// <summary>
    /// The first step runs at once. A routine that was stopped drops the wait it was in, and goes on from there.
    /// </summary>
    public void StartTask(IEnumerator routine) => StartRoutine(routine);

    public void StopTask(IEnumerator? routine) => StopRoutine(routine);

    /// <summary>A routine that, once started, waits in real time and then acts once.</summary>
    public IEnumerator CreateScheduledAction(Action action, TimeSpan delay)
    {
        yield return new WaitForRealSeconds(delay);
        action();
    }

    /// <inheritdoc cref="CreateScheduledAction(Action, TimeSpan)"/>
    public IEnumerator CreateScheduledAction(Action action, float seconds) =>
        CreateScheduledAction(action, TimeSpan.FromSeconds(seconds));

    protected override void OnDisabled()
    {
        StopAllRoutines();
        SceneInstance<TimeService>.Unregister(this);
    }
}
