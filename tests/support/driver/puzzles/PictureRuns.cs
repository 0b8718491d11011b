/*
 * Plays the picture puzzles through a Harness by dragging and tapping, and pairs each script with
 * the win or loss it must end in. Runs holds the scripts, and the helpers below turn names of
 * things into gestures. Names are looked up on the Stage while a script plays, not when the list
 * is built, so each gesture starts from where the earlier ones left things.
 */
using Caldrin.Content;
using Tessary.Caldrin;
using static Caldrin.Testing.PuzzleRun;

namespace Caldrin.Testing;

public static class PictureRuns
{
    public static PuzzleRun[] Runs =>
    [
        Win("Scratch", game => game.Drag([.. Enumerable.Range(0, 8).Select(Sweep)])),
        Win("Lens", game => Search(game, "hammer", "rope", "plank")),
        Win("Lens", LetGoInTheTipsRing, how: "tip"),
        Win("Slots", game => Search(game, "cog-sun", "cog-coral", "cog-teal")),
        Win("Slots", LetGoInTheTipsRing, how: "tip"),
        Win("Lenses", game =>
        {
            // Lenses and pieces pair up by order among the children, and Zip stops at the shorter
            // list, so a lens without a piece named here would go unused.
            foreach (var (lens, piece) in Stage.Find("Magnifiers")!.Children.Zip(["key-bow", "key-stem", "key-bit"]))
                Search(game, lens, piece);
        }),
        Win("Overlap", game =>
        {
            var lenses = Stage.Find("Magnifiers")!.Children;
            Search(game, lenses[0], "ruby");
            Search(game, lenses[0], "key-red");
            Search(game, lenses[1], "emerald");
            Search(game, lenses[1], "key-blue");
        }),
        Win("Window", game =>
        {
            foreach (var clue in (string[])["feather", "boot-print"])
                Inspect(game, clue);
            // The door is dragged aside before the cushion is inspected; the other two clues come
            // first.
            game.Drag(At("SlidingDoor"), At(-3, 2.9f));
            Inspect(game, "cushion");
            game.Tap("GotThemButton");
        }),
        Win("Sort", game =>
        {
            game.Tap("TipButton");
            game.Screenshot("puzzles/Sort-tip-as-the-crates-are-filled");
            foreach (var (piece, crate) in Cargo)
                game.Drag(At($"Sort(Clone)/{piece}"), At($"Crate of {crate}/crate"));
        }),
        Win("Combine", game =>
        {
            game.Run(1);
            // The last drag finds the two results only by place, so its ends must match the spots
            // given to these two calls.
            Combine(game, "soap", "nail", At(-2, -4));
            Combine(game, "candle", "spoon", At(2, -4));
            game.Drag(At(-2, -4), At(2, -4));
        }),
        Win("Suspects", game => Judge(game, "PoliceButton", "HomeButton", "HomeButton", "PoliceButton")),
        Win("Suspects", game =>
        {
            for (var i = 0; i < 4; i++)
            {
                game.Until(() => Stage.Find("Buttons") is not null);
                game.Tap("TipButton");
                game.Screenshot($"puzzles/Suspects-{i}");
                // The tap lands wherever the tip's picture lies, so this run carries no list of
                // answers as the first one does.
                game.Tap(At("TipImg"));
            }
        }, how: "tip"),
        Lose("Suspects", game => Judge(game, "PoliceButton", "PoliceButton"), Casualty.Nobody),
        Win("Jigsaw", game =>
        {
            game.Tap("TipButton");
            game.Run(0.5f);
            game.Screenshot("puzzles/Jigsaw-tip-before-the-first-piece");
            // Piece 0 is the anchor: the loop starts at 1 and fits each other piece against
            // wherever this one lies.
            game.Drag(At("Piece0"), At(-3.6f, 2.8f));
            for (var piece = 1; piece < JigsawPuzzle.Columns * JigsawPuzzle.Rows; piece++)
                Fit(game, piece, beside: 0);
        }),
        Win("Jigsaw", game =>
        {
            // Each piece is let go about 78 pixels from its place, in a mixed order, and must
            // still count as placed.
            foreach (var piece in (int[])[4, 1, 3, 0, 5, 2])
                Place(game, piece, new(60, -50));
        }, how: "placed"),
    ];

