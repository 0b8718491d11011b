namespace Tessary.Caldrin;

/// <summary>The base of the tutorial's binders: it serves its step while it is enabled, and by itself does nothing.</summary>
public abstract class TutorialItem : Binder, ITutorialBinder
{
    public GuideStepType stepType;

    protected static TutorialManager Manager => TutorialManager.Instance!;

    /// <summary>Serves from its start until it is destroyed, even while disabled.</summary>
    protected virtual bool ServesForLife => false;

    public GuideStepType Step() => stepType;

    public virtual void OnTriggerTutorial(Action completed) { }

    public virtual void OnClick(PointerEvent? eventData) { }

    public virtual void SetHandPosition(Node hand) { }

    public virtual bool ValidTutorialState() => Node.IsActiveInScene;

    public virtual void OverrideShowContent(Action? complete) { }

    public virtual bool IsOverrideContent() => false;

    /// <summary>Where what it points at lies in the focus mask's space, so that words about it can stand clear of it.</summary>
    public virtual Vector2? TargetInMask => null;

    /// <summary>Whether a tap landed on what it points at, so that a tap meant for it is not lost on the words about it.</summary>
    public virtual bool IsHitBy(PointerEvent tap) => false;

    protected override void CreateBindings() => Register();

    protected override void OnEnabled()
    {
        if (!ServesForLife)
            Register();
    }

    protected override void OnDisabled()
    {
        if (!ServesForLife)
            TutorialManager.Instance?.UnregisterTutorialItem(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        TutorialManager.Instance?.UnregisterTutorialItem(this);
    }

    protected virtual void Register() => TutorialManager.Instance?.RegisterTutorialItem(this);

    /// <summary>Where a node of any canvas, or of the main camera's world, lies in the focus mask's own space.</summary>
    protected static Vector2 InMask(Node target)
    {
        var onScreen = target.Get<UiRect>() is { } rect
            ? rect.WorldToScreen(target.PointToWorld(rect.Area.Center.WithZ(0)))
            : (Camera.Main?.WorldToScreen(target.Position) ?? target.Position).XY();
        return Manager.circleMask.Require<UiRect>().ScreenToLocal(onScreen);
    }

    protected static void PlaceHand(Node hand, Node target) =>
        hand.Position = Manager.circleMask.PointToWorld(InMask(target).WithZ(0));

    /// <summary>
    /// Clicks the first of the nodes' buttons that the tap hit, and tells the manager. Returns whether there was one.
    /// </summary>
    protected static bool ClickExactly(IEnumerable<Node> candidates, PointerEvent? tap)
    {
        var hit = candidates.Select(node => node.Get<Button>()).FirstOrDefault(button => Hits(button, tap));
        if (hit is null)
            return false;
        hit.Clicked.Raise();
        Manager.OnSelectDone();
        return true;
    }

    /// <summary>Whether the tap landed on the button.</summary>
    protected static bool Hits(Button? button, PointerEvent? tap) =>
        tap is not null && button is not null && button.Rect.Area.Contains(button.Rect.ScreenToLocal(tap.Position));

    protected static void SetPlaying(Animator animator, string parameter, bool plays)
    {
        animator.Node.SetActive(plays);
        animator.SetBool(parameter, plays);
    }
}
