namespace Caldrin.Engine;

/// <summary>Names for the values of <see cref="Sorted.SortingLayer"/>.</summary>
public static class SortingLayers
{
    private static readonly PerGame<List<string>> Names = new(() => ["Default"]);

    /// <summary>The layer of that name; a new name lies in front of all earlier ones.</summary>
    public static int Named(string name)
    {
        var names = Names.Value;
        if (!names.Contains(name))
            names.Add(name);
        return names.IndexOf(name);
    }
}
