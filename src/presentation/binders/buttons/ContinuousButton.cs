/*
 * Turns a held pointer into repeated runs of a command. A press runs it once and enters Hold;
 * after the hold time the state becomes Lerp, where the gap between repeats shifts from one end of
 * the range to the other, and then Continuous, where it stays fixed. Each frame advances the hold
 * first and then refreshes whether the button can be used. Release or disabling returns the state
 * to None, which ends the repeats.
 */
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Runs a bound command when pressed, and again and again while it is held, at a changing pace.</summary>
public sealed class ContinuousButton : Control
{
    public string path = "";

    /// <summary>How long a press lasts before it begins to repeat.</summary>
    public float holdMaxTime;

    /// <summary>The seconds between repeats: at first, and after <see cref="speedLerpTime"/>.</summary>
    public Vector2 continuousRange;
    public float speedLerpTime;
    public Animator? animator;
    public ParticleEffect? clickFx;

    private Binding? binding;
    private IDataContext? dataContext;
    private ICommand? command;
    private InteractionState interactionState;
    private float clickSpan;
    /// <summary>
    /// Time in the current state, not since the press, because Enter zeroes it.
    /// </summary>
    private float holdTimer;
    private float clickTimer;

    private enum InteractionState
    {
        None,
        Hold,
        Lerp,
        Continuous,
    }

    public ICommand? Command
    {
        set => command = value;
    }

    /// <summary>One press, without a hold.</summary>
    public void OnButtonClick()
    {
        // Without a runnable command there is no animation or effect either.
        if (command is null || !command.CanExecute())
            return;
        animator?.SetTrigger(AnimatorButtonBinder.PressedTrigger);
        ParticleHelper.PlayFx(clickFx);
        command.Execute();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);

        // The hold begins first, so that a command which hides the button also ends it.
        Enter(InteractionState.Hold, span: 0);
        OnButtonClick();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        interactionState = InteractionState.None;
    }

    protected override void OnStart()
    {
        binding = new Binding(path, this, nameof(Command)) { Flags = ControlFlags.ResetTargetValue };
        BindingUtility.AddBinding(binding, Node, out dataContext);
    }

    protected override void OnFrame()
    {
        // Uses the answer from an earlier refresh. While the button is not interactable the timers
        // stand still, and a hold that was not released goes on from there.
        if (interactionState != InteractionState.None && Interactable)
            UpdateHold();
        if (command is not null)
            Interactable = command.CanExecute();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        interactionState = InteractionState.None;
    }

    protected override void OnDestroyed() => BindingUtility.RemoveBinding(binding, dataContext);

    private void UpdateHold()
    {
        holdTimer += Time.Delta;
        clickTimer += Time.Delta;
        if (interactionState == InteractionState.Hold)
        {
            if (holdTimer <= holdMaxTime)
                return;
            // Entered before the click: if the command disables the button, the state becomes
            // None, and entering Lerp afterwards would revive the hold.
            Enter(InteractionState.Lerp, continuousRange.X);
            OnButtonClick();
            return;
        }

        if (clickTimer > clickSpan)
        {
            // The excess is dropped, so a slow frame gives one repeat, not several.
            clickTimer = 0;
            // With a range of 0.5 to 0.1, a share of one half makes the next gap 0.3 seconds.
            if (interactionState == InteractionState.Lerp)
                clickSpan = float.Lerp(continuousRange.X, continuousRange.Y, MathUtility.Share(holdTimer, speedLerpTime));
            OnButtonClick();
        }

        // If the click above ended the hold, the state is None and this does not restart it.
        if (interactionState == InteractionState.Lerp && holdTimer > speedLerpTime)
            Enter(InteractionState.Continuous, continuousRange.Y);
    }

    /// <summary>
    /// Both timers start again with every state, so the first Continuous repeat waits a full gap.
    /// </summary>
    private void Enter(InteractionState state, float span) =>
        (interactionState, clickSpan, holdTimer, clickTimer) = (state, span, 0, 0);
}
