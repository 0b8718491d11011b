/*
 * Compares the button with the bound command's CanExecute in OnFrame and flips it when the two
 * disagree; a click goes through TryExecute, which asks CanExecute once more. Subclasses hook in
 * through OnCommandBound, OnSwitched and OnClick. CreateBindings has to find the button before it
 * binds the command, since OnFrame uses the button without a null test.
 */
namespace Tessary.DataBinding;

/// <summary>Runs a bound command on a click, and lets the button be pressed only while the command can run.</summary>
public class ButtonBinder : Binder
{
    public string path = "";

    /// <summary>Raised whenever the binder switches the button.</summary>
    public ButtonInteractableEvent interactableEvent = new();

    private Button? button;
    private ICommand? command;

    public ICommand? Command
    {
        protected get => command;
        set
        {
            // Stored before the hook runs, so that an override of OnCommandBound already reads the
            // new command from Command.
            command = value;
            if (value is not null)
                OnCommandBound(value);
        }
    }

    protected Button? Button => button;

    protected override void CreateBindings()
    {
        if (!Require("Button", out button))
            return;
        Bind(path, nameof(Command), ControlFlags.ResetTargetValue);
        button.Clicked.Add(OnClick);
    }

    protected override void OnFrame()
    {
        if (command is null || command.CanExecute() == button!.Interactable)
            return;
        // The two differ here, so flipping gives the value of CanExecute without asking again.
        button.Interactable = !button.Interactable;
        interactableEvent.Raise();
        OnSwitched(button.Interactable);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        button?.Clicked.Remove(OnClick);
    }

    protected virtual void OnCommandBound(ICommand bound) { }

    protected virtual void OnSwitched(bool interactable) { }

    protected virtual void OnClick() => command.TryExecute();

    public sealed class ButtonInteractableEvent : Signal;
}
