namespace Tessary.DataBinding;

/// <summary>Shows one list of nodes or the other by a bound flag.</summary>
public sealed class BoolSelector : Binder
{
    public string path = "";
    public bool inverse;
    public Node[] targets = [];
    public Node[] inverseTargets = [];

    private NodeSwitch nodes = null!;

    public bool IsEnabled
    {
        set => nodes.ShowOnly(value != inverse ? targets : inverseTargets);
    }

    protected override void CreateBindings()
    {
        nodes = new NodeSwitch([.. targets, .. inverseTargets]);
        Bind(path, nameof(IsEnabled));
    }
}

/// <summary>
/// Shows the nodes of the first entry whose value equals a bound text, or the name of a bound enumeration value.
/// </summary>
public sealed class StringSelector : Binder
{
    public string path = "";
    public Config[] configs = [];

    private NodeSwitch nodes = null!;

    public string? StringValue
    {
        set => nodes.ShowOnly(Array.Find(configs, config => config.value == value)?.targets ?? []);
    }

    protected override void CreateBindings()
    {
        nodes = new NodeSwitch(configs.SelectMany(config => config.targets));
        Bind(path, nameof(StringValue));
    }

    [Copied]
    public sealed record Config(string value, params Node[] targets);
}

/// <summary>Shows the nodes of every entry whose value, on the left, passes the test against a bound number.</summary>
public sealed class IntSelector : Binder
{
    public string path = "";
    public TestFunction testFunction = TestFunction.Equal;
    public Config[] configs = [];

    private NodeSwitch nodes = null!;

    public int IntValue
    {
        set => nodes.ShowOnly(configs.Where(config => TestValue(config.value, value)).SelectMany(config => config.targets));
    }

    protected override void CreateBindings()
    {
        if (!Enum.IsDefined(testFunction))
            Log.Error($"Unsupported function {testFunction}", Node);
        nodes = new NodeSwitch(configs.SelectMany(config => config.targets));
        Bind(path, nameof(IntValue));
    }

    private bool TestValue(int left, int right) => testFunction.Passes(left, right);

    [Copied]
    public sealed record Config(int value, params Node[] targets);
}
