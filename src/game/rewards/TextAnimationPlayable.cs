/*
 * Keeps an added amount out of the displayed number until its animation plays. OnNumberAdded takes
 * the amount from the registry and puts the display on hold, Play starts the count, and Count
 * returns to Normal when the time is up. The text is sourceValue less what is still to come, so it
 * ends on the bound value. Setters and events only change fields; the text itself is written from
 * OnFrame.
 */
namespace Tessary.Caldrin;

/// <summary>Shows a bound number, and when played counts up to it by the amount that the registry holds under its key.</summary>
public sealed class TextAnimationPlayable : Binder, ITessaryPlayable
{
    private const float SettleSeconds = 0.1f;

    public string path = "";
    public string animNumberKey = "";

    /// <summary>Seconds between two texts while counting.</summary>
    public float updateSpan;
    public float animationTime = 1;

    /// <summary>Numbers from this size on are abbreviated.</summary>
    public double minValue = 100000;

    private Label? target;
    private UpdateState updateState;
    private double sourceValue;
    private double valueDelta;
    private bool valueDirty;
    private float timer;
    private float spanTimer;

    private enum UpdateState
    {
        Normal,
        WaitAnimation,
        Animation,
    }

    public double Value
    {
        // During a count a new value moves the end point but leaves the timer running. Otherwise
        // the timer restarts, so the text waits until values have stopped coming for
        // SettleSeconds.
        set => (sourceValue, valueDirty, timer) = (value, true, updateState == UpdateState.Animation ? timer : 0);
    }

    public void Play() => updateState = UpdateState.Animation;

    public void Stop() => throw new NotSupportedException();

    public void Resume() => throw new NotSupportedException();

    public void Pause() => throw new NotSupportedException();

    protected override void CreateBindings()
    {
        if (!Require("Text", out target))
            return;
        Bind(path, nameof(Value));
        ViewModelManager.Instance?.numberAnimationTrigger += OnNumberAdded;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ViewModelManager.Instance?.numberAnimationTrigger -= OnNumberAdded;
    }

    protected override void OnFrame()
    {
        if (updateState == UpdateState.WaitAnimation)
            return;
        timer += Time.Delta;
        if (updateState == UpdateState.Animation)
        {
            Count();
        }
        else if (valueDirty && timer > SettleSeconds)
        {
            valueDirty = false;
            Show(sourceValue - valueDelta);
        }
    }

    private void OnNumberAdded() =>
        (valueDelta, updateState) = (ViewModelManager.Instance!.GetAnimationNumber(animNumberKey), UpdateState.WaitAnimation);

    private void Count()
    {
        var isOver = timer > animationTime;
        // Falls evenly to 0: with a value of 150, an amount of 50 and an animationTime of 1, after
        // 0.4 seconds 30 is left and 120 is shown.
        var left = isOver ? 0 : valueDelta * (1 - (timer / animationTime));
        ViewModelManager.Instance?.UpdateAnimationNumber(animNumberKey, left);
        spanTimer += Time.Delta;
        // The last step is shown whatever updateSpan says, so the count cannot stop short of the
        // final number.
        if (isOver || spanTimer > updateSpan)
        {
            spanTimer = 0;
            Show(sourceValue - left);
        }

        if (isOver)
            (valueDelta, updateState) = (0, UpdateState.Normal);
    }

    private void Show(double number) => target?.Text = GoldNumberJsonConverter.ConvertNumberToString(number, minValue);
}
