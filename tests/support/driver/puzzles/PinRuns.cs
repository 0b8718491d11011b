using static Caldrin.Testing.PuzzleRun;
using static Tessary.Caldrin.Casualty;

namespace Caldrin.Testing;

public static class PinRuns
{
    public static PuzzleRun[] Runs =>
    [
        .. Solved("Trapdoor", "Trap Perch"),
        Lose("Trapdoor", Pulling("Perch"), Jane),
        .. Solved("Fog", "Shutter Perch blockCell2"),
        Lose("Fog", Pulling("Perch blockCell2"), Jane),
        .. Solved("Mask", "Trap Perch Hatch"),
        // The hatch waits for her perch, so her own pin goes first, and the policeman only walks up and catches her.
        Lose("Mask", Pulling("Hatch Perch"), Nobody, "lost-to-the-policeman"),
        .. Solved("Corridor", "Chock Hatch Gate"),
        Lose("Corridor", Pulling("Gate"), Jane),
        Lose("Corridor", Pulling("Trap Gate"), Nobody, "lost-in-the-pit"),
        Lose("Corridor", Pulling("Trap"), Nobody, "lost-with-the-floor-open"),
        .. Solved("Bat", "Rack Perch Hatch"),
        Win("Bat", Pulling("Hatch Rack Perch"), "won-on-the-floor"),
        Lose("Bat", Pulling("Perch Hatch"), Jane),
        Lose("Bat", Pulling("Cistern Rack Perch Hatch"), Jane, "lost-to-the-water"),
        .. Solved("Arrow", "Trap Screen Perch"),
        Lose("Arrow", Pulling("Perch Screen"), Tom),
        Lose("Arrow", Pulling("Perch Trap"), Tom, "lost-to-the-soldier"),
        Lose("Arrow", Pulling("Perch"), Tom, "lost-when-spotted"),
        .. Solved("Arrow", "Screen Trap Perch", "screen-first"),
        .. Solved("Pit", "Shelf Ice Perch"),
        Win("Pit", Pulling("Ice Shelf Perch"), "won-with-the-slab-first"),
        Lose("Pit", Pulling("Perch"), Jane),
        Lose("Pit", Pulling("Shelf Perch"), Jane, "lost-before-the-pit-is-filled"),
        .. Solved("Boulder", "Chock Hatch Perch"),
        Win("Boulder", Pulling("Hatch Chock Perch", seconds: 4.1f), "won-in-one-roll"),
        Lose("Boulder", Pulling("Perch"), Jane),
        Lose("Boulder", Pulling("Chock Perch"), Jane, "lost-before-the-soldiers-fall"),
        .. Solved("Lava", "Spring Basin Perch"),
        Lose("Lava", Pulling("Perch"), Jane),
        Lose("Lava", Pulling("Basin Spring Perch"), Jane, "lost-too-late"),
        Win("Bonk", game => game.Drag(Round(-1.1f, 3, 0.6f))),
        // A smaller ball drawn lopsided on the lower half of the roof still rolls off onto him.
        Win("Bonk", game => game.Drag([.. Round(-0.5f, 2.6f, 0.4f).Select((point, i) => point + new Vector2(i % 3 * 6, 0))]), "won-with-a-small-ball"),
        // However small, a ball drawn over the roof's high end rolls the whole roof down.
        Win("Bonk", game => game.Drag(Round(-1.9f, 4, 0.3f)), "won-with-a-little-ball-at-the-high-end"),
        // Whatever is not a ball stays on the kiosk's roof, where it breaks up: a plank, a cone or a scribble, a square, and a
        // tangle of loops, however round it is as a whole, over the middle of the roof or by the pad's edge nearest the ogre.
        Lose("Bonk", game => game.Drag(Tangle(-1, 3, 1.2f)), Nobody, "lost-with-a-tangle"),
        Lose("Bonk", game => game.Drag(Tangle(-0.5f, 3.3f, 1.1f)), Nobody, "lost-with-a-tangle-by-the-edge"),
        Lose("Bonk", game => game.Drag(At(-1.6f, 3.6f), At(-0.6f, 3.6f), At(-0.6f, 2.6f), At(-1.6f, 2.6f), At(-1.6f, 3.6f)), Nobody, "lost-with-a-square"),
        Lose("Bonk", game => game.Drag(At(-2.2f, 2.6f), At(0, 2.6f)), Nobody, "lost-lying-on-the-roof"),
        Lose("Bonk", game => game.Drag(At(-1.5f, 2.2f), At(-1, 3.9f), At(-0.5f, 2.2f), At(-1.5f, 2.2f)), Nobody, "lost-with-a-cone"),
        Lose("Bonk", game => game.Drag([.. Enumerable.Range(0, 10).Select(i => At(i % 2 == 0 ? -1.2f : -0.2f, 2.2f + (0.22f * i)))]), Nobody, "lost-with-a-scribble"),
        // Drawn upright, a plank topples down the slope and still lies on the roof.
        Lose("Bonk", game => game.Drag(At(0, 4.6f), At(0, 2.1f)), Nobody, "lost-toppled-on-the-roof"),
        Lose("Bonk", game => game.Drag(At(-3.6f, 3), At(-2.6f, 4)), Tom),
        Lose("Bonk", game => game.Drag(At(-4.9f, 3), At(-4.4f, 4)), Nobody, "lost-on-the-street"),
    ];

    /// <summary>The solution as it is meant, and again by a slower hand that misses the middle of each ring.</summary>
    private static PuzzleRun[] Solved(string puzzle, string pins, string? way = null) =>
    [
        Win(puzzle, Pulling(pins), way is null ? "won" : $"won-{way}"),
        Win(puzzle, Pulling(pins, seconds: 4.1f, miss: new(-31, 27)), way is null ? "won-loosely" : $"won-{way}-loosely"),
    ];

    /// <summary>A ball drawn round from its top, in the puzzle's world.</summary>
    private static Vector2[] Round(float x, float y, float radius) =>
        [.. Enumerable.Range(0, 21).Select(i => At(x + (radius * MathF.Sin(i * MathF.Tau / 20)), y + (radius * MathF.Cos(i * MathF.Tau / 20))))];

    /// <summary>Loops scribbled round and round a middle, each of another size, as a quick hand makes a tangle.</summary>
    private static Vector2[] Tangle(float x, float y, float size) =>
        [.. Enumerable.Range(0, 60).Select(i => (Turn: i * 0.9f, Reach: size * (0.45f + (0.55f * MathF.Abs(MathF.Sin(i * 1.7f)))) / 2))
            .Select(loop => At(x + (loop.Reach * MathF.Cos(loop.Turn)), y + (loop.Reach * MathF.Sin(loop.Turn * 1.1f))))];

    private static Action<Harness> Pulling(string pins, float seconds = 2.5f, Vector2 miss = default) => game =>
    {
        foreach (var (index, pin) in pins.Split(' ').Index())
        {
            game.Run(index == 0 ? 0 : seconds);
            game.Tap(At(pin) + miss);
        }
    };
}
