using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Tessary.Caldrin;

namespace Caldrin.Testing;

/// <summary>
/// One way to play a puzzle with the pointer, and how it must end. Runs are listed in static properties of type
/// <c>PuzzleRun[]</c>, where <see cref="PuzzleTests"/> finds them.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.OwnTypes)]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.OwnTypes)]
public sealed record PuzzleRun(string Puzzle, string How, bool Wins, Action<Harness> Play)
{
    public static IReadOnlyList<PuzzleRun> All { get; } =
    [
        .. typeof(PuzzleRun).Assembly.GetTypes()
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Where(property => property.PropertyType == typeof(PuzzleRun[]))
            .SelectMany(property => (PuzzleRun[])property.GetValue(null)!),
    ];

    public string Name => $"{Puzzle}-{How}";

    /// <summary>Who comes to grief in a losing run, and so who the failure panel shows.</summary>
    public Casualty? Shows { get; init; }

    public static PuzzleRun Win(string puzzle, Action<Harness> play, string how = "won") => new(puzzle, how, Wins: true, play);

    public static PuzzleRun Lose(string puzzle, Action<Harness> play, Casualty shows, string how = "lost") =>
        new(puzzle, how, Wins: false, play) { Shows = shows };

    /// <summary>The point of the screen that shows a point of a puzzle's world.</summary>
    public static Vector2 At(float x, float y) => (Screen.Size / 2) + (new Vector2(x, y) * Screen.PixelsPerUnit);

    /// <summary>The point of the screen that shows the first active node of that name.</summary>
    public static Vector2 At(string name)
    {
        // The level around a puzzle may have a prop of the same name, so the puzzle's own comes first.
        var node = Stage.Find<GamePlayController>()?.MiniGame?.FindInTree(name, includeInactive: false);
        return Harness.ScreenPointOf(node ?? Stage.Find(name) ?? throw new InvalidOperationException($"Nothing is named {name}"));
    }
}
