namespace Caldrin.Engine;

/// <summary>The 32 layers that a node can be on, by name. A mask has bit n set for layer n.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 1;
    public const int UI = 2;
    public const int Everything = ~0;

    private const int Count = 32;

    private static readonly PerGame<List<string>> Names = new(() => ["Default", "Ignore Raycast", "UI"]);

    /// <summary>The layer of that name; a new name takes the next free layer.</summary>
    public static int Named(string name)
    {
        var names = Names.Value;
        if (!names.Contains(name))
            names.Add(names.Count < Count ? name : throw new InvalidOperationException($"No layer is left for {name}"));
        return names.IndexOf(name);
    }

    public static int Mask(int layer) => 1 << layer;

    public static int Mask(string name) => Mask(Named(name));

    public static bool Contains(int mask, int layer) => (mask & Mask(layer)) != 0;
}
