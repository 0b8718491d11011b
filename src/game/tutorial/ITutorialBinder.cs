namespace Tessary.Caldrin;

/// <summary>Something in the scene that performs one step of the tutorial.</summary>
public interface ITutorialBinder
{
    /// <summary>Starts the step's visuals, and calls <paramref name="completed"/> when the player may tap.</summary>
    void OnTriggerTutorial(Action completed);

    /// <summary>The step was tapped: pass that on to the real control.</summary>
    void OnClick(PointerEvent? eventData);

    void SetHandPosition(Node hand);

    GuideStepType Step();

    bool ValidTutorialState();

    /// <summary>Shows its own content in place of the text panel, or before it by calling <paramref name="complete"/>.</summary>
    void OverrideShowContent(Action? complete);

    bool IsOverrideContent();
}
