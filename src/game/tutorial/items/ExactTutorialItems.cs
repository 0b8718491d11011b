namespace Tessary.Caldrin;

/// <summary>Waits, behind a clear mask, for a tap on one of its children's buttons.</summary>
public class ExactChildTutorialItem : TutorialItem
{
    private Color? maskColor;

    protected virtual IEnumerable<Node> Candidates => Node.Children;

    private static Image Mask => Manager.circleMask.Require<Image>();

    public override void OnTriggerTutorial(Action completed)
    {
        maskColor ??= Mask.Color;
        Mask.Color = Mask.Color.WithAlpha(0);
        completed();
    }

    public override void OnClick(PointerEvent? eventData)
    {
        if (ClickExactly(Candidates, eventData))
            OnHit();
    }

    protected virtual void OnHit() => (Mask.Color, maskColor) = (maskColor ?? Mask.Color, null);
}

/// <summary>Puts the hand on its own button, and waits for a tap on that.</summary>
public sealed class ExactTutorialItem : ExactChildTutorialItem
{
    public Node focusTarget = null!;
    public Vector3 handScale = Vector3.One;

    protected override IEnumerable<Node> Candidates => [Node];

    public override bool ValidTutorialState() => true;

    public override void OnTriggerTutorial(Action completed)
    {
        SetHandPosition(Manager.hand);
        base.OnTriggerTutorial(completed);
    }

    public override void SetHandPosition(Node hand)
    {
        PlaceHand(hand, focusTarget);
        hand.LocalScale = handScale;
        hand.SetActive(true);
    }
}

/// <summary>Plays an animation until one of its children's buttons is hit.</summary>
public sealed class AnimExactChildTutorialItem : ExactChildTutorialItem
{
    public Animator animator = null!;
    public string boolParam = "";

    public bool AnimPlay
    {
        get;
        set
        {
            if (SetProperty(ref field, value))
                SetPlaying(animator, boolParam, value);
        }
    }

    public override bool ValidTutorialState() => true;

    public override void OnTriggerTutorial(Action completed)
    {
        AnimPlay = true;
        base.OnTriggerTutorial(completed);
    }

    protected override void OnHit()
    {
        base.OnHit();
        AnimPlay = false;
    }
}
