using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>An animator binder whose animator may be on another node.</summary>
public sealed class CustomAnimatorBinder : AnimatorBinder
{
    /// <summary>Without it, the animator on this node.</summary>
    public Animator? animator;

    protected override Animator? OtherAnimator => animator;
}
