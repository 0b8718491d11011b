namespace Tessary.Caldrin;

public enum TutorialTaskType
{
    TimeDown,
    OnButton,
}

/// <summary>
/// Plays one tutorial step as a task of a scripted sequence: it shows it, waits for a time or a button, and closes it.
/// </summary>
public sealed class TutorialTask : TaskComponent
{
    public ulong tutorialStage;
    public GuideStepType tutorialStep;

    /// <summary>Its binder gets the final tap.</summary>
    public Node? tutorialItem;
    public float delay;
    public TutorialTaskType tutorialTaskType;
    public float taskTime;

    /// <summary>Between closing the step and the final tap.</summary>
    public float notifyWaitTime;
    public Button? taskButton;
    public string startAudio = "";
    public string endAudio = "";

    private bool clickButton;

    public override void StartTask()
    {
        if (IsUntaught((ConditionTutorialStage)tutorialStage))
            StartRoutine(Run());
        else
            IsDone = true;
    }

    public void OnClickButton() => clickButton = true;

    private IEnumerator Run()
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        EffectAudioManager.Instance?.PlaySingleAudio(startAudio);
        TutorialManager.Instance?.NotifyTutorial(tutorialStep);
        if (tutorialTaskType == TutorialTaskType.OnButton)
        {
            taskButton!.Clicked.Add(OnClickButton);
            yield return Wait.Until(() => clickButton);
            taskButton.Clicked.Remove(OnClickButton);
        }
        else if (tutorialTaskType == TutorialTaskType.TimeDown && taskTime > 0)
        {
            yield return Wait.Seconds(taskTime);
        }

        IsDone = true;
        TutorialManager.Instance?.OnClick();
        if (notifyWaitTime > 0)
            yield return Wait.Seconds(notifyWaitTime);
        yield return null;
        tutorialItem?.Get<ITutorialBinder>()?.OnClick(null);
        EffectAudioManager.Instance?.StopSingleAudio(endAudio);
    }
}
