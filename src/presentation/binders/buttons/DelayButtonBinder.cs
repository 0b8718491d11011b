using System.Collections;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// A button binder that can follow its command with an effect and, a little later, a second command. Its animator pulses while
/// the button can be pressed.
/// </summary>
public sealed class DelayButtonBinder : ButtonBinder
{
    public const string ReadyState = "ScaleLoop";
    public const string UnavailableState = "ScaleStop";
    public const string ClickState = "Click";

    /// <summary>Optional: the second command. Clicks are ignored until it has run.</summary>
    public string delayPath = "";
    public float delayTime;
    public ParticleEffect? fx;

    /// <summary>Where the effect plays.</summary>
    public Node? parent;
    public Animator? buttonAnimator;

    private ICommand? delayCommand;
    private Routine? delayTask;

    public ICommand? DelayCommand
    {
        set => delayCommand = value;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Button is { Interactable: false })
            buttonAnimator?.Play(ClickState);
    }

    protected override void CreateBindings()
    {
        base.CreateBindings();
        if (Button is not null && !string.IsNullOrEmpty(delayPath))
            Bind(delayPath, nameof(DelayCommand), ControlFlags.ResetTargetValue);
    }

    protected override void OnCommandBound(ICommand bound) => OnSwitched(bound.CanExecute());

    protected override void OnSwitched(bool interactable) => buttonAnimator?.Play(interactable ? ReadyState : UnavailableState);

    protected override void OnClick()
    {
        // The command may have hidden the button, which drops the rest as it would during the delay.
        if (delayTask is { IsDone: false } || !Command.TryExecute() || !Node.IsActiveInScene)
            return;
        buttonAnimator?.Play(ClickState);
        if (!string.IsNullOrEmpty(delayPath))
            delayTask = StartRoutine(ExecuteLater());
    }

    private IEnumerator ExecuteLater()
    {
        if (parent is not null)
            fx?.Node.Position = parent.Position;
        ParticleHelper.PlayFx(fx);
        yield return Wait.Seconds(delayTime);

        if (delayCommand is null)
            Log.Warning($"No delayed command at {delayPath}", Node);
        delayCommand.TryExecute();
    }
}
