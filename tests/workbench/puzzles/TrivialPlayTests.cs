using Caldrin.Content;
using Tessary.Caldrin;
using static Caldrin.Testing.PuzzleRun;

namespace Caldrin.Workbench.Tests;

/// <summary>Every puzzle has a tip, and none gives itself up to a gesture that skips the idea that its scene sets up.</summary>
public sealed class TrivialPlayTests
{
    [Flags]
    public enum Gesture
    {
        None = 0,
        Flat = 1,
        Upright = 2,
        Leaning = 4,
        Scribble = 8,
        Hairpins = 16,
        Thirds = 32,
        Taps = 64,
        Waving = 128,
    }

    /// <summary>
    /// What a puzzle's idea is made of: a cut is a straight swipe, Scratch is won by rubbing, and a lean-to is a shelter that
    /// stands on the ground. A bridge sags under the bough that hangs over the brook, so no straight line makes one.
    /// </summary>
    private static readonly Dictionary<string, Gesture> Idea = new()
    {
        ["Share"] = Gesture.Flat | Gesture.Upright | Gesture.Leaning,
        ["Scales"] = Gesture.Flat,
        ["Roof"] = Gesture.Leaning,
        ["Snow"] = Gesture.Leaning,
        ["Scratch"] = Gesture.Scribble,
    };

    public static TheoryData<string> Puzzles => [.. Puzzle.All.Select(puzzle => puzzle.Name)];

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_puzzle_is_won_by_no_straight_line_or_scribble_that_skips_its_idea(string name)
    {
        var allowed = Idea.GetValueOrDefault(name);
        List<string> wins = [];
        foreach (var (kind, label, play) in Gestures().Where(gesture => !allowed.HasFlag(gesture.Kind)))
        {
            using var game = Open(name);
            play(game);
            for (var second = 0; second < 14 && MiniGameOutcome.IsWon is null; second++)
                game.Run(1);
            if (MiniGameOutcome.IsWon != true)
                continue;
            wins.Add($"{kind} {label}");
            game.Screenshot($"puzzles/{name}-won-by-{label}");
        }

        Assert.Empty(wins);
    }

    /// <summary>
    /// The tip must put something on the screen that was not there and that the opening's hint did not show, or tint what
    /// is there; and a hand or a line that it shows takes the place of the opening's, rather than stacking on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void Every_puzzle_has_a_tip_that_shows_something_new(string name)
    {
        using var game = Open(name);
        game.Run(2);
        var opening = Stage.FindAll<MiniGameController>().Select(controller => controller.newPlayObj).ToHashSet();
        var strokes = Stage.FindAll<DemonstrationHand>().Select(hand => hand.Stroke).Where(stroke => stroke.Length > 1).ToList();
        var before = Stage.Nodes().ToHashSet();
        var tints = Stage.FindAll<IColored>().ToDictionary(picture => picture, picture => picture.Color);

        game.Tap("TipButton");
        game.Step(3);
        var shown = Stage.Nodes()
            .Where(node => !before.Contains(node) && !opening.Contains(node))
            .Select(node => node.Name)
            .Concat(tints.Where(tint => tint.Key.Color != tint.Value).Select(tint => $"{tint.Key} tinted"))
            .ToList();
        game.Screenshot($"puzzles/{name}-tip");

        Assert.NotEmpty(shown);
        Assert.True(Stage.Nodes().Count(node => node.Name == "Hand" && node.IsActiveInScene) <= 1, "two hands show at once");

        // Dots to trace take the place of the opening's hand, which would draw the same way just beside them; and they lay
        // out more than the hand drew, unless the hand already drew the way and the tip goes on to show why it works.
        if (Stage.Find("DottedLine") is { IsActiveInScene: true } dots)
        {
            Assert.DoesNotContain(opening, hint => hint is { IsActiveInScene: true });
            var traced = strokes.Count > 0
                && dots.Children.All(dot => strokes.Any(stroke => DistanceToPath(stroke, dot.Position2D) < 0.5f));
            // What else comes up beside the dots: the way the drawing goes on, a pointer; not a tint of the opening's trail.
            var besides = shown.Except([dots.Name, .. dots.Children.Select(dot => dot.Name), "Hand"]).Any(what => !what.EndsWith(" tinted"));
            Assert.False(traced && !(HandDrawsTheWay.Contains(name) && besides), "the tip's dots only trace the opening hand's stroke again");
        }
    }

