using System.Reflection;

namespace Caldrin.Workbench;

/// <summary>
/// A scene that can be opened alone. <paramref name="Open"/> puts it on the stage of a game that has just begun.
/// </summary>
public sealed record Exhibit(string Name, Action Open)
{
    public static IReadOnlyList<Exhibit> All { get; } =
    [
        .. typeof(Exhibit).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(ExhibitsOf)
            .OrderBy(exhibit => exhibit.Name, StringComparer.Ordinal),
    ];

    /// <summary>
    /// The parts of it that can be photographed one by one, for an exhibit that has any. Call it in a running game.
    /// </summary>
    public Func<IEnumerable<Take>> Takes { get; init; } = () => [];

    public void Show()
    {
        Catalog.Register();
        Open();
    }

    private static IEnumerable<Exhibit> ExhibitsOf(MethodInfo method)
    {
        if (method.GetCustomAttribute<ExhibitAttribute>() is not { } mark)
            return [];
        if (method.ReturnType == typeof(void))
            return [new Exhibit(mark.Name, method.CreateDelegate<Action>())];
        return method.CreateDelegate<Func<IEnumerable<Exhibit>>>()()
            .Select(each => each with { Name = $"{mark.Name}/{each.Name}" });
    }
}

/// <summary>
/// A stretch of action: what <paramref name="Open"/> puts on the stage, from a time on and for so many seconds.
/// </summary>
public sealed record Take(string Name, float Start, float Seconds, Action Open);

/// <summary>Marks a static method that opens an exhibit, or one that returns a whole group of them.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExhibitAttribute(string name) : Attribute
{
    public string Name => name;
}
