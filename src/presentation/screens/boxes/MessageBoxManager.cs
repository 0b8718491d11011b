using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Opens and closes message boxes by name, fills their view models and answers their callers. Every box is a panel of the
/// <see cref="ScreenManagerEx"/>, which loads those that are not in the scene.
/// </summary>
public sealed partial class MessageBoxManager : Component
{
    /// <summary>The boxes that are in the scene. The screen manager must list them too.</summary>
    public Node[] messageBoxList = [];

    private readonly Dictionary<string, MessageBoxItem> nameDictionary = [];
    private bool isInitialized;

    public static MessageBoxManager? Instance => SceneInstance<MessageBoxManager>.FindOrLog();

    /// <summary>Raised with the name of a box that opens or closes.</summary>
    public Signal<string> OnMessageBoxChanged { get; } = new();

    /// <summary>Raised at the end of every opening.</summary>
    public Signal<string> EnterMsgBox { get; } = new();

    /// <summary>Empty when there is none.</summary>
    public string CurrentOpenMSG { get; private set; } = "";

    /// <summary>The open boxes, the last opened on top. Callers may clear it.</summary>
    public ListStack<string> MsgboxNameStack { get; } = new();

    private static ScreenManagerEx? Screens => ScreenManagerEx.Instance;

    /// <summary>Hides the scene's boxes and gives each its view model. A repeat changes nothing.</summary>
    public void Initalize()
    {
        SceneInstance<MessageBoxManager>.Register(this);
        if (isInitialized)
            return;
        isInitialized = true;
        foreach (var panel in messageBoxList)
        {
            panel.SetActive(false);
            if (!Adopt(ItemFor(panel.Name), panel))
                Log.Error("MessageBox need data context:" + panel.Name);
        }
    }

    public MessageBoxItem? GetMessageBoxItem(string name) => nameDictionary.GetValueOrDefault(name);

    public void Open(string name, MessageBoxArgs args)
    {
        if (Time.Scale == 0)
            Time.Scale = 1;
        if (name == CurrentOpenMSG)
        {
            Log.Error($"Enter {name} multiple times ");
            return;
        }

        var item = ItemFor(name);
        (item.Opening, item.IsClosing) = (args, false);
        var isReady = Prepare(item, Screens?.GetPanel(name));
        VirtualOpen(name);
        if (isReady)
            item.OpenState.Raise();
        Screens?.OpenPanel(name, OnPanelCreated, failed: () => Forget(name));
        MsgboxNameStack.Push(name);
        EnterMsgBox.Raise(name);
    }

    /// <summary>With <paramref name="isCallback"/>, the opening's callbacks hear the result, each once.</summary>
    public void Close(string name, bool isCallback, MessageBoxResult result)
    {
        if (ItemNamed(name) is not { IsClosing: false } item)
            return;

        // The callbacks are taken first: they may close this box again, or reopen it with others.
        var answered = isCallback ? item.Opening : null;
        var isStackInUse = MsgboxNameStack.Count > 0;
        (item.Opening, item.IsClosing) = (null, true);
        try
        {
            item.CloseState.Raise();
            if (CurrentOpenMSG == name)
                CurrentOpenMSG = "";
            answered?.resultCallback?.Invoke(result);
            OnMessageBoxChanged.Raise(name);
        }
        finally
        {
            Dismiss(item);
        }

        if (isStackInUse)
            answered?.delayedCallback?.Invoke(result);
    }

    /// <summary>Closes the queued box that is being shown, or else the one on top.</summary>
    public void CloseCurrentMessagebox(bool isCallback, MessageBoxResult result)
    {
        if (Concerned is { } name)
            Close(name, isCallback, result);
    }

    /// <summary>The answer of a box's own buttons. A second press, while the box animates out, is ignored.</summary>
    public void ClosingMessageBox(object owner, MessageBoxResult result)
    {
        if (owner is MessageBoxItem { Opening: not null } item)
            Close(item.Name, isCallback: true, result);
    }

    /// <summary>Makes a name current without any panel.</summary>
    public void VirtualOpen(string name)
    {
        CurrentOpenMSG = name;
        OnMessageBoxChanged.Raise(name);
    }

    public void VirtualCloseCurrentMsgBox() => VirtualOpen("");

    public void RegisterStateEvent(string name, Action? open, Action? close)
    {
        if (!nameDictionary.ContainsKey(name))
            Log.Warning("Unknown panel state " + name);
        ItemFor(name).OpenState.Add(open);
        ItemFor(name).CloseState.Add(close);
    }

    public void UnregisterStateEvent(string name, Action? open, Action? close)
    {
        if (!nameDictionary.TryGetValue(name, out var item))
            Log.Error("Unknown panel state " + name);
        item?.OpenState.Remove(open);
        item?.CloseState.Remove(close);
    }

    /// <summary>Drops a box whose panel has gone or never came, without telling its callbacks.</summary>
    internal void Forget(string name)
    {
        if (GetMessageBoxItem(name) is not { } item)
            return;
        item.Opening = null;
        var wasCurrent = CurrentOpenMSG == name || MsgboxNameStack.Peek() == name;
        MsgboxNameStack.ToList().RemoveAll(stacked => stacked == name);
        if (wasCurrent)
            CurrentOpenMSG = MsgboxNameStack.Peek() ?? "";
        if (item.panel?.Get<MenuPanelItem>() is { IsDynamic: true })
            item.panel = null;
        FreeQueueSlot(name);
    }

    protected override void OnDisabled() => SceneInstance<MessageBoxManager>.Unregister(this);

    private static bool Adopt(MessageBoxItem item, Node panel)
    {
        item.panel = panel;
        var context = panel.Get<IDataContext>();
        if (context is not null && context.Source != item.viewModel)
            context.Source = item.viewModel;
        return context is not null;
    }

    /// <summary>Fills the box for its opening, if its panel is there.</summary>
    private static bool Prepare(MessageBoxItem item, Node? panel)
    {
        if (panel is null || item.Opening is null)
            return false;
        if (!Adopt(item, panel))
        {
            Log.Error("MessageBox need data context", panel);
            return false;
        }

        item.viewModel.Show(item.Opening);
        return true;
    }

    private void OnPanelCreated(Node panel)
    {
        var item = ItemFor(panel.Name);
        if (Prepare(item, panel))
            item.OpenState.Raise();
    }

    private void Dismiss(MessageBoxItem item)
    {
        var name = item.Name;
        item.IsClosing = false;
        if (item.Opening is not null)
        {
            // Reopened by its own callback: the panel stays, and only the answered opening goes.
            if (MsgboxNameStack.ToList().Count(stacked => stacked == name) > 1)
                MsgboxNameStack.Remove(name);
            FreeQueueSlot(name);
            return;
        }

        if (Screens is { } screens && screens.IsPanelKnown(name))
            screens.ClosePanel(name);
        if (MsgboxNameStack.Contains(name) && MsgboxNameStack.Peek() != name)
            Log.Warning("The message box is not on the top of the stack :" + name);
        Forget(name);
    }

    private MessageBoxItem ItemFor(string name) =>
        GetMessageBoxItem(name) ?? (nameDictionary[name] = new MessageBoxItem(name, ClosingMessageBox));

    private MessageBoxItem? ItemNamed(string name)
    {
        if (!nameDictionary.TryGetValue(name, out var item))
            Log.Error("Invalid message box name " + name);
        return item;
    }
}
