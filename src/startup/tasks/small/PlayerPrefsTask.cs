using System.Collections;

namespace Tessary.Caldrin;

/// <summary>What a <see cref="PlayerPrefsTask"/> does with its item.</summary>
public enum TaskType
{
    None,

    /// <summary>Starts the item's task and waits for it.</summary>
    NormalStart,

    /// <summary>Has the item's task clean up, at the end.</summary>
    NormalFinal,

    /// <summary>Shows the item's tutorial content, and clicks it away at the end.</summary>
    ReplaceTutorial,
}

/// <summary>
/// A step that is skipped once the settings record it as passed. Its closing actions run beside the next tasks.
/// </summary>
public sealed class PlayerPrefsTask : TaskComponent
{
    /// <summary>The settings key.</summary>
    public string SetString = "";

    public TaskType taskType;
    public Node? taskItem;
    public float delay;

    /// <summary>Without this the step is never recorded, and runs at every start.</summary>
    public bool saveOnStart;

    /// <summary>Seconds until the next task may start.</summary>
    public float taskTime;

    /// <summary>Seconds from then until the closing actions.</summary>
    public float notifyWaitTime;

    /// <summary>An effect sound to loop from the start, and one to stop at the end.</summary>
    public string startAudio = "";
    public string endAudio = "";

    /// <summary>Whether the step has yet to be passed.</summary>
    public bool TaskValid() => SettingsStore.GetString(SetString).Length == 0;

    public override void StartTask()
    {
        if (TaskValid())
            StartRoutine(Run());
        else
            IsDone = true;
    }

    private T? ItemFor<T>(TaskType type) where T : class => taskType == type && taskItem.Exists() ? taskItem.Get<T>() : null;

    private IEnumerator Run()
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (startAudio.Length > 0)
            EffectAudioManager.Instance?.PlaySingleAudio(startAudio, true);
        ItemFor<ITutorialBinder>(TaskType.ReplaceTutorial)?.OverrideShowContent(null);
        if (ItemFor<IPlayerPrefsTask>(TaskType.NormalStart) is { } task)
        {
            task.StartTask();
            while (!task.IsDone)
                yield return null;
        }

        if (saveOnStart)
            SettingsStore.SetString(SetString, "Pass");
        if (taskTime > 0)
            yield return Wait.Seconds(taskTime);
        IsDone = true;

        if (notifyWaitTime > 0)
            yield return Wait.Seconds(notifyWaitTime);
        ItemFor<IPlayerPrefsTask>(TaskType.NormalFinal)?.FinalTask();
        ItemFor<ITutorialBinder>(TaskType.ReplaceTutorial)?.OnClick(null);
        if (endAudio.Length > 0)
            EffectAudioManager.Instance?.StopSingleAudio(endAudio);
    }
}
