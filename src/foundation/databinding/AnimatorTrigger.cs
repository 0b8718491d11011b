namespace Tessary.DataBinding;

/// <summary>A view model's way to start a one-shot animation in whatever is bound to it.</summary>
public sealed class AnimatorTrigger
{
    public event Action? SetEvent;

    public event Action? ResetEvent;

    public void SetTrigger() => SetEvent?.Invoke();

    public void ResetTrigger() => ResetEvent?.Invoke();

    /// <summary>For a binder's setter: moves its handlers from the trigger that it holds to another.</summary>
    public static void Follow(ref AnimatorTrigger? held, AnimatorTrigger? next, Action onSet, Action? onReset = null)
    {
        held?.SetEvent -= onSet;
        held?.ResetEvent -= onReset;
        held = next;
        held?.SetEvent += onSet;
        held?.ResetEvent += onReset;
    }
}