    private static float DistanceToPath(Vector2[] path, Vector2 point) => path.Zip(path.Skip(1)).Min(leg =>
    {
        var along = leg.Second - leg.First;
        var share = Math.Clamp(Vector2.Dot(point - leg.First, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(point, leg.First + (share * along));
    });

    /// <summary>
    /// The book's first two drawings, where a first look must show what to draw; the muddy map, whose one idea is the rub
    /// itself, a single stroke over all of the mud; the pie and the cheese, whose one idea is where the cut goes; the hot spring, where a
    /// chute drawn anywhere but under the falling water does nothing at all; and the covers of the snow, the boulder and the swords,
    /// where a stroke in the air beside them falls as a stick and shields nothing; and the throws round the walls, which
    /// fly only as far as they are drawn. Their hands draw the way itself, and the tip goes on to show why it works or lays
    /// out another: a hand that showed less than wins would show a gesture that fails when copied.
    /// </summary>
    private static readonly HashSet<string> HandDrawsTheWay =
        ["Blades", "Bonk", "Bridge", "Jailers", "Mice", "Roof", "Scales", "Scratch", "Share", "Snow", "Throw", "Water"];

    /// <summary>
    /// The opening's hand shows how to draw or swipe, never the way that wins: its own stroke, played as it is drawn, does
    /// not win, and on a shape that takes two cuts neither does that stroke with its mirror across the shape's middle. Where
    /// the hand draws the way itself, its stroke copied wins.
    /// </summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void Copying_the_opening_hand_does_not_win(string name)
    {
        List<Vector2[][]> tries = [];
        using (var look = Open(name))
        {
            var strokes = Stage.FindAll<DemonstrationHand>().Select(hand => hand.Stroke).Where(stroke => stroke.Length > 1).ToList();
            tries.AddRange(strokes.Select(stroke => new[] { stroke }));
            if (Stage.Find<CutMeshCtr>() is { allCount: > 1, Weight: { } shape })
            {
                var middle = shape.Require<Sliceable>().Bounds.Center.X;
                tries.AddRange(strokes.Select(stroke => new[] { stroke, [.. stroke.Select(point => point with { X = (2 * middle) - point.X })] }));
            }
        }

        List<string> wins = [];
        foreach (var (i, strokes) in tries.Index())
        {
            using var game = Open(name);
            game.Run(2);
            foreach (var stroke in strokes)
            {
                game.Drag([.. stroke.Select(point => At(point.X, point.Y))]);
                game.Run(2);
            }

            for (var second = 0; second < 14 && MiniGameOutcome.IsWon is null; second++)
                game.Run(1);
            if (MiniGameOutcome.IsWon != true)
                continue;
            wins.Add($"{strokes.Length} stroke(s) from {strokes[0][0]}");
            game.Screenshot($"puzzles/{name}-won-by-the-opening-{i}");
        }

        if (HandDrawsTheWay.Contains(name))
            Assert.NotEmpty(wins);
        else
            Assert.Empty(wins);
    }

    /// <summary>
    /// A throw's hand draws the way that wins, and a player copies it by eye from the dots that it leaves: a copy through the
    /// dots that ends at the last one seen, where the trail ends, wins. The copy is made from the dots on the screen, not from
    /// the hand's own way, so that a trail that stops short of where the throw must end, or strays from it, fails here.
    /// </summary>
    [Theory]
    [InlineData("Throw")]
    [InlineData("Mice")]
    [InlineData("Jailers")]
    public void A_copy_of_a_throw_s_trail_that_ends_at_its_last_dot_wins(string name)
    {
        // Where the hand lifts off, beside the trail's last dot: a trail that ends short of it shows less than the throw.
        const float DotSlack = 10;
        Vector2[] dots;
        Vector2 lift;
        using (var look = Open(name))
        {
            var hand = Stage.FindAll<DemonstrationHand>().Single(hand => hand.Stroke.Length > 1);
            dots = [.. hand.Node.Find("Trail")!.Children.Select(Harness.ScreenPointOf)];
            lift = At(hand.Stroke[^1].X, hand.Stroke[^1].Y);
        }

        Assert.True(
            Vector2.Distance(dots[^1], lift) < DotSlack,
            $"The trail's last dot, at {dots[^1]} on the screen, is short of where the hand lifts, at {lift}");

        using var game = Open(name);
        game.Run(2);
        game.Drag(dots);
        for (var second = 0; second < 14 && MiniGameOutcome.IsWon is null; second++)
            game.Run(1);
        game.Screenshot($"puzzles/{name}-copied-to-the-last-dot");
        Assert.True(MiniGameOutcome.IsWon, $"A copy that ends at the trail's last dot, at {dots[^1]} on the screen, does not win");
    }

    /// <summary>
    /// A player who copies the hand by eye may stop a little short of where it lifted: such a copy still wins, as one that a
    /// hand lifts as it comes up to the last mark.
    /// </summary>
    [Theory]
    [InlineData("Throw")]
    [InlineData("Mice")]
    [InlineData("Jailers")]
    public void A_copy_of_a_throw_s_hand_that_stops_a_little_short_still_wins(string name)
    {
        const float Short = 0.4f;
        Vector2[] stroke;
        using (var look = Open(name))
            stroke = Stage.FindAll<DemonstrationHand>().Select(hand => hand.Stroke).Single(stroke => stroke.Length > 1);

        // The way less its last few tenths of a unit.
        var last = stroke[^1] + (Vector2.Normalize(stroke[^2] - stroke[^1]) * MathF.Min(Short, Vector2.Distance(stroke[^2], stroke[^1]) / 2));
        using var game = Open(name);
        game.Run(2);
        game.Drag([.. stroke[..^1].Select(point => At(point.X, point.Y)), At(last.X, last.Y)]);
        for (var second = 0; second < 14 && MiniGameOutcome.IsWon is null; second++)
            game.Run(1);
        game.Screenshot($"puzzles/{name}-copied-short");
        Assert.True(MiniGameOutcome.IsWon, $"A copy that stops short at {last} does not win");
    }

    /// <summary>
    /// Ways drawn from a basket round the rafters' ends through every mouse in turn, as a player who has found the gaps may
    /// try: in two long throws, and in one that goes on from the lowest mouse to the highest.
    /// </summary>
    public static TheoryData<string, float[][]> WaysThroughTheMice => new()
    {
        {
            "two-throws", [
                [-2.2f, -3.3f, 0, -2, 0, 0.1f, -4.6f, 0.1f, 4.6f, 0.5f],
                [2.2f, -3.3f, 0, -2, 0, 1, 2.6f, 1.1f, 2.6f, 2.7f, -2, 2.7f, -0.35f, 3.2f, -0.35f, 5.1f, -4.6f, 5, 4, 5.7f]]
        },
        {
            "one-throw", [
                [-2.2f, -3.3f, 0, -2, 0, 0.1f, -4.6f, 0.1f, 4.6f, 0.5f, 2.6f, 1.1f, 2.6f, 2.7f, -2, 2.7f, -0.35f, 3.2f, -0.35f, 5.1f,
                    -4.6f, 5, 4, 5.7f]]
        },
    };

    /// <summary>
    /// A mouse that squeals under an apple sends the others into their holes, so a way through the mice in turn knocks down
    /// only the first that each throw meets, and a cross marks where it went by another: every mouse takes a throw of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysThroughTheMice))]
    public void A_way_through_the_mice_in_turn_knocks_down_only_the_first(string how, float[][] throws)
    {
        using var game = Open("Volley");
        var judge = Stage.Find<FollowCol>()!;
        var marked = 0;
        foreach (var way in throws)
        {
            game.Drag([.. way.Chunk(2).Select(point => At(point[0], point[1]))]);
            var isMarked = false;
            for (var frame = 0; frame < 600 && !isMarked; frame++)
            {
                game.Step();
                isMarked = Stage.Find("Missed") is { IsActiveInScene: true };
            }

            marked += isMarked ? 1 : 0;
            game.Run(2);
        }

        game.Screenshot($"puzzles/Volley-through-the-mice-{how}");
        Assert.Equal(throws.Length, judge.count);
        Assert.True(marked == throws.Length, "a throw left no mark where its apple went by the mice that hid");
        game.Run(14);
        Assert.Null(MiniGameOutcome.IsWon);
    }

    private static Harness Open(string name)
    {
        var game = new Harness();
        Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
        game.Run(1.5f);
        return game;
    }

    /// <summary>Half the width of a stroke that stays clear of the screen's edges.</summary>
    private const float Inside = 4.4f;

    /// <summary>Throws must begin at their mark, so the lines and scribbles are tried from there as well.</summary>
    private static IEnumerable<(Gesture Kind, string Label, Action<Harness> Play)> Gestures()
    {
        foreach (var y in (float[])[-4, -1, 2, 5])
            yield return (Gesture.Flat, $"flat-{y}", game => game.Drag(At(-5, y), At(5, y)));

        // Inside the edges, for a puzzle that takes strokes only on a sheet or in its sky, and over its right half alone.
        foreach (var y in (float[])[2, 4.5f])
            yield return (Gesture.Flat, $"flat-inside-{y}", game => game.Drag(At(-Inside, y), At(Inside, y)));
        yield return (Gesture.Flat, "flat-right-half", game => game.Drag(At(0.2f, 4.5f), At(Inside, 4.5f)));

        // Across the middle only, as a plank laid from the edge of one bank to the other's is.
        yield return (Gesture.Flat, "flat-across-the-middle", game => game.Drag(At(-2.6f, -1), At(2.6f, -1)));
        foreach (var x in (float[])[-3, 0, 3])
            yield return (Gesture.Upright, $"upright-{x}", game => game.Drag(At(x, 6), At(x, -6)));

        // From the top of the screen to its bottom, down through whatever stands or hangs there.
        foreach (var x in (float[])[0, 1.2f])
            yield return (Gesture.Upright, $"upright-tall-{x}", game => game.Drag(At(x, 9.4f), At(x, -9.4f)));
        yield return (Gesture.Leaning, "leaning-up", game => game.Drag(At(-5, -6), At(5, 6)));
        yield return (Gesture.Leaning, "leaning-down", game => game.Drag(At(-5, 6), At(5, -6)));

        // Ramps: from high on either side down to just past the middle, gently, moderately and steeply.
        foreach (var (side, name) in ((float, string)[])[(-1, "right"), (1, "left")])
        {
            foreach (var y in (float[])[3.5f, 0.5f])
            {
                foreach (var slope in (float[])[0.3f, 0.6f, 1.2f])
                {
                    var (from, to) = (At(side * 4, y), At(-side, y - (5 * slope)));
                    yield return (Gesture.Leaning, $"ramp-{name}-from-{y}-by-{slope}", game => game.Drag(from, to));
                }
            }
        }

        foreach (var (x, y) in ((float, float)[])[(5, 6), (0, 6), (5, 0), (5, -4)])
            yield return (Gesture.Leaning, $"thrown-to-{x},{y}", game => game.Drag(Mark(), At(x, y)));
        yield return (Gesture.Scribble, "zigzag-down", game => game.Drag([.. ZigZag(6.5f, -1.1f)]));
        yield return (Gesture.Scribble, "zigzag-up", game => game.Drag([.. ZigZag(-6.5f, 1.1f)]));
        yield return (Gesture.Scribble, "zigzag-inside", game => game.Drag([.. ZigZag(6, -0.4f, Inside)]));
        // Over the right half alone, where an ogre or a target may stand: a narrow scribble, a short plank and a small blob.
        yield return (Gesture.Scribble, "scribble-narrow-right", game => game.Drag([.. Enumerable.Range(0, 10).Select(i => At(i % 2 == 0 ? 2.1f : 3.2f, 3 + (0.16f * i)))]));
        yield return (Gesture.Flat, "flat-short-right", game => game.Drag(At(1.3f, 4), At(3.9f, 4)));
        yield return (Gesture.Scribble, "blob-right", game => game.Drag([.. Enumerable.Range(0, 16).Select(i => At(2.7f + (0.3f * MathF.Cos(i * 1.3f)), 4 + (0.3f * MathF.Sin(i * 1.7f))))]));
        yield return (Gesture.Scribble, "circles", game => game.Drag([.. Enumerable.Range(0, 60).Select(Circling)]));
        yield return (Gesture.Scribble, "thrown-zigzag-down", game => game.Drag([Mark(), .. ZigZag(6.5f, -1.1f)]));
        yield return (Gesture.Scribble, "thrown-zigzag-up", game => game.Drag([Mark(), .. ZigZag(-6, 1.1f)]));
        yield return (Gesture.Scribble, "thrown-through-targets", game => game.Drag([Mark(), .. Targets()]));
        yield return (Gesture.Scribble, "thrown-through-targets-downwards", game => game.Drag([Mark(), .. Targets().Reverse()]));
        yield return (Gesture.Hairpins, "thrown-with-hairpins", game => game.Drag([Mark(), .. Hairpins]));

        // A quick tap in the middle, at the mark, and on each target in turn.
        yield return (Gesture.Taps, "tap-middle", game => game.Tap(At(0, 0)));
        yield return (Gesture.Taps, "tap-mark", game => game.Tap(Mark()));
        yield return (Gesture.Taps, "tap-targets", game =>
        {
            foreach (var target in Targets().ToList())
                game.Tap(target);
        }
        );

        // Three wavings, each of which found all three things when a lens caught what lay a little inside its glass.
        foreach (var seed in (int[])[4, 5, 6])
            yield return (Gesture.Waving, $"waving-{seed}", game => Wave(game, seed));
        yield return (Gesture.Waving, "dropped-on-each-big-thing", DropOnEachBigThing);

        // At thirds of the width of what is to be cut, and a little inside them: that part of the half width from the middle.
        foreach (var (part, label) in ((float, string)[])[(1 / 3f, "thirds"), (0.31f, "thirds-inside")])
            yield return (Gesture.Thirds, label, game => CutAcross(game, part));
        yield return (Gesture.Thirds, "halves", game =>
        {
            if (Stage.FindAll<Sliceable>().Count > 0)
                CutAcross(game, 0, sides: [0]);
        }
        );
    }

    /// <summary>
    /// A lens dropped quickly here and there without looking: once in each part of a three by four grid over the picture,
    /// at a spot of its own in that part that the seed chooses.
    /// </summary>
    private static void Wave(Harness game, int seed)
    {
        if (Stage.Find("Magnifier") is not { } lens)
            return;
        var random = new Random(seed);
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 4; row++)
            {
                var (x, y) = (-4.5f + ((column + random.NextSingle()) * 3), -4 + ((row + random.NextSingle()) * 2.75f));
                game.Drag(Harness.ScreenPointOf(lens), At(x, y));
                game.Run(1.2f);
            }
        }
    }

