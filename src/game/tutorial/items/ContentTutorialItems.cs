namespace Tessary.Caldrin;

/// <summary>Shows animations in place of a step's text, until it is tapped.</summary>
public sealed class AnimTutorialItem : TutorialItem, IClickListener
{
    public Animator[] animators = [];
    public string boolParam = "";

    private Action? completedAction;

    public bool AnimPlay
    {
        get;
        set
        {
            if (SetProperty(ref field, value))
                Array.ForEach(animators, animator => SetPlaying(animator, boolParam, value));
        }
    }

    protected override bool ServesForLife => true;

    public override bool IsOverrideContent() => true;

    public override void OverrideShowContent(Action? complete) => AnimPlay = true;

    public override void OnTriggerTutorial(Action completed) => completedAction = completed;

    public override void OnClick(PointerEvent? eventData)
    {
        if (!AnimPlay)
            return;
        AnimPlay = false;
        completedAction?.Invoke();
    }

    void IClickListener.OnClick(PointerEvent pointer)
    {
        TutorialManager.Instance?.OnClick();
        OnClick(pointer);
    }
}

/// <summary>Passes a text step without showing anything.</summary>
public class EmptyTutorialItem : TutorialItem
{
    protected override bool ServesForLife => true;

    public override bool ValidTutorialState() => true;

    public override bool IsOverrideContent() => true;

    public override void OverrideShowContent(Action? complete) => Manager.OnClick();
}

/// <summary>Passes a text step, having scaled some nodes.</summary>
public sealed class ScaleTutorialBinder : EmptyTutorialItem
{
    public Node[] transforms = [];
    public Vector3 scale = Vector3.One;

    public override void OverrideShowContent(Action? complete)
    {
        Array.ForEach(transforms, node => node.LocalScale = scale);
        base.OverrideShowContent(complete);
    }
}

/// <summary>Marks a node of a scene as the tutorial's.</summary>
public sealed class SceneTutorialBinder : Component;

/// <summary>Names what a text step speaks of, so that its words stand clear of it; it shows nothing itself.</summary>
public sealed class SubjectTutorialItem : TutorialItem
{
    public Node subject = null!;

    public override Vector2? TargetInMask => InMask(subject);

    public override bool IsHitBy(PointerEvent tap) => subject.GetAllInChildren<Button>().Any(button => Hits(button, tap));

    /// <summary>A tap on one of the things that the words speak of, such as a card, goes on to it.</summary>
    public override void OnClick(PointerEvent? eventData) =>
        ClickExactly(subject.GetAllInChildren<Button>().Select(button => button.Node), eventData);
}
