using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Plays an animation of the skeleton graphic on its node whenever a bound trigger is set.</summary>
public sealed class SkeletonPlayBinder : Binder
{
    public string path = "";

    /// <summary>Empty for the graphic's starting animation.</summary>
    public string animName = "";

    private SkeletonGraphic? target;
    private AnimatorTrigger? triggerValue;

    public AnimatorTrigger? TriggerValue
    {
        set => AnimatorTrigger.Follow(ref triggerValue, value, OnSet);
    }

    protected override void CreateBindings()
    {
        if (Require("Image", out target))
            Bind(path, nameof(TriggerValue), ControlFlags.ResetTargetValue);
    }

    private void OnSet()
    {
        if ((string.IsNullOrEmpty(animName) ? target!.StartingAnimation : animName) is { } animation)
            target!.Play(animation, target.StartingLoop);
    }
}