    /// <summary>
    /// A lens dropped on each big picture of the scenery in turn, the tree, the shed and the bushes, where a player who does
    /// not look would try first: on its middle, and on the middle of its upper half, a tree's crown or a shed's door. What a
    /// hidden thing shows of itself outside the glass is not scenery: finding that is looking.
    /// </summary>
    private static void DropOnEachBigThing(Harness game)
    {
        if (Stage.Find("Magnifier") is not { } lens)
            return;
        var middles = Stage.FindAll<SpriteRenderer>()
            .Where(picture => picture.Node.IsActiveInScene && picture.SortingOrder is > Depth.Far and <= Depth.Props)
            .Where(picture => picture.Node.Parent?.Get<SpriteRenderer>()?.MaskInteraction is not MaskInteraction.VisibleInsideMask)
            .Select(picture => picture.Bounds)
            .Where(bounds => bounds.Size.X * bounds.Size.Y > 2)
            .SelectMany(bounds => (Vector2[])[bounds.Center, bounds.Center + new Vector2(0, bounds.Size.Y / 4)])
            .ToList();
        foreach (var middle in middles)
        {
            game.Drag(Harness.ScreenPointOf(lens), At(middle.X, middle.Y));
            game.Run(1.2f);
        }
    }

    /// <summary>
    /// Upright swipes, by default two, each that part of the half width from the middle of the thing to be cut, or of the
    /// screen, on those sides of it.
    /// </summary>
    private static void CutAcross(Harness game, float part, float[]? sides = null)
    {
        var area = Stage.FindAll<Sliceable>().FirstOrDefault()?.Bounds ?? new Rect(new(-5.4f, -9.6f), new(10.8f, 19.2f));
        foreach (var side in sides ?? [-1, 1])
        {
            var x = area.Center.X + (side * part * area.Size.X / 2);
            game.Drag(At(x, area.Top + 1), At(x, area.Bottom - 1));
            game.Run(1);
        }
    }

