namespace Tessary.DataBinding;

/// <summary>Shows nodes by a bound set of flags, which arrives as their names with commas between.</summary>
public sealed class FlagsEnumBinder : Binder
{
    public string path = "";

    /// <summary>The first of these whose value is exactly the bound text shows its nodes.</summary>
    public Config[] wholeConfigs = [];

    /// <summary>So does the first of these whose flags are all set.</summary>
    public Config[] includeConfigs = [];

    private NodeSwitch nodes = null!;

    public string? StringValues
    {
        set
        {
            var text = value ?? "";
            var flags = Flags(text);
            var whole = Array.Find(wholeConfigs, config => config.value == text);
            var included = Array.Find(includeConfigs, config => Flags(config.value).All(flags.Contains));
            nodes.ShowOnly([.. whole?.targets ?? [], .. included?.targets ?? []]);
        }
    }

    protected override void CreateBindings()
    {
        Node[] targets = [.. wholeConfigs.Concat(includeConfigs).SelectMany(config => config.targets)];
        if (targets.Length == 0)
            return;
        nodes = new NodeSwitch(targets);
        Bind(path, nameof(StringValues));
    }

    private static string[] Flags(string text) => text.Split(',', StringSplitOptions.TrimEntries);

    [Copied]
    public sealed record Config(string value, params Node[] targets);
}
