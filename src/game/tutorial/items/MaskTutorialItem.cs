namespace Tessary.Caldrin;

/// <summary>
/// Darkens the screen but for a window that closes in on its target, and passes the next tap to that target's button.
/// </summary>
public class MaskTutorialItem : TutorialItem
{
    public Vector3 maskSizeMax;
    public Vector3 maskSizeMin;
    public Curve curve = Curve.EaseInOut(0, 0, 1, 1);
    public float maskFadeDuration;
    public float rectRadius;
    public Node focusTarget = null!;

    /// <summary>By default the hand is on <see cref="focusTarget"/>.</summary>
    public Node? handTarget;
    public Button? relateButton;
    public ContinuousButton? continuousButton;

    /// <summary>Only the first trigger is animated.</summary>
    public bool onlyOnce;
    public float delayTime;

    private Node? cachedHand;
    private int triggeredCount;

    public override void OnTriggerTutorial(Action completed)
    {
        if (triggeredCount++ > 0 && onlyOnce)
            completed();
        else
            Manager.StartRoutine(CloseIn(completed));
    }

    public override void OnClick(PointerEvent? eventData)
    {
        relateButton?.Clicked.Raise();
        continuousButton?.OnButtonClick();
    }

    public override void SetHandPosition(Node hand) => PlaceHand(cachedHand = hand, handTarget ?? focusTarget);

    public override Vector2? TargetInMask => InMask(focusTarget);

    public override bool IsHitBy(PointerEvent tap) => Hits(relateButton, tap);

    private IEnumerator CloseIn(Action completed)
    {
        Manager.circleMask.SetActive(false);
        yield return null;
        if (!MathUtility.Approximately(delayTime, 0))
            yield return Wait.Seconds(delayTime);
        Manager.circleMask.SetActive(true);
        Manager.SetCircleMaskMaterial(isCircle: false);

        // The darkness deepens as the window closes in, so that the wide window that it starts from is never a bright block
        // on a dark screen.
        for (var timer = Time.Delta; timer <= maskFadeDuration; timer += Time.Delta)
        {
            var closed = curve.Evaluate(timer / maskFadeDuration);
            Focus(Maths.Lerp(maskSizeMax, maskSizeMin, closed), closed);
            yield return null;
        }

        Focus(maskSizeMin, 1);
        completed();
    }

    private void Focus(Vector3 size, float darkness)
    {
        var shade = Manager.MaskShade;
        Manager.circleMask.Require<Image>().Color = shade.WithAlpha(shade.A * darkness);

        // Its corners grow with it, so that the window keeps the shape that it closes in to, and so does the softness of its
        // edge, so that the wide window has no hard line across the screen.
        var growth = maskSizeMin.Y > 0 ? MathF.Max(size.Y / maskSizeMin.Y, 1) : 1;
        Material.SetGlobal("_CornerRadius", new Vector4(rectRadius * growth, rectRadius * (growth - 1), 0, 0));
        Material.SetGlobal("_CircleMask", new Vector4(InMask(focusTarget), size.X, size.Y));
        if (cachedHand is not null)
            SetHandPosition(cachedHand);
    }
}

/// <summary>
/// A mask on every cell of a list, of which only the one whose bound id is <see cref="targetItemID"/> serves the step.
/// </summary>
public sealed class ChildMaskTutorialItem : MaskTutorialItem
{
    public string path = "";
    public string targetItemID = "";

    private bool conditionOK;

    public string? ItemID
    {
        set
        {
            conditionOK |= value == targetItemID;
            if (IsRunning)
                Register();
        }
    }

    protected override void CreateBindings() => Bind(path, nameof(ItemID));

    protected override void Register()
    {
        if (conditionOK)
            base.Register();
    }
}

/// <summary>A mask over several buttons, its children, of which the player must hit one.</summary>
public sealed class ExactChildMaskTutorialItem : MaskTutorialItem
{
    public override void OnClick(PointerEvent? eventData)
    {
        base.OnClick(eventData);
        ClickExactly(Node.Children, eventData);
    }

    public override void SetHandPosition(Node hand) { }
}
