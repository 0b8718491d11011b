using System.Collections;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Runs a bound command by itself some time after it is shown, unless the player clicks its button first.</summary>
public sealed class AutoExecuteButtonBinder : Binder
{
    public string path = "";

    /// <summary>In real seconds.</summary>
    public float delayTime;

    private Button? button;
    private ICommand? command;
    private Routine? delayTask;

    public ICommand? Command
    {
        set => command = value;
    }

    protected override void CreateBindings()
    {
        Bind(path, nameof(Command), ControlFlags.ResetTargetValue);
        if (Require("Button", out button))
            button.Clicked.Add(OnClick);
    }

    protected override void OnEnabled() => delayTask = StartRoutine(ClickLater());

    protected override void OnDisabled() => StopRoutine(delayTask);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        button?.Clicked.Remove(OnClick);
    }

    private IEnumerator ClickLater()
    {
        yield return Wait.RealSeconds(delayTime);
        OnClick();
    }

    private void OnClick()
    {
        // Stopped first: a command that shows the button anew begins a wait of its own.
        StopRoutine(delayTask);
        command.TryExecute();
    }
}
