namespace Tessary.DataBinding;

/// <summary>Runs a bound command on a click, and lets the button be pressed only while the command can run.</summary>
public sealed class ButtonBinder : Binder
{
    public string path = "";

    /// <summary>Raised whenever the binder switches the button.</summary>
    public ButtonInteractableEvent interactableEvent = new();

    private Button? button;

    public ICommand? Command { private get; set; }

    protected override void CreateBindings()
    {
        if (!Require("Button", out button))
            return;
        Bind(path, nameof(Command), ControlFlags.ResetTargetValue);
        button.Clicked.Add(OnClick);
    }

    protected override void OnFrame()
    {
        if (Command is null || Command.CanExecute() == button!.Interactable)
            return;
        button.Interactable = !button.Interactable;
        interactableEvent.Raise();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        button?.Clicked.Remove(OnClick);
    }

    private void OnClick()
    {
        if (Command is not null && Command.CanExecute())
            Command.Execute();
    }

    public sealed class ButtonInteractableEvent : Signal;
}
