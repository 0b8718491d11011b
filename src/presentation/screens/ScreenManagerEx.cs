namespace Tessary.Caldrin;

/// <summary>
/// Owns the screens: a back stack of named states, the panels that each of them shows, the flags that block input while
/// something moves or loads, and the back key. Failures are logged and the operation is skipped.
/// </summary>
public sealed partial class ScreenManagerEx : Component
{
    public string startState = "";

    /// <summary>The panels that are in the scene, message boxes included.</summary>
    public Node[] panels = [];
    public ScreenState[] screenStates = [];
    public bool enableDebug;

    private readonly Dictionary<string, ScreenState> stateDictionary = [];
    private readonly ListStack<string> stateStack = new();
    private readonly Dictionary<string, bool> inputModifier = [];
    private ScreenState? currentState;
    private bool isInitialized;

    public static ScreenManagerEx? Instance => SceneInstance<ScreenManagerEx>.Find();

    /// <summary>Raised with the name of every pushed state.</summary>
    public Signal<string> EnterMenu { get; } = new();

    public int StateStackCount => stateStack.Count;

    /// <summary>Hides the scene's panels and enters the start state. Only the first call does anything.</summary>
    public void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        foreach (var panel in panels)
        {
            Register(panel);
            panel.SetActive(false);
        }

        foreach (var state in screenStates)
            stateDictionary.Add(state.name, state);
        ChangeState(startState);

        // Most panels are never opened while the game runs; their pictures are drawn in full when one is.
        Shelf.Put(panels);
    }

    public string GetPeekStateName() => stateStack.Peek() ?? "";

    /// <summary>Replaces the state on top.</summary>
    public void ChangeState(string name)
    {
        var left = stateStack.Pop();
        stateStack.Push(name);
        Trace($"ChangeState: {left} => {name}");
        DoChangeState(name);
    }

    /// <summary>A state that lies lower in the stack moves to the top; the one on top is entered again.</summary>
    public void PushState(string name)
    {
        Trace($"PushState: {currentState?.name} => {name}");
        EnterMenu.Raise(name);
        if (name != stateStack.Peek())
        {
            if (stateDictionary.GetValueOrDefault(GetPeekStateName()) is { tag: ScreenStateTag.Temporary })
                stateStack.Pop();
            stateStack.Remove(name);
            stateStack.Push(name);
        }

        DoChangeState(name);
        if (name == startState && Time.Scale == 0)
            Time.Scale = 1;
    }

    public void PopState()
    {
        if (stateStack.Count < 2)
        {
            Log.Warning($"Invalid operation. current state stack count {stateStack.Count}");
            return;
        }

        var left = stateStack.Pop();
        Trace($"PopState: {left} => {GetPeekStateName()}");
        DoChangeState(GetPeekStateName());
    }

    /// <summary>The interface takes the pointer only while every flag is true. A flag is a switch, not a counter.</summary>
    public void SetInputState(string key, bool value)
    {
        if (inputModifier.TryGetValue(key, out var known) && known == value)
            return;
        inputModifier[key] = value;
        PointerDispatcher.Current.Enabled = !inputModifier.ContainsValue(false);
    }

    public void LogInputFlag()
    {
        if (inputModifier.FirstOrDefault(flag => !flag.Value).Key is { } blocking)
            Log.Info(blocking);
    }

    public void RegisterStateEvent(string name, Action? enter, Action? exit) => WithState(name, state =>
    {
        state.EnterState.Add(enter);
        state.ExitState.Add(exit);
    });

    public void UnregisterStateEvent(string name, Action? enter, Action? exit) => WithState(name, state =>
    {
        state.EnterState.Remove(enter);
        state.ExitState.Remove(exit);
    });

    public void RegisterMementoStateEvent(string name, Action memento) =>
        WithState(name, state => state.MementoState.Add(memento));

    public void UnregisterMementoStateEvent(string name, Action memento) =>
        WithState(name, state => state.MementoState.Remove(memento));

    public void RestoreMementoState(string name) => StateNamed(name)?.MementoState.Raise();

    public StateMemento GetStateMemento() => new() { stateList = [.. stateStack.ToList()] };

    /// <summary>Rebuilds the stack and enters its top. Reopening the memento's message box is left to the caller.</summary>
    public void SetStateStackMemento(StateMemento memento)
    {
        if (memento.stateList.Count == 0)
            return;
        stateStack.Clear();
        memento.stateList.ForEach(stateStack.Push);
        ChangeState(GetPeekStateName());
    }

    /// <summary>The back key. True when a screen, and not a message box, took it.</summary>
    public bool OnExecutePhysicExit() =>
        SceneInstance<MessageBoxManager>.Find()?.PhysicExitCurrentMessageBox() is null or MessageBoxExitResult.NoMessageBox
        && PhysicExitCurrentMenu();

    public bool PhysicExitCurrentMenu()
    {
        if (stateStack.Count < 2 || StateNamed(GetPeekStateName()) is not { } top)
            return false;
        if (!top.panels.Exists(panel => GetPanelItem(panel) is { SupportsPhysicExit: true }))
            return false;

        if (openList.Find(item => item.SupportsPhysicExit) is { } answering)
            answering.menuPanelItem!.OnPhysicExit();
        else
            PopState();
        return true;
    }

    protected override void OnFrame()
    {
        if (Input.KeyReleased(Key.Back))
            OnExecutePhysicExit();
    }

    protected override void OnDisabled() => SceneInstance<ScreenManagerEx>.Unregister(this);

    /// <summary>The dispatcher outlives the scene, and the flags that hold it off do not.</summary>
    protected override void OnDestroyed()
    {
        if (inputModifier.ContainsValue(false))
            PointerDispatcher.Current.Enabled = true;
    }

    private void DoChangeState(string name)
    {
        if (StateNamed(name) is not { } state || !HasItsPanels(state))
            return;

        currentState?.ExitState.Raise();
        currentState = state;
        state.EnterState.Raise();

        // A callback may have gone on to another state, whose panels are then in place.
        if (currentState != state)
            return;
        RefreshOpenList();
        var leaving = openList.ConvertAll(item => item.panel).FindAll(panel => !state.panels.Contains(panel));
        foreach (var panel in state.panels.FindAll(panel => !IsPanelOpened(panel)))
            OpenPanel(panel);
        foreach (var panel in leaving)
        {
            ClosePanel(panel);
            SceneInstance<MessageBoxManager>.Find()?.Forget(panel.Name);
        }

        foreach (var panel in state.panels)
            panel.MoveToLast();
        ApplySortingOrder();
    }

    /// <summary>
    /// False while the state's dynamic panel is still to be loaded; the state is entered again when it arrives.
    /// </summary>
    private bool HasItsPanels(ScreenState state)
    {
        if (string.IsNullOrEmpty(state.dynamicPanel))
            return true;
        if (GetPanel(state.dynamicPanel) is not { } panel)
        {
            LoadOf(state.dynamicPanel).IsForState = true;
            return false;
        }

        if (!state.panels.Contains(panel))
        {
            state.panels.Insert(0, panel);
            panel.Get<MenuPanelItem>()?.menuName = state.name;
        }

        return true;
    }

    private ScreenState? StateNamed(string name)
    {
        if (!stateDictionary.TryGetValue(name, out var state))
            Log.Warning($"Invalid state name {name}");
        return state;
    }

    private void WithState(string name, Action<ScreenState> change)
    {
        if (stateDictionary.TryGetValue(name, out var state))
            change(state);
        else
            Log.Error($"Unknown panel state {name}");
    }

    private void Trace(string line)
    {
        if (enableDebug)
            Log.Info(line);
    }
}
