/*
 * Feeds one bound value into one animator parameter and sends it again when the node is enabled.
 * The binding writes to the setter that matches the parameter type: numbers and booleans pass
 * through Store, which keeps the last value, while triggers arrive as calls to OnSet and OnReset.
 * OnEnabled then repeats the kept value, or fires a waiting trigger if it is recent enough.
 */
namespace Tessary.DataBinding;

/// <summary>
/// Each name plus Value must be a property of the binder, because CreateBindings builds the target
/// name that way: Bool gives BoolValue.
/// </summary>
public enum ParameterType
{
    Bool,
    Int,
    Float,
    Trigger,
}

/// <summary>Binds one parameter of an animator. An animator forgets its parameters while inactive; this puts them back.</summary>
public class AnimatorBinder : Binder
{
    /// <summary>
    /// A trigger set in frame 10 still fires on enabling in frame 11, but is dropped in frame 12.
    /// </summary>
    public const int MaxRestoreFrameCount = 2;

    public string path = "";
    public ParameterType parameterType;
    public string parameterName = "";

    private Animator? target;
    private AnimatorTrigger? triggerValue;
    private float storedValue;
    private bool pendingTriggerFlag;
    private int lastFrameCount;

    public static bool EnableDebug { get; set; }

    public bool BoolValue { set => Store(value ? 1 : 0); }

    public int IntValue { set => Store(value); }

    public float FloatValue { set => Store(value); }

    public AnimatorTrigger? TriggerValue { set => AnimatorTrigger.Follow(ref triggerValue, value, OnSet, OnReset); }

    /// <summary>An animator to use in place of the one on this node.</summary>
    protected virtual Animator? OtherAnimator => null;

    protected override void CreateBindings()
    {
        if ((target = OtherAnimator) is null && !Require("Animator", out target))
            return;
        if (!Enum.IsDefined(parameterType))
            Log.Error($"Unknown parameter type {parameterType}", Node);
        else
            Bind(
                path,
                $"{parameterType}Value",
                parameterType == ParameterType.Trigger ? ControlFlags.ResetTargetValue : ControlFlags.None);
    }

    protected override void OnEnabled()
    {
        if (!IsBound)
            return;
        if (parameterType != ParameterType.Trigger)
        {
            Trace($"Restore parameter, type={parameterType}, sourceName={parameterName}");
            Store(storedValue);
        }
        else if (pendingTriggerFlag)
        {
            var validTime = Time.FrameCount - lastFrameCount < MaxRestoreFrameCount;
            Trace($"Restore trigger, sourceName={parameterName}, validTime={validTime}");
            // Cleared even when the trigger is too old, so that it cannot fire at a later
            // enabling.
            pendingTriggerFlag = false;
            if (validTime)
                target!.SetTrigger(parameterName);
        }
    }

    private void Store(float value)
    {
        // Kept before the test, so that a value which comes while the animator is uninitialized
        // can be sent by OnEnabled.
        storedValue = value;
        if (target!.IsInitialized)
            target.SetFloat(parameterName, value);
        else
            Trace("SetParameter on uninitialized animator");
    }

    private void OnSet()
    {
        (pendingTriggerFlag, lastFrameCount) = (!target!.IsInitialized, Time.FrameCount);
        if (pendingTriggerFlag)
            Trace($"SetAnimatorTrigger {parameterName} on uninitialized animator");
        else
            target.SetTrigger(parameterName);
    }

    private void OnReset()
    {
        // A reset also cancels a trigger that still waits for OnEnabled.
        pendingTriggerFlag = false;
        if (target!.IsInitialized)
            target.ResetTrigger(parameterName);
        else
            Trace($"ResetAnimatorTrigger {parameterName} on uninitialized animator");
    }

    private void Trace(string message)
    {
        if (EnableDebug)
            Log.Debug(message, Node);
    }
}
