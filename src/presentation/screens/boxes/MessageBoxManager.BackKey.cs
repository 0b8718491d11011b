namespace Tessary.Caldrin;

public enum MessageBoxExitResult
{
    Success,

    /// <summary>The screens may take the key.</summary>
    NoMessageBox,

    /// <summary>The box does not answer the key, and swallows it.</summary>
    IgnoreExit,
    Fail,
}

// The back key runs a box's exit command; closing the box is that command's business.
public sealed partial class MessageBoxManager
{
    /// <summary>The queued box that is being shown, or else the one on top; null when none is open.</summary>
    private string? Concerned =>
        MsgboxNameStack.Count == 0 ? null : curPendingMsgBoxItem?.messageBoxName ?? MsgboxNameStack.Peek();

    public MessageBoxExitResult PhysicExitCurrentMessageBox()
    {
        if (Concerned is not { } name)
            return MessageBoxExitResult.NoMessageBox;
        if (!CheckMessageBoxSupportPhysicExit(name))
            return MessageBoxExitResult.IgnoreExit;
        TryDoPhysicExit(name);
        return MessageBoxExitResult.Success;
    }

    public bool CheckMessageBoxSupportPhysicExit(string name) =>
        ItemNamed(name)?.panel is not null && Screens?.CheckPanelSupportPhysicExit(name) == true;

    public bool TryDoPhysicExit(string name) => ItemNamed(name)?.panel is not null && Screens?.TryDoPhysicExit(name) == true;
}
