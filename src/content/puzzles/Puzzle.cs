using System.Diagnostics.CodeAnalysis;
namespace Caldrin.Content;

/// <summary>
/// The scene of one mini-game. Deriving from this is all it takes to be found: <c>LensPuzzle</c> is the template
/// "MiniGames/Lens", and its goal is the text "Puzzle.Lens". The level table says which clue opens it.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.OwnTypes)]
[UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptWhole.OwnTypes)]
public abstract class Puzzle
{
    public static IReadOnlyList<Puzzle> All { get; } =
    [
        .. typeof(Puzzle).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Puzzle)) && !type.IsAbstract)
            .Select(type => (Puzzle)Activator.CreateInstance(type)!),
    ];

    public string Name => GetType().Name[..^nameof(Puzzle).Length];

    public string AssetName => $"MiniGames/{Name}";

    /// <summary>The key of the line that tells the player what to do.</summary>
    public string Goal => $"Puzzle.{Name}";

    public static void RegisterAll()
    {
        foreach (var puzzle in All)
            Assets.Register(puzzle.AssetName, () => puzzle.Build().Named(puzzle.Name));
    }

    /// <summary>
    /// The root stands at the origin of a world that shows x from -5.4 to 5.4 and y from -9.6 to 9.6. The game's own buttons and
    /// the goal cover what is above y = 7.3 and below y = -7.7.
    /// </summary>
    protected abstract Node Build();
}