    /// <summary>
    /// Up, a hairpin back round the left ledge, across to the right, a hairpin back and down: a path that only a weapon
    /// turning in mid-air could follow.
    /// </summary>
    private static Vector2[] Hairpins =>
        [At(-1.7f, 1), At(-1.8f, 4.1f), At(-3.7f, 3.5f), At(3.7f, 0.5f), At(1, -0.5f), At(0.9f, -3.6f)];

    private static IEnumerable<Vector2> ZigZag(float fromY, float step, float halfWidth = 5) =>
        Enumerable.Range(0, 12).Select(i => At(i % 2 == 0 ? -halfWidth : halfWidth, fromY + (i * step)));

    private static Vector2 Circling(int i) => At(3 * MathF.Cos(i * 0.5f), 3 * MathF.Sin(i * 0.5f));

    private static Vector2 Mark() => FollowLineMoveCtr.instance is { } thrower ? Harness.ScreenPointOf(thrower.initTrans)
        : FollowLineMoveCtrEX.instance is { } volley ? Harness.ScreenPointOf(volley.weaandstart[0].startPos)
        : At(-5, 0);

    /// <summary>Whatever wears a target marker, from the bottom up.</summary>
    private static IEnumerable<Vector2> Targets() => Stage.Nodes()
        .Where(node => node.IsActive && node.Name == "target" && node.Parent is not null)
        .Select(node => Harness.ScreenPointOf(node.Parent!))
        .OrderBy(point => point.Y);
}
