using System.Collections;

namespace Tessary.Caldrin;

// Opening, closing, ordering and disposing of panels.
public sealed partial class ScreenManagerEx
{
    /// <summary>The flag of a panel's animator.</summary>
    public const string OpenParameter = "Open";

    /// <summary>The state that a panel's animator reaches when it has gone.</summary>
    public const string ClosedState = "Closed";

    private const string InputFlag = nameof(ScreenManagerEx);

    private static readonly Wait OpeningTime = Wait.Seconds(0.5f);

    /// <summary>How long a panel may take to animate out.</summary>
    public float maxWaitTime = 10;

    /// <summary>The distance between the sorting orders of two open panels.</summary>
    public int panelOrderStep = 10;

    private readonly Dictionary<string, Node> panelNameDictionary = [];
    private readonly Dictionary<Node, PanelItem> panelItemDictionary = [];
    private List<PanelItem> openList = [];

    public Node? GetPanel(string name) => panelNameDictionary.GetValueOrDefault(name);

    public PanelItem? GetPanelItem(Node panel) => panelItemDictionary.GetValueOrDefault(panel);

    public bool IsPanelOpened(string name) => PanelNamed(name) is { } panel && IsPanelOpened(panel);

    public bool IsPanelOpened(Node panel) => ItemOf(panel) is { opened: true };

    /// <summary>
    /// A panel that is not known is loaded first. Only then is <paramref name="callback"/> called, once it is open, or
    /// <paramref name="failed"/>.
    /// </summary>
    public void OpenPanel(string name, Action<Node>? callback = null, Action? failed = null)
    {
        if (GetPanel(name) is not { } panel)
        {
            LoadOf(name).OpenWhenLoaded(callback, failed);
            return;
        }

        OpenPanel(panel);
        ApplySortingOrder();
    }

    /// <summary>A panel that is still loading will not open.</summary>
    public void ClosePanel(string name)
    {
        if (loads.TryGetValue(name, out var load))
        {
            load.CancelOpening();
        }
        else if (PanelNamed(name) is { } panel)
        {
            ClosePanel(panel);
            ApplySortingOrder();
        }
    }

    public void TogglePanel(string name)
    {
        if (PanelNamed(name) is not { } panel)
            return;
        EnablePanel(panel, !panel.IsActive);
        ApplySortingOrder();
    }

    public void OpenPanel(Node panel)
    {
        Trace($"Open panel: {panel.Name}");
        EnablePanel(panel, true);
    }

    public void ClosePanel(Node panel)
    {
        Trace($"Close panel: {panel.Name}");
        EnablePanel(panel, false);
    }

    public void EnablePanel(Node panel, bool enable)
    {
        if (ItemOf(panel) is not { } item)
            return;
        item.opened = enable;
        var animator = panel.Get<Animator>() is { Enabled: true } enabled ? enabled : null;
        if (enable)
            Show(item, animator);
        else
            Hide(item, animator);
    }

    public bool CheckPanelSupportPhysicExit(string name) => PanelNamed(name)?.Get<MenuPanelItem>() is { supportPhysicExit: true };

    public bool TryDoPhysicExit(string name)
    {
        var exit = PanelNamed(name)?.Get<MenuPanelItem>();
        exit?.OnPhysicExit();
        return exit is not null;
    }

    /// <summary>Forgets a panel that is about to be destroyed, so that it is loaded again when next needed.</summary>
    public void RecyclePanel(Node panel, string menuName)
    {
        // Several states may share a panel, and the name tells only the last one that took it.
        foreach (var state in screenStates.Where(state => state.name == menuName || state.dynamicPanel == panel.Name))
            state.panels.Remove(panel);
        panelItemDictionary.Remove(panel);
        panelNameDictionary.Remove(panel.Name);
    }

    private void Register(Node panel)
    {
        panelNameDictionary.Add(panel.Name, panel);
        panelItemDictionary.Add(panel, new PanelItem(panel));
    }

    private void Show(PanelItem item, Animator? animator)
    {
        if (item.Closing is { IsDone: false } closing)
        {
            closing.Stop();
            Trace($"Cancel disable panel {item.panel.Name}, panel opened.");
        }

        item.panel.SetActive(true);
        item.panel.MoveToLast();
        SetInputState(InputFlag, animator is null);
        if (animator is null)
            return;
        animator.Advance(0);
        animator.SetBool(OpenParameter, true);
        StartRoutine(EnableInput());
    }

    private void Hide(PanelItem item, Animator? animator)
    {
        if (animator is not null && (!item.panel.IsActive || item.Closing is { IsDone: false }))
            return;

        // The animator of a panel under a hidden parent stands still, and would be waited for in vain.
        if (animator is not { IsRunning: true })
        {
            SetInputState(InputFlag, true);
            Dispose(item);
            return;
        }

        SetInputState(InputFlag, false);
        animator.SetBool(OpenParameter, false);
        item.Closing = StartRoutine(DisablePanel(item, animator));
    }

    private IEnumerator EnableInput()
    {
        yield return OpeningTime;
        SetInputState(InputFlag, true);
    }

    private IEnumerator DisablePanel(PanelItem item, Animator animator)
    {
        var timer = new Timer(maxWaitTime);
        var isClosed = false;
        while (!isClosed && !timer.IsEnd)
        {
            timer.Update();
            isClosed = !animator.IsRunning || animator is { IsInTransition: false, StateName: ClosedState };
            yield return Wait.EndOfFrame;
        }

        Trace($"DisablePanel {item.panel.Name}");
        Dispose(item);
        SetInputState(InputFlag, true);
    }

    private void Dispose(PanelItem item)
    {
        if (item.menuPanelItem is { IsDynamic: true } dynamic)
            dynamic.RecyclePanel();
        else
            item.panel.SetActive(false);
    }

    private void RefreshOpenList() =>
        openList = [.. panelItemDictionary.Values.Where(item => item.opened).OrderBy(item => item.siblingIndex)];

    private void ApplySortingOrder()
    {
        RefreshOpenList();
        foreach (var (index, group) in openList.Select(item => item.sortingGroup).OfType<CanvasSortingGroup>().Index())
            group.ApplySortingOrder(panelOrderStep * index);
    }

    private Node? PanelNamed(string name)
    {
        if (!panelNameDictionary.TryGetValue(name, out var panel))
            Log.Error($"Invalid panel name {name}");
        return panel;
    }

    private PanelItem? ItemOf(Node panel)
    {
        if (!panelItemDictionary.TryGetValue(panel, out var item))
            Log.Error($"Invalid panel item {panel.Name}");
        return item;
    }
}
