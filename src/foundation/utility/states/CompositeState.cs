/*
 * Forwards updates to one current sub-state, which it looks up by name. Init has to run before
 * OnEnter, which enters the default; OnExit leaves the sub-state and clears it. Sub-states may be
 * composites themselves, so names chain as in "A::B::C".
 */
namespace Tessary.Utility;

/// <summary>A state that is always in one of its sub-states, starting from a default one.</summary>
public class CompositeState<T>(T owner, HierarchicalStateMachine hsm, string? name = null) : State<T>(owner, hsm, name)
{
    private Dictionary<string, IState> nameDictionary = [];
    private string defaultState = "";

    public IState? CurrentState { get; private set; }

    public bool IsCompositeState => true;

    public override string HierachicalName => CurrentState is null ? Name : $"{Name}::{CurrentState.HierachicalName}";

    /// <summary>
    /// Names must be unique, as ToDictionary throws on a duplicate.
    /// </summary>
    public void Init(IEnumerable<IState> states, string defaultState) =>
        (nameDictionary, this.defaultState) = (states.ToDictionary(state => state.Name), defaultState);

    public override void OnEnter()
    {
        CurrentState = Machine.Find(nameDictionary, defaultState);
        Machine.Trace($"CompositeState::OnEnter {CurrentState}");
        CurrentState?.OnEnter();
    }

    public override void OnExit()
    {
        CurrentState?.OnExit();
        Machine.Trace($"CompositeState::OnExit {CurrentState}");
        CurrentState = null;
    }

    /// <summary>
    /// A name that is not found leaves the current sub-state running, while its own name exits and
    /// re-enters it. CurrentState is set before next.OnEnter, so a change requested from there
    /// exits the right state.
    /// </summary>
    public override void OnStateChange(string newState)
    {
        if (Machine.Find(nameDictionary, newState) is not { } next)
            return;
        CurrentState?.OnExit();
        Machine.Trace($"Change sub state from {CurrentState} to {next}");
        CurrentState = next;
        next.OnEnter();
    }

    public override void Update() => CurrentState?.Update();

    public override void FixedUpdate() => CurrentState?.FixedUpdate();
}
