namespace Tessary.Caldrin;

/// <summary>What the screen manager knows of one panel.</summary>
public sealed class PanelItem(Node panel)
{
    public Node panel { get; } = panel;

    public CanvasSortingGroup? sortingGroup { get; } = panel.Get<CanvasSortingGroup>();

    public MenuPanelItem? menuPanelItem { get; } = panel.Get<MenuPanelItem>();

    /// <summary>
    /// Changes as soon as the panel is asked to open or close; its node stays active until it has animated out.
    /// </summary>
    public bool opened { get; internal set; }

    public int siblingIndex => panel.SiblingIndex;

    internal bool SupportsPhysicExit => menuPanelItem is { supportPhysicExit: true };

    internal Routine? Closing { get; set; }
}
