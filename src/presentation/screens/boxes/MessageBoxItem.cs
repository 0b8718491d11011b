namespace Tessary.Caldrin;

/// <summary>One message box. It outlasts its panel, which may be loaded and destroyed again.</summary>
public sealed class MessageBoxItem
{
    internal MessageBoxItem(string name, Action<object, MessageBoxResult> closing)
    {
        Name = name;
        viewModel = new MessageBoxViewModel { owner = this, ClosingCallback = closing };
    }

    public string Name { get; }

    /// <summary>Null while the panel is not loaded.</summary>
    public Node? panel { get; internal set; }

    public MessageBoxViewModel viewModel { get; }

    public Signal OpenState { get; } = new();

    public Signal CloseState { get; } = new();

    /// <summary>The arguments of the opening that has not been answered yet, with its callbacks.</summary>
    internal MessageBoxArgs? Opening { get; set; }

    /// <summary>Its callbacks are being told that it closes.</summary>
    internal bool IsClosing { get; set; }
}

/// <summary>A box that waits for its turn. The lowest priority goes first.</summary>
public sealed class MessageBoxPendingItem(string messageBoxName, MessageBoxArgs args, int priority)
    : IComparable<MessageBoxPendingItem>
{
    public string messageBoxName { get; } = messageBoxName;

    public MessageBoxArgs args { get; } = args;

    public int priority { get; } = priority;

    public int CompareTo(MessageBoxPendingItem? other) => priority.CompareTo(other?.priority);
}
