namespace Tessary.Caldrin;

/// <summary>One reward icon in the air: it bursts out, waits for its turn and flies to its target.</summary>
public sealed class UIFlyItem : Component
{
    /// <summary>Of the flight itself; set by the binder.</summary>
    public float duration;

    /// <summary>The range of the random sideways swing at the start of the flight.</summary>
    public Vector2 handleInRange = new(-1, 1);

    /// <summary>The upward swing at the start of the flight.</summary>
    public float constValue;

    /// <summary>Hides the icon at its landing, in place of destroying it.</summary>
    public bool onlyDisable;

    /// <summary>The length of the burst.</summary>
    public float holdTime;

    /// <summary>Between the burst and the flight; set by the binder.</summary>
    public float delayTime;
    public Curve explosionCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>How far the burst may carry the icon, in its own space.</summary>
    public float explosionForce;
    public bool enableScale;
    public Vector3 targetScale = Vector3.One;

    /// <summary>Each icon of a reward flies this much smaller than the one before.</summary>
    public Vector3 scaleOffset;
    public bool initRandomRotation;
    public bool enableRotation;
    public Quaternion targetRotation = Quaternion.Identity;
    public Image? icon;
    public string valueConverterName = "";

    /// <summary>The icon's place among those of one reward.</summary>
    public float indexOffset;
    public Action? CompleteAction;
    public UIItemFlyManager.TargetType targetType;

    private Timer timer;
    private FlightPath path;
    private Vector3 explosionTargetPos;

    public enum FlyStateType
    {
        None,

        /// <summary>The burst.</summary>
        Prepare,
        Flying,
        Delay,
    }

    [NotCopied]
    public FlyStateType FlyState
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            timer = value switch
            {
                FlyStateType.Prepare => new Timer(holdTime),
                FlyStateType.Delay => new Timer(delayTime, ignoreScale: true),
                _ => new Timer(duration),
            };
            if (value == FlyStateType.Flying)
                Node.LocalScale = Vector3.One - (scaleOffset * indexOffset);
        }
    }

    /// <summary>Aims at where the target is now, and does not follow it.</summary>
    public void StartFlyingFromUI2UI(Vector3 source, Node target, Action? completion, bool enablePrepare)
    {
        FlyState = enablePrepare ? FlyStateType.Prepare : FlyStateType.Flying;
        var burst = Vector3.TransformNormal(Chance.OnUnitSphere.XY().WithZ(0) * explosionForce, Node.LocalToWorld);
        explosionTargetPos = source + burst.XY().WithZ(0);
        path =
            new FlightPath(source, target.Position, new Vector3(Chance.Range(handleInRange.X, handleInRange.Y), constValue, 0));
        (Node.Position, CompleteAction) = (source, completion);
    }

    public void SetIcon(Sprite? sprite) => icon?.Sprite = sprite;

    protected override void OnFrame()
    {
        if (FlyState == FlyStateType.Delay)
            AwaitTurn();
        if (FlyState == FlyStateType.Flying)
            Fly();
        if (FlyState == FlyStateType.Prepare)
            Burst();
    }

    private void Burst()
    {
        timer.Update();
        Node.Position = Maths.Lerp(path.Start, explosionTargetPos, explosionCurve.Evaluate(timer.NormalizedTime));
        if (!timer.IsEnd)
            return;
        path = path with { Start = Node.Position };
        FlyState = FlyStateType.Delay;
    }

    private void AwaitTurn()
    {
        timer.Update();
        if (timer.IsEnd)
            FlyState = FlyStateType.Flying;
    }

    private void Fly()
    {
        timer.Update();
        var share = timer.NormalizedTime;
        Node.Position = path.At(share);
        if (enableScale)
            Node.LocalScale = Vector3.Lerp(Vector3.One, targetScale, share);
        if (enableRotation)
            Node.LocalRotation = Quaternion.Lerp(Node.Rotation, targetRotation, share);
        if (timer.IsEnd)
            Land();
    }

    /// <summary>Ends the flight where the icon is, without the landing's callback; the lock on its counter is lifted all the same.</summary>
    public void EndNow()
    {
        if (IsDestroyed || FlyState == FlyStateType.None)
            return;
        (FlyState, CompleteAction) = (FlyStateType.None, null);
        Node.Destroy();
        UIItemFlyManager.Instance?.OnItemReachTarget(targetType, 0);
    }

    private void Land()
    {
        FlyState = FlyStateType.None;
        if (onlyDisable)
            Node.SetActive(false);
        else
            Node.Destroy();
        CompleteAction?.Invoke();
        UIItemFlyManager.Instance?.OnItemReachTarget(targetType, 0);
    }
}
