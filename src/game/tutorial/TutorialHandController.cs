namespace Tessary.Caldrin;

/// <summary>A hand on one button until that has been pressed once, outside the chains of steps.</summary>
public sealed class TutorialHandController : Component
{
    public Button relateButton = null!;
    public Node tutorialHand = null!;

    /// <summary>The stage that remembers it.</summary>
    public ulong tutorial;

    protected override void OnStart()
    {
        tutorialHand.SetActive(IsUntaught((ConditionTutorialStage)tutorial));
        relateButton.Clicked.Add(() =>
        {
            if (!tutorialHand.IsActiveInScene)
                return;
            TutorialManager.Instance?.SaveConditonTutorialState(tutorial);
            tutorialHand.SetActive(false);
        });
    }
}

/// <summary>Queues a step when its node is created, unless the stage is complete.</summary>
public sealed class IntroTutorialRegister : Component
{
    public GuideStepType guideStepType;
    public ulong stage;

    protected override void OnCreated()
    {
        if (IsUntaught((ConditionTutorialStage)stage))
            TutorialManager.Instance!.TryNotifyTutorial(guideStepType, checkCompleted: true);
    }
}
