using System.Collections;

namespace Tessary.Caldrin;

/// <summary>
/// Pushes one screen state for each <see cref="ChangeMenuTask"/>, but not before the one before it has had its time.
/// </summary>
public sealed class ChangeMenuTaskController : Component
{
    public List<Action> actions = [];
    public bool enableDebug;

    private Action? lastAction;
    private int stepIndex;

    // The clock starts with the first task.
    private bool updateTimer;
    private Timer timer;

    public void ExecuteAction(ChangeMenuTask task)
    {
        updateTimer = true;
        var isExhausted = stepIndex >= actions.Count;
        task.SetDone(isExhausted);
        if (isExhausted)
            Log.InfoIf(enableDebug, "All done");
        else
            StartRoutine(PushWhenDue(task));
    }

    protected override void OnCreated()
    {
        ScreenManagerEx.Instance?.Initialize();
        var total = 0f;
        foreach (var action in actions)
            action.time = total += action.duration;
    }

    protected override void OnFrame()
    {
        if (updateTimer)
            timer.Update();
    }

    private IEnumerator PushWhenDue(ChangeMenuTask task)
    {
        if (lastAction?.time - timer.Elapsed is > 0 and var remaining)
        {
            Log.InfoIf(enableDebug, $"Wait for last action for {remaining}s");
            yield return Wait.Seconds(remaining);
        }

        Log.InfoIf(enableDebug, $"Execute action step {stepIndex}, t={timer.Elapsed}");
        lastAction = actions[stepIndex++];
        ScreenManagerEx.Instance?.PushState(lastAction.menuStateName);
        task.SetDone(true);
    }

    public sealed class Action
    {
        /// <summary>The least time that the state is shown.</summary>
        public float duration;

        public string menuStateName = "";

        /// <summary>When it ends, in seconds from the first task.</summary>
        internal float time;
    }
}
