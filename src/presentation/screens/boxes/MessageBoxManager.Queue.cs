namespace Tessary.Caldrin;

// Boxes that wait for their turn, and are shown one at a time.
public sealed partial class MessageBoxManager
{
    /// <summary>Holds the queue back.</summary>
    public bool pasue;

    private readonly List<MessageBoxPendingItem> messageBoxPendingList = [];
    private MessageBoxPendingItem? curPendingMsgBoxItem;

    public void PendingOpen(string? name, MessageBoxArgs args, int priority = 0)
    {
        if (!string.IsNullOrEmpty(name))
            messageBoxPendingList.Add(new MessageBoxPendingItem(name, args, priority));
    }

    public void ClearPendingOpen() => messageBoxPendingList.Clear();

    /// <summary>The same as <see cref="Close"/>, which also lets the queue go on.</summary>
    public void ClosePending(string name, bool isCallback, MessageBoxResult result) => Close(name, isCallback, result);

    protected override void OnFrame()
    {
        if (pasue || curPendingMsgBoxItem is not null || messageBoxPendingList.Count == 0)
            return;

        // Opening the current box once more would be refused, and the queued question lost.
        var next = messageBoxPendingList.Min()!;
        if (next.messageBoxName == CurrentOpenMSG)
            return;
        curPendingMsgBoxItem = next;
        Open(next.messageBoxName, next.args);
    }

    private void FreeQueueSlot(string name)
    {
        if (curPendingMsgBoxItem?.messageBoxName != name)
            return;
        messageBoxPendingList.Remove(curPendingMsgBoxItem);
        curPendingMsgBoxItem = null;
    }
}
