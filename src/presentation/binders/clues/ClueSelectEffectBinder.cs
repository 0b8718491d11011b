using System.Collections;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Closes a clue's selection effect when a bound trigger says play or stop, and answers on it once it is closed.
/// </summary>
public sealed class ClueSelectEffectBinder : Binder
{
    public const string OpenParameter = "Open";

    public string path = "";
    public Animator animator = null!;

    /// <summary>How long the effect stays after a play request. A stop closes it at once.</summary>
    public float waitDuration;

    /// <summary>How long the animator takes to close it.</summary>
    public float animationDuration;

    private PlayableTrigger? triggerValue;
    private Routine? closing;

    public PlayableTrigger? TriggerValue
    {
        get => triggerValue;
        set
        {
            triggerValue?.Remove(OnAction);
            triggerValue = value;
            triggerValue?.Add(OnAction);
        }
    }

    protected override void CreateBindings() => Bind(path, nameof(TriggerValue), ControlFlags.ResetTargetValue);

    private void OnAction(PlayableAction action)
    {
        if (action is PlayableAction.Play or PlayableAction.Stop && closing is not { IsDone: false } && Node.IsActiveInScene)
            closing = StartRoutine(Close(waits: action == PlayableAction.Play));
    }

    private IEnumerator Close(bool waits)
    {
        if (waits)
            yield return Wait.Seconds(waitDuration);
        animator.SetBool(OpenParameter, false);
        yield return Wait.Seconds(animationDuration);
        triggerValue?.Raise(PlayableAction.Callback);
    }
}
