using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>A button binder that tells an animator of every click that ran the command.</summary>
public sealed class AnimatorButtonBinder : ButtonBinder
{
    public const string PressedTrigger = "Pressed";

    public Animator? animator;

    protected override void OnClick()
    {
        if (Command.TryExecute())
            animator?.SetTrigger(PressedTrigger);
    }
}