    private static (string Piece, string Crate)[] Cargo =>
        [("fish", "sea"), ("crab", "sea"), ("apple", "tree"), ("pear", "tree"), ("cheese", "cow"), ("milk", "cow")];

    /// <summary>Drags a piece, with its group, to where it belongs as seen from another.</summary>
    public static void Fit(Harness game, int piece, int beside)
    {
        game.Press(At($"Piece{piece}"));
        game.MoveTo(Input.Pointer + new Vector2(0, 40));
        // The gap between the two homes is added to where the other piece lies now: homes at 100
        // and 300 across, with that piece at 250, give 450.
        var place = At($"Piece{beside}") + JigsawPuzzle.HomeOf(piece) - JigsawPuzzle.HomeOf(beside);
        // The pointer moves by the distance the piece still lacks, so it doesn't matter where on
        // the piece it was gripped. This must be read after the lift above, which may have moved
        // the piece.
        game.MoveTo(Input.Pointer + place - At($"Piece{piece}"));
        game.Step(3);
        game.Release();
        game.Step(3);
    }

    /// <summary>Lets a piece go that far, in pixels, from its place in the frame.</summary>
    public static void Place(Harness game, int piece, Vector2 off)
    {
        game.Press(At($"Piece{piece}"));
        game.MoveTo(Input.Pointer + new Vector2(0, 40));
        // Here the pointer itself goes to the target, which is measured from the middle of the
        // screen.
        game.MoveTo((Screen.Size / 2) + JigsawPuzzle.PlaceOf(piece) + off);
        game.Step(3);
        game.Release();
        game.Step(3);
    }

    public static void Search(Harness game, Node lens, string thing)
    {
        game.Drag(Harness.ScreenPointOf(lens), At(thing));
        game.Run(1.2f);
    }

    /// <summary>Takes one thing down to that place on the bench, and the other onto it wherever it has come to lie.</summary>
    public static void Combine(Harness game, string one, string other, Vector2 place)
    {
        game.Drag(At($"Shelf/{one}"), place);
        // The thing is found again after the drag, by the start of its name and skipping inactive
        // ones; Last throws if none is left.
        var taken = Stage.Find("Shelf")!.Children.Last(thing => thing.IsActive && thing.Name.StartsWith(one, StringComparison.Ordinal));
        game.Drag(At($"Shelf/{other}"), Harness.ScreenPointOf(taken));
    }

    /// <summary>
    /// Four sweeps across the board from side to side, none of which goes right to its edge. The board stands in the middle
    /// of the screen's bottom edge, however wide the screen.
    /// </summary>
    public static Vector2 Sweep(int corner) =>
        new(((Screen.Width - 1080) / 2) + (corner % 4 is 0 or 3 ? 120 : 960), 1130 - (corner / 2 * 320));

    /// <summary>
    /// The lens is looked up afresh for each thing, and starts from where the last search left it.
    /// </summary>
    private static void Search(Harness game, params string[] things) =>
        Array.ForEach(things, thing => Search(game, Stage.Find("Magnifier")!, thing));

    /// <summary>As a player uses the tip: lets the lens go in the ring that it shows, once for each thing.</summary>
    private static void LetGoInTheTipsRing(Harness game)
    {
        for (var i = 0; i < MaskCtr.instance!.lookTrans.Length; i++)
        {
            game.Tap("TipButton");
            // The ring is looked up only after the tip has been tapped and a step has passed.
            game.Step();
            game.Drag(Harness.ScreenPointOf(Stage.Find("Magnifier")!), Harness.ScreenPointOf(Stage.Find("search")!));
            game.Run(1.2f);
        }
    }

    private static void Inspect(Harness game, string clue)
    {
        game.Drag(At("Light"), At(clue));
        game.Tap(clue);
    }

    private static void Judge(Harness game, params string[] buttons) => Array.ForEach(buttons, button => game.Tap(button));
}
