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
        Win("Bonk", game => game.Drag(At(1.7f, 3.2f), At(2.7f, 5.2f), At(3.7f, 3.2f), At(1.9f, 3.2f))),
        // A plank laid over the right half of the sky comes down on the street lamp by the ogre, and breaks there.
        Lose("Bonk", game => game.Drag(At(0.5f, 2), At(4.4f, 2.3f)), Nobody, "lost-on-the-lamp"),
        Lose("Bonk", game => game.Drag(At(-2.5f, 3), At(-1.5f, 4)), Tom),
        Lose("Bonk", game => game.Drag(At(0.6f, 3), At(0.8f, 4)), Nobody, "lost-on-the-street"),
    ];

    /// <summary>The solution as it is meant, and again by a slower hand that misses the middle of each ring.</summary>
    private static PuzzleRun[] Solved(string puzzle, string pins, string? way = null) =>
    [
        Win(puzzle, Pulling(pins), way is null ? "won" : $"won-{way}"),
        Win(puzzle, Pulling(pins, seconds: 4.1f, miss: new(-31, 27)), way is null ? "won-loosely" : $"won-{way}-loosely"),
    ];

    private static Action<Harness> Pulling(string pins, float seconds = 2.5f, Vector2 miss = default) => game =>
    {
        foreach (var (index, pin) in pins.Split(' ').Index())
        {
            game.Run(index == 0 ? 0 : seconds);
            game.Tap(At(pin) + miss);
        }
    };
}
