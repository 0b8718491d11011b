namespace Tessary.Caldrin;

/// <summary>
/// In a scene's first frame, brings back the screens and the message box that were saved before the scene change.
/// </summary>
public sealed class ScreenManagerInitState : Component
{
    private bool IsInit { get; set; }

    protected override void OnFrame()
    {
        if (IsInit)
            return;
        IsInit = true;
        if (GlobalManager.Instance.StateMementtoSave is not { stateList.Count: > 0 } memento)
            return;

        ScreenManagerEx.Instance?.SetStateStackMemento(memento);
        if (memento.messageBox is MainMenuStateName.LevelBeginMessagebox or MainMenuStateName.GachaboxMessagebox)
            MessageBoxManager.Instance?.PendingOpen(memento.messageBox, new MessageBoxArgs());
        else if (!string.IsNullOrEmpty(memento.messageBox))
            MessageBoxManager.Instance?.Open(memento.messageBox, new MessageBoxArgs());
        memento.Reset();
    }
}
