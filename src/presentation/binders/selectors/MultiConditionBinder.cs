/*
 * Folds the bound flags into one condition that picks targets or inverseTargets. CreateBindings
 * ties path i to the property PathValue{i}, whose setter calls Store, and Store evaluates all the
 * flags again on every change. Until its value arrives, a flag counts as false, whatever its
 * valueInverse says.
 */
namespace Tessary.DataBinding;

/// <summary>Shows one list of nodes or the other by whether any, or all, of up to five bound flags are on.</summary>
public sealed class MultiConditionBinder : Binder
{
    /// <summary>
    /// Must match the number of PathValue properties, since their names are built from the index.
    /// </summary>
    private const int MaxPaths = 5;

    public CompositeType type;
    public PathConfig[] paths = [];
    public Node[] targets = [];
    public Node[] inverseTargets = [];

    private readonly bool[] pathValues = new bool[MaxPaths];
    private NodeSwitch nodes = null!;

    public enum CompositeType
    {
        Or,
        And,
    }

    public bool PathValue0 { get => pathValues[0]; set => Store(0, value); }

    public bool PathValue1 { get => pathValues[1]; set => Store(1, value); }

    public bool PathValue2 { get => pathValues[2]; set => Store(2, value); }

    public bool PathValue3 { get => pathValues[3]; set => Store(3, value); }

    public bool PathValue4 { get => pathValues[4]; set => Store(4, value); }

    protected override void CreateBindings()
    {
        if (targets.Length + inverseTargets.Length == 0)
            return;
        if (paths.Length > MaxPaths)
        {
            Log.Error("MultiConditionBinder error ", Node);
            return;
        }

        // Made before the first Bind, because Store uses it for each value that arrives.
        nodes = new NodeSwitch([.. targets, .. inverseTargets]);
        for (var i = 0; i < paths.Length; i++)
            Bind(paths[i].path, $"PathValue{i}");
    }

    private void Store(int index, bool value)
    {
        pathValues[index] = value != paths[index].valueInverse;
        // Slots beyond the configured paths stay false, and would keep And from ever holding: two
        // paths that are both on must give true.
        var values = pathValues.AsSpan(0, paths.Length);
        var holds = type == CompositeType.And ? !values.Contains(false) : values.Contains(true);
        nodes.ShowOnly(holds ? targets : inverseTargets);
    }

    public sealed record PathConfig(string path, bool valueInverse = false);
}
