using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>What becomes of a panel when it has closed.</summary>
public enum PanelType
{
    /// <summary>Hidden, and kept for the next time.</summary>
    Normal,

    /// <summary>Its loaded instance is released.</summary>
    Addressable,
    Destroy,
}

/// <summary>On a panel's root: says what the back key does there, and whether the panel is kept when it closes.</summary>
public sealed class MenuPanelItem : Binder
{
    public bool supportPhysicExit;

    /// <summary>Where the search for the exit command's data context begins; by default the panel itself.</summary>
    public Node? contextPoint;
    public string exitCommandPath = "";
    public PanelType dynamicPanel;

    /// <summary>The state that took the panel in when it was loaded.</summary>
    public string menuName = "";

    public ICommand? Command { private get; set; }

    public bool IsDynamic => dynamicPanel != PanelType.Normal;

    protected override Node ContextSearchStart => contextPoint.OrNull() ?? Node;

    public void OnPhysicExit()
    {
        if (IsBound && Command is { } command && command.CanExecute())
            command.Execute();
    }

    public void RecyclePanel()
    {
        Node.SetActive(false);
        if (!IsDynamic)
            return;

        // A loaded instance holds nothing but its nodes, so releasing it and destroying it are one.
        ScreenManagerEx.Instance?.RecyclePanel(Node, menuName);
        Node.Destroy();
    }

    protected override void CreateBindings()
    {
        if (!string.IsNullOrEmpty(exitCommandPath))
            Bind(exitCommandPath, nameof(Command), ControlFlags.ResetTargetValue);
    }
}
