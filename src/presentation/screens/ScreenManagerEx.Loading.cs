namespace Tessary.Caldrin;

// Panels that are not in the scene, loaded by address when first needed.
public sealed partial class ScreenManagerEx
{
    /// <summary>After more loads than this, the assets that are no longer used are let go.</summary>
    public const int RecyclePanelCount = 5;

    /// <summary>The parent of loaded panels.</summary>
    public Node rootCanvas = null!;

    private readonly Dictionary<string, PanelLoad> loads = [];
    private readonly List<string> cachedPanelNames = [];

    /// <summary>The key under which a panel's template is registered.</summary>
    public static string AddressOf(string panelName) => $"Menu/{panelName}";

    /// <summary>Registered, or on its way.</summary>
    internal bool IsPanelKnown(string name) => panelNameDictionary.ContainsKey(name) || loads.ContainsKey(name);

    /// <summary>Starts the panel's load, or joins the one under way.</summary>
    private PanelLoad LoadOf(string name)
    {
        if (loads.TryGetValue(name, out var load))
            return load;
        loads[name] = load = new PanelLoad();
        SetInputState(InputFlag, false);
        Assets.InstantiateAsync(AddressOf(name), rootCanvas).Completed += handle => OnLoaded(name, load, handle.Result);
        return load;
    }

    private void OnLoaded(string name, PanelLoad load, Node? panel)
    {
        if (IsDestroyed)
            return;
        loads.Remove(name);
        SetInputState(InputFlag, true);
        if (panel is null)
        {
            Log.Error($"Invalid panel name {name}");
            load.Failed?.Invoke();
            return;
        }

        CountLoad(name);
        (panel.Name, panel.LocalScale, panel.LocalPosition) = (name, Vector3.One, Vector3.Zero);
        Register(panel);
        if (load.IsForState && stateDictionary.GetValueOrDefault(GetPeekStateName())?.dynamicPanel == name)
            DoChangeState(GetPeekStateName());
        if (load.Opens)
        {
            OpenPanel(name);
            load.Opened?.Invoke(panel);
        }

        // Whoever asked for it may have moved on meanwhile.
        if (GetPanelItem(panel) is { opened: false })
            panel.SetActive(false);
    }

    private void CountLoad(string name)
    {
        cachedPanelNames.Add(AddressOf(name));
        if (cachedPanelNames.Count <= RecyclePanelCount)
            return;
        cachedPanelNames.Clear();
        Assets.UnloadUnused();
    }

    /// <summary>Everything that waits for one panel.</summary>
    private sealed class PanelLoad
    {
        public bool IsForState { get; set; }

        public bool Opens { get; private set; }

        public Action<Node>? Opened { get; private set; }

        public Action? Failed { get; private set; }

        /// <summary>A caller that asks twice is answered once.</summary>
        public void OpenWhenLoaded(Action<Node>? opened, Action? failed) =>
            (Opens, Opened, Failed) = (true, Opened - opened + opened, Failed - failed + failed);

        public void CancelOpening() => (Opens, Opened, Failed) = (false, null, null);
    }
}
