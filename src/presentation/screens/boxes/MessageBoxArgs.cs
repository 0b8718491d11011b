namespace Tessary.Caldrin;

public enum MessageBoxResult
{
    None,
    Yes,
    No,
    Cancel,
}

/// <summary>What a message box shows in one opening, and whom it answers.</summary>
public sealed class MessageBoxArgs
{
    public string noText = "";
    public string yesText = "";
    public string titleText = "";
    public string messageText = "";
    public string frameBgName = "";
    public string iconBgName = "";
    public string iconName = "";
    public string level = "";
    public string count = "";
    public string iconObjectName = "";
    public string iconObjectDesc = "";
    public bool onlyYesButton;

    /// <summary>Called before the box's panel is closed.</summary>
    public Action<MessageBoxResult>? resultCallback;

    /// <summary>Called once the box has left the stack.</summary>
    public Action<MessageBoxResult>? delayedCallback;

    /// <summary>Whether Yes may be answered; by default it may.</summary>
    public Func<bool>? VerifyConfirm;
}
