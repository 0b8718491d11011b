namespace Tessary.Caldrin;

public enum ScreenStateTag
{
    /// <summary>Stays in the stack under the next state.</summary>
    Storable,

    /// <summary>Leaves the stack when another state is pushed on it.</summary>
    Temporary,
}

/// <summary>A screen: panels that are shown together.</summary>
public sealed class ScreenState
{
    public required string name;
    public ScreenStateTag tag;

    /// <summary>The lowest first.</summary>
    public List<Node> panels = [];

    /// <summary>A panel that is not in the scene, loaded when the state is entered and shown lowest.</summary>
    public string dynamicPanel = "";

    public Signal EnterState { get; } = new();

    public Signal ExitState { get; } = new();

    /// <summary>Asks the screen to restore itself.</summary>
    public Signal MementoState { get; } = new();
}
