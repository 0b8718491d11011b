using System.Diagnostics.CodeAnalysis;
namespace Caldrin.Content;

/// <summary>
/// A level of the book: a row of maps, perhaps with an opening or an ending. Deriving from this is all it takes to be found; the
/// level table says which clues each map offers. Every map has a set of its own, so a revive can start at any of them.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.OwnTypes)]
[UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptWhole.OwnTypes)]
public abstract class Level(int number)
{
    /// <summary>In the order of the book.</summary>
    public static IReadOnlyList<Level> All { get; } =
    [
        .. typeof(Level).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Level)) && !type.IsAbstract)
            .Select(type => (Level)Activator.CreateInstance(type)!)
            .OrderBy(level => level.Number),
    ];

    public int Number => number;

    /// <summary>The key of its template.</summary>
    public string AssetName => $"Levels/Level{number:00}";

    public static void RegisterAll()
    {
        foreach (var level in All)
            Assets.Register(level.AssetName, () => new Production(level).WithControl());
    }

    public virtual Act? Opening() => null;

    public abstract Act[] Maps();

    public virtual Act? Ending() => null;
}
