namespace Tessary.Utility;

/// <summary>One state of a <see cref="HierarchicalStateMachine"/>.</summary>
public interface IState
{
    string Name { get; }

    /// <summary>"Outer::Inner" while a sub-state is current, else the name.</summary>
    string HierachicalName { get; }

    void OnEnter();

    void OnExit();

    /// <summary>Goes over to one of its sub-states.</summary>
    void OnStateChange(string newState);

    void Update();

    void FixedUpdate();
}

/// <summary>A state that does nothing until told otherwise. Without a name of its own it has that of its class.</summary>
public class State<T>(T owner, HierarchicalStateMachine hsm, string? name = null) : IState
{
    public string Name => name ?? GetType().Name;

    public virtual string HierachicalName => Name;

    protected T Owner => owner;

    protected HierarchicalStateMachine Machine => hsm;

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnStateChange(string newState) => throw new NotImplementedException($"{Name} has no sub-states");

    public virtual void Update() { }

    public virtual void FixedUpdate() { }

    public override string ToString() => HierachicalName;
}
