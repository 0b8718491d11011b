namespace Tessary.Utility;

/// <summary>
/// Named states in two levels. A change is asked for, and made at the next update; "Outer::Inner" names a sub-state.
/// </summary>
/// <param name="owner">What the log lines are about.</param>
public sealed class HierarchicalStateMachine(bool enableDebug, object? owner)
{
    private Dictionary<string, IState> nameDictionary = [];
    private (string Name, bool IsReplaceable)? pendingStateChange;

    /// <summary>
    /// The hierarchical names of <see cref="PreviousState"/> and <see cref="CurrentState"/> after a change. Before the first
    /// state, there is none.
    /// </summary>
    public event Action<string?, string>? StateChanged;

    public IState? CurrentState { get; private set; }

    public IState? PreviousState { get; private set; }

    public string? CurrentStateName => CurrentState?.HierachicalName;

    public string? PreviousStateName => PreviousState?.HierachicalName;

    /// <exception cref="ArgumentException">Two states have one name.</exception>
    public void Init(IEnumerable<IState> states, string defaultState)
    {
        nameDictionary = states.ToDictionary(state => state.Name);
        DoChangeState(defaultState);
    }

    /// <summary>The first request of a frame wins, unless it allows itself to be overwritten.</summary>
    public void ChangeState(string stateName, bool overwriteFlag = false)
    {
        if (pendingStateChange is { IsReplaceable: false } firm)
        {
            Trace($"Reject state changing from {firm.Name} to {stateName}", LogSeverity.Warning);
            return;
        }

        if (pendingStateChange is { } replaced)
            Trace($"ChangeState will replace state {replaced.Name} with {stateName}", LogSeverity.Warning);
        pendingStateChange = (stateName, overwriteFlag);
    }

    public void ForceChangeState(string stateName)
    {
        CleanPendingState();
        DoChangeState(stateName);
    }

    public void CleanPendingState() => pendingStateChange = null;

    public void Update()
    {
        if (pendingStateChange is { } pending)
            ForceChangeState(pending.Name);
        CurrentState?.Update();
    }

    public IState? GetStateByName(string name) => nameDictionary.GetValueOrDefault(name);

    public bool In(params ReadOnlySpan<string> names) => CurrentState is not null && names.Contains(CurrentState.Name);

    internal IState? Find(Dictionary<string, IState> states, string name)
    {
        if (!states.TryGetValue(name, out var state))
            Log.Error($"Invalid state name: {name}", owner);
        return state;
    }

    internal void Trace(string message, LogSeverity severity = LogSeverity.Info)
    {
        if (enableDebug)
            Log.Write(severity, message, owner);
    }

    private void DoChangeState(string name)
    {
        var parts = name.Split("::", StringSplitOptions.RemoveEmptyEntries);
        if (Find(nameDictionary, parts.Length is 1 or 2 ? parts[0] : name) is not { } next)
            return;

        var previousName = CurrentStateName;
        PreviousState = CurrentState;
        if (parts.Length == 2 && next != CurrentState)
            Log.Warning($"Transfer to internal state{CurrentState?.Name}", owner);
        if (parts.Length == 1 || next != CurrentState)
        {
            CurrentState?.OnExit();
            Trace($"Change state from {previousName} to {next.Name}");
            CurrentState = next;
            next.OnEnter();
        }

        if (parts.Length == 2)
            next.OnStateChange(parts[1]);

        // The previous state's name as it stands now: a composite that was left has forgotten its sub-state, and one changed
        // within is the current state itself.
        StateChanged?.Invoke(PreviousStateName, CurrentStateName!);
    }
}
