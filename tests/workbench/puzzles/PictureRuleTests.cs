using Caldrin.Content;
using Tessary.Caldrin;
using static Caldrin.Testing.PuzzleRun;

namespace Caldrin.Workbench.Tests;

/// <summary>The rules of the picture games that a plain winning run does not meet, tried on the real scenes.</summary>
public sealed class PictureRuleTests : IDisposable
{
    private readonly Harness game = new();

    private static Node Lens => Stage.Find("Magnifier")!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.95f, 0.95f, "1/3")]
    [InlineData(1.05f, 0, "0/3")]
    [InlineData(0, -1.05f, "0/3")]
    public void A_lens_catches_what_is_in_a_square_and_counts_it_when_it_lands(float x, float y, string count)
    {
        var lenses = Open<MaskCtr>("Lens");
        game.Drag(At("Magnifier"), At("rope") + (new Vector2(x, y) * lenses.range * Screen.PixelsPerUnit));
        Assert.Equal("0/3", lenses.tipText!.Text);

        game.Run(1.5f);
        Assert.Equal(count, lenses.tipText.Text);
    }

    /// <summary>
    /// The garden's hidden things show only in the lens's glass: nothing of them lies drawn plainly where they are, while the
    /// tray shows the shape of each, so that a first look tells what to search for and the lens is what finds it.
    /// </summary>
    [Fact]
    public void The_garden_s_things_show_only_in_the_lens_and_the_tray_shows_their_shapes()
    {
        var lenses = Open<MaskCtr>("Lens");
        game.Run(1);
        var drawn = Stage.FindAll<SpriteRenderer>().Where(picture => picture.Node.IsActiveInScene).ToList();
        foreach (var thing in lenses.lookTrans)
        {
            var sprite = thing.Require<SpriteRenderer>().Sprite;
            Assert.DoesNotContain(drawn, picture => picture.Node != thing && picture.Sprite == sprite
                && picture.MaskInteraction == MaskInteraction.None && Vector2.Distance(picture.Node.Position2D, thing.Position2D) < 2);
            Assert.Contains(drawn, picture => picture.Node.Name == "Sought" && picture.Sprite == sprite);
        }
    }

    /// <summary>
    /// A lens let go with a thing plainly inside its glass, if not on its very middle, finds it: here the hammer, with the lens
    /// a little above it, where a player let go and saw it whole in the glass.
    /// </summary>
    [Fact]
    public void A_lens_let_go_with_a_thing_plainly_in_its_glass_finds_it()
    {
        var lenses = Open<MaskCtr>("Lens");
        var hammer = lenses.lookTrans.Single(thing => thing.Name == "hammer");
        game.Drag(At("Magnifier"), Harness.ScreenPointOf(hammer) + (new Vector2(0.05f, 0.8f) * Screen.PixelsPerUnit));
        game.Run(1.5f);
        Assert.Equal("1/3", lenses.tipText!.Text);
    }

    /// <summary>
    /// The tip rings the next thing to find where it lies, and a lens let go anywhere inside the ring finds it: in the middle,
    /// or at the ring's edge on any side.
    /// </summary>
    [Theory]
    [InlineData("Lens")]
    [InlineData("Slots")]
    public void A_lens_let_go_anywhere_in_the_tip_s_ring_finds_what_it_rings(string puzzle)
    {
        const float PatchRadius = 2.58f;
        var lenses = Open<MaskCtr>(puzzle);
        game.Run(2);
        bool Found(Node item) => item.Require<SpriteRenderer>().MaskInteraction == MaskInteraction.None;
        float[] sides = [0, 135, 250];
        foreach (var (thing, side) in lenses.lookTrans.Zip(sides))
        {
            game.Tap("TipButton");
            game.Step();
            var ring = Stage.Find("search")!;
            Assert.Equal(thing.Position2D, ring.Position2D);
            game.Screenshot($"puzzles/{puzzle}-tip-ring-{thing.Name}");

            var radius = ring.WorldScale.X * PatchRadius;
            var at = ring.Position2D + (0.95f * radius * new Vector2(MathF.Cos(float.DegreesToRadians(side)), MathF.Sin(float.DegreesToRadians(side))));
            game.Drag(Harness.ScreenPointOf(Lens), At(at.X, at.Y));
            game.Run(1.5f);
            Assert.True(Found(thing), $"A lens let go in the ring at {at} does not find the {thing.Name}");
        }
    }

    /// <summary>
    /// The opening hand carries the lens onto one hidden thing, so that a player who copies it finds that thing with no cross,
    /// and only that one: the others are still to be searched for.
    /// </summary>
    [Theory]
    [InlineData("Lens")]
    [InlineData("Slots")]
    public void The_opening_hand_copied_finds_the_one_thing_it_ends_on(string puzzle)
    {
        var lenses = Open<MaskCtr>(puzzle);
        var end = Stage.FindAll<DemonstrationHand>().Single(hand => hand.Stroke.Length > 1).Stroke[^1];
        var ended = lenses.lookTrans.Where(thing => Vector2.Distance(end, thing.Position2D) < lenses.range).ToList();
        Assert.Single(ended);

        game.Drag(Harness.ScreenPointOf(Lens), At(end.X, end.Y));
        game.Run(0.1f);
        Assert.False(Stage.Find("NothingHere") is { IsActiveInScene: true }, "The copied drop is crossed");
        game.Run(1.4f);
        game.Screenshot($"puzzles/{puzzle}-opening-hand-copied");
        Assert.Equal(ended, lenses.lookTrans.Where(thing => thing.Require<SpriteRenderer>().MaskInteraction == MaskInteraction.None));
    }

    /// <summary>
    /// In the cellar, where a lens stays on what it finds, the opening hand shows just that: copied, its lens finds a piece of
    /// the key. At the start the lenses lie on the floor with their rims clear of Tom, who lies dazed behind them.
    /// </summary>
    [Fact]
    public void The_cellar_s_opening_hand_copied_leaves_a_lens_on_a_piece_and_the_lenses_start_clear_of_Tom()
    {
        var lenses = Open<MaskExCtr>("Lenses");
        var tom = Framing.Extent(Stage.Find("Tom")!.GetInChildren<SkeletonRenderer>()!);
        Assert.All(Stage.Find("Magnifiers")!.Children, lens =>
        {
            var rim = lens.Find("rim")!.Require<SpriteRenderer>().Bounds.Size.X / 2;
            var gap = Vector2.Distance(lens.Position2D, Vector2.Clamp(lens.Position2D, tom.Min, tom.Max)) - rim;
            Assert.True(gap > 0, $"A rim lies {-gap:0.00} over Tom");
        });

        var stroke = Stage.FindAll<DemonstrationHand>().Single(hand => hand.Stroke.Length > 1).Stroke;
        game.Drag(At(stroke[0].X, stroke[0].Y), At(stroke[^1].X, stroke[^1].Y));
        game.Run(1.5f);
        game.Screenshot("puzzles/Lenses-opening-hand-copied");
        Assert.Equal("1/3", lenses.tipText!.Text);
    }

    /// <summary>The opening hand takes a copy of the lens with it, glass, rim and handle, to where its drag ends.</summary>
    [Theory]
    [InlineData("Lens")]
    [InlineData("Slots")]
    public void The_lens_s_opening_hand_carries_the_lens(string puzzle)
    {
        Open<MaskCtr>(puzzle);
        var end = Stage.FindAll<DemonstrationHand>().Single(hand => hand.Stroke.Length > 1).Stroke[^1];
        var carried = Stage.Nodes().Where(node => node.Name == "Carried").ToList();
        Assert.Equal(3, carried.Count);
        game.Run(1.55f);
        Assert.All(carried, part => Assert.True(part.IsActiveInScene, "The hand leaves part of the lens behind"));
        var glass = carried.Single(part => part.Require<Image>().Sprite?.Name == "glass");
        Assert.True(Vector2.Distance(Harness.ScreenPointOf(glass), At(end.X, end.Y)) < 20, "The glass is not carried to where the hand goes");
    }

    [Fact]
    public void Without_an_effect_things_still_fly_and_finds_during_a_flight_wait_their_turn()
    {
        var lenses = Open<MaskCtr>("Lens");
        (lenses.findFx, lenses.flyDuration) = (null, 3);
        foreach (var thing in lenses.lookTrans.Reverse())
            game.Drag(At("Magnifier"), At(thing.Name));
        Assert.Null(MiniGameOutcome.IsWon);

        game.Until(() => MiniGameOutcome.IsWon == true);
        Assert.Equal(
            lenses.tarTrans.Select(slot => slot.Position2D),
            lenses.lookTrans.Reverse().Select(thing => thing.Position2D));
    }

    [Fact]
    public void One_lens_stays_on_the_screen_and_freezes_at_a_skip()
    {
        var lenses = Open<MaskCtr>("Lens");
        game.Drag(At(-5, -2), At(5, -2));
        Assert.InRange(Lens.Position.X, 5, 5.41f);

        lenses.GameEnd = true;
        game.Drag(At("Magnifier"), At("rope"));
        Assert.InRange(Lens.Position.X, 5, 5.41f);
    }

    /// <summary>
    /// A drag that begins on a lens that has found its part moves neither that lens nor another one, which the player did not
    /// touch: the lens that stays on its part rocks a little.
    /// </summary>
    [Fact]
    public void A_drag_that_began_before_the_puzzle_moves_no_lens_and_a_used_lens_stays_put()
    {
        game.Press(At(0, 0));
        Open<MaskExCtr>("Lenses");
        var start = Lens.Position;
        game.MoveTo(At("key-bow"));
        game.Release();
        Assert.Equal(start, Lens.Position);

        var used = Lens;
        PictureRuns.Search(game, used, "key-bow");
        var others = Stage.Find("Magnifiers")!.Children.Where(lens => lens != used).ToDictionary(lens => lens, lens => lens.Position2D);
        game.Press(At("key-bow"));
        game.Step(4);
        Assert.NotEqual(0, used.LocalAngle);
        game.MoveTo(At(0, -4));
        game.MoveTo(At(0, -9));
        game.Release();
        game.Run(1);
        Assert.True(Vector2.Distance(At("key-bow"), Harness.ScreenPointOf(used)) < 1);
        Assert.All(others, other => Assert.Equal(other.Value, other.Key.Position2D));
    }

    /// <summary>
    /// A lens held still over a hidden thing finds it without being let go, and the one lens of the gate goes on following
    /// the finger to look for the next; one of the cellar's lenses stays on the part that it found.
    /// </summary>
    [Theory]
    [InlineData("Slots", "cog-coral", true)]
    [InlineData("Lenses", "key-bow", false)]
    public void A_lens_that_finds_a_thing_while_held_goes_on_following_the_finger_if_it_may_look_on(string puzzle, string thing, bool follows)
    {
        Open<LensController>(puzzle);
        var lens = Lens;
        var at = At(thing);
        game.Press(Harness.ScreenPointOf(lens));
        game.MoveTo(Vector2.Lerp(Harness.ScreenPointOf(lens), at, 0.5f));
        game.MoveTo(at);
        game.Run(1.2f);
        Assert.NotEqual(MaskInteraction.VisibleInsideMask, Stage.Find(thing)!.Require<SpriteRenderer>().MaskInteraction);

        game.MoveTo(At(0, 2));
        game.Step(3);
        Assert.Equal(follows, Vector2.Distance(lens.Position2D, new(0, 2)) < 0.5f);

        // Brought back and let go where it found the thing, it has not been carried off to nothing.
        game.MoveTo(at);
        game.Step(3);
        game.Release();
        game.Step(3);
        Assert.False(Stage.Find("NothingHere") is { IsActiveInScene: true }, "the lens that found a thing says it found nothing");
    }

    /// <summary>Where there is no tray, a lens let go low down comes to rest with its handle clear of the goal's words.</summary>
    [Fact]
    public void A_lens_let_go_over_the_goal_comes_back_above_it()
    {
        Open<MaskExCtr>("Lenses");
        game.Drag(At("Magnifier"), At(-0.7f, -8.8f));
        game.Run(1.5f);
        game.Screenshot("puzzles/Lenses-let-go-over-the-goal");

        var lowest = Lens.GetAllInChildren<SpriteRenderer>().Min(part => part.Bounds.Bottom);
        Assert.True(lowest > -7.95f, $"The lens reaches down to {lowest:0.00}, over the goal");
    }

    /// <summary>
    /// A lens counts only what it shows when it is let go; at the last find the parts leave their lenses for the key, and
    /// only then vanish.
    /// </summary>
    [Fact]
    public void A_lens_swept_past_a_part_finds_nothing_and_the_found_parts_fly_together_into_the_key()
    {
        var lenses = Open<MaskExCtr>("Lenses");
        var magnifiers = Stage.Find("Magnifiers")!.Children;
        var (bow, stem, bit) = (lenses.lookTrans[0], lenses.lookTrans[1], lenses.lookTrans[2]);
        PictureRuns.Search(game, magnifiers[0], bow.Name);
        PictureRuns.Search(game, magnifiers[1], stem.Name);
        game.Drag(Harness.ScreenPointOf(magnifiers[2]), At(bit.Name), At(0, -3));
        game.Run(1.2f);
        Assert.Equal("2/3", lenses.tipText!.Text);

        game.Drag(Harness.ScreenPointOf(magnifiers[2]), At(bit.Name));
        game.Run(0.2f);
        game.Screenshot("puzzles/Lenses-gathering");
        foreach (var (part, lens) in new[] { (bow, magnifiers[0]), (stem, magnifiers[1]) })
        {
            Assert.True(part.IsActive);
            Assert.True(Vector2.Distance(part.Position2D, bit.Position2D) < Vector2.Distance(lens.Position2D, bit.Position2D));
        }

        game.Until(() => MiniGameOutcome.IsWon == true);
        Assert.Equal("3/3", lenses.tipText.Text);
        Assert.False(bow.IsActive || stem.IsActive);
    }

    /// <summary>
    /// A lens of several may be dragged off the screen, but glides back into view when it is let go, and comes to rest on the
    /// open floor, its glass clear of the tray and of the goal's words under it.
    /// </summary>
    [Theory]
    [InlineData(-5.3f, 9.4f)]
    [InlineData(7, -2)]
    [InlineData(0, -11)]
    [InlineData(6, -11)]
    [InlineData(-1, -6.3f)]
    public void A_lens_let_go_off_the_screen_or_under_the_buttons_comes_back_into_reach(float x, float y)
    {
        Open<MaskExCtr_39>("Overlap");
        game.Press(At("Magnifier"));
        game.MoveTo(At(x, y));
        game.Step(2);
        Assert.True(Vector2.Distance(Lens.Position2D, new(x, y)) < 0.5f, "A held lens does not follow the finger");

        game.Release();
        game.Run(1);
        Assert.InRange(Lens.Position.Y, -7.61f, 5.01f);
        game.Screenshot($"puzzles/Overlap-lens-let-go-at-{x},{y}");
        var glass = Lens.Find("glass")!.Require<SpriteRenderer>().Bounds;
        Assert.True(glass.Bottom > Stage.Find("tray")!.Require<SpriteRenderer>().Bounds.Top, "The lens rests over the tray");

        // The whole lens, handle and all, is in the picture (the pictures' boxes have a little clear room round the drawing),
        // and it lies beside the other lens rather than over it.
        const float Clear = 0.1f;
        foreach (var part in Lens.GetAllInChildren<SpriteRenderer>())
            Assert.True(part.Bounds.X >= -5.4f - Clear && part.Bounds.Right <= 5.4f + Clear, $"The lens's {part.Node.Name} is cut by the picture's side");
        var other = Lens.Parent!.Children.Single(lens => lens != Lens).Find("glass")!.Require<SpriteRenderer>().Bounds;
        Assert.True(Vector2.Distance(glass.Center, other.Center) >= glass.Width, "The lens rests over the other lens");
    }

    /// <summary>
    /// Let go above its reach, with the ruby too far below it to count, the lens glides down over the ruby and finds it where
    /// it comes to rest, as a lens let go there would, without another touch.
    /// </summary>
    [Fact]
    public void A_lens_that_glides_back_over_a_thing_finds_it_where_it_rests()
    {
        var overlap = Open<MaskExCtr_39>("Overlap");
        var ruby = overlap.lookTrans[0].Require<SpriteRenderer>();
        var hidden = ruby.Node.Position2D;
        game.Press(At("Magnifier"));
        game.MoveTo(At(hidden.X, 6.4f));
        game.Step(2);
        game.Release();
        game.Step();
        Assert.Equal(MaskInteraction.VisibleInsideMask, ruby.MaskInteraction);

        game.Run(1.5f);
        Assert.True(Vector2.Distance(Lens.Position2D, hidden) < 1, "The lens came to rest away from the ruby");
        Assert.Equal(MaskInteraction.None, ruby.MaskInteraction);
    }

    /// <summary>
    /// The tray shows the shapes of the three things to find, and each thing found goes to its own shape, in whatever order
    /// they are found: here the last shape's first.
    /// </summary>
    [Fact]
    public void Each_find_lands_on_its_own_shape_in_the_tray()
    {
        var overlap = Open<MaskExCtr_39>("Overlap");
        var shapes = Stage.Find("tray")!.Children.Where(child => child.Name == "Sought").ToList();
        Assert.Equal(3, shapes.Count);
        var lenses = Stage.Find("Magnifiers")!.Children;
        PictureRuns.Search(game, lenses[1], "emerald");
        PictureRuns.Search(game, lenses[0], "key-red");
        PictureRuns.Search(game, lenses[1], "key-blue");
        PictureRuns.Search(game, lenses[0], "ruby");
        game.Run(2);

        Assert.True(MiniGameOutcome.IsWon);
        Node[] found = [overlap.lookTrans[0], overlap.lookTrans[1], overlap.jointTrans[0]];
        foreach (var (thing, shape) in found.Zip(shapes))
            Assert.True(Vector2.Distance(thing.Position2D, shape.Position2D) < 0.05f, $"{thing.Name} lies at {thing.Position2D}, its shape at {shape.Position2D}");
    }

    /// <summary>
    /// The hint marks each thing still to find close enough that a lens laid a little off the mark, which the first touch
    /// takes away, still finds it; a lens laid on each mark finds that thing, and both on the key's mark put it together.
    /// </summary>
    [Fact]
    public void Lenses_laid_on_the_hint_s_marks_find_what_they_mark()
    {
        var overlap = Open<MaskExCtr_39>("Overlap");
        game.Run(2);
        game.Tap("TipButton");
        game.Run(1);
        var tips = Stage.Find("Tips")!.Children;
        Node[] marked = [overlap.lookTrans[0], overlap.lookTrans[1], overlap.jointTrans[0]];
        foreach (var (tip, thing) in tips.Zip(marked))
            Assert.True(Vector2.Distance(tip.Position2D, thing.Position2D) < overlap.range / 2, $"The mark for {thing.Name} lies too far from it");
        game.Screenshot("puzzles/Overlap-hint-marks");
        var marks = tips.Select(Harness.ScreenPointOf).ToList();
        var lenses = Stage.Find("Magnifiers")!.Children;
        game.Drag(Harness.ScreenPointOf(lenses[0]), marks[0]);
        game.Run(1.2f);
        game.Drag(Harness.ScreenPointOf(lenses[1]), marks[1]);
        game.Run(1.2f);
        foreach (var lens in lenses)
        {
            game.Drag(Harness.ScreenPointOf(lens), marks[2]);
            game.Run(1.2f);
        }

        game.Run(2);
        Assert.True(MiniGameOutcome.IsWon);
    }

    [Fact]
    public void One_lens_alone_does_not_find_the_joint_thing()
    {
        Open<MaskExCtr_39>("Overlap");
        foreach (var thing in (string[])["ruby", "emerald", "key-red"])
            PictureRuns.Search(game, Lens, thing);
        game.Run(2);

        Assert.Null(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// The shelf shows faintly what is on the bench or used up, so that the bench holds the things themselves; a thing let go
    /// on another one on the shelf is crossed there and goes back to its place, plain again.
    /// </summary>
    [Fact]
    public void The_shelf_shows_faintly_what_is_on_the_bench_and_takes_back_what_is_let_go_on_it()
    {
        Open<MakeCtr>("Combine");
        game.Run(2);
        float Alpha(string thing) => Stage.Find($"Shelf/{thing}")!.Require<SpriteRenderer>().Color.A;

        game.Drag(At("Shelf/spoon"), At("Shelf/candle"));
        game.Step(3);
        Assert.True(Stage.Find("Missed") is { IsActiveInScene: true }, "nothing shows that the spoon was not taken");
        game.Run(1);
        Assert.Equal(1, Alpha("spoon"));

        PictureRuns.Combine(game, "soap", "nail", At(-2, -4));
        game.Step(2);
        Assert.All((string[])["soap", "nail"], thing => Assert.True(Alpha(thing) < 0.5f, $"the {thing} still shows plainly on the shelf"));
        Assert.True(Alpha("candle") == 1 && Alpha("spoon") == 1);
        game.Screenshot("puzzles/Combine-mould-made");

        // The spoon let go on the mould, which it does not go with, slides off it; melted there, it lies beside the mould.
        game.Drag(At("Shelf/spoon"), At(-2, -4));
        game.Run(1);
        var spoon = Stage.Find("Shelf")!.Children.Last(thing => thing.IsActive && thing.Name.StartsWith("spoon", StringComparison.Ordinal));
        game.Drag(At("Shelf/candle"), Harness.ScreenPointOf(spoon));
        game.Run(1);
        game.Screenshot("puzzles/Combine-tin-beside-the-mould");
        var onBench = Stage.Find("Shelf")!.Children.Where(thing => thing.IsActive && thing.Name.EndsWith("(Clone)", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, onBench.Count);
        Assert.True(Vector2.Distance(onBench[0].Position2D, onBench[1].Position2D) > 2, "the molten tin lies on the mould as though they were one");
    }

    /// <summary>
    /// A thing laid down on the bench just beside another is put to it, as a player puts two things together: a pair that
    /// makes nothing is crossed and shakes, and one that goes together is made, without having to be let go exactly on top.
    /// </summary>
    [Fact]
    public void A_thing_laid_beside_another_on_the_bench_is_tried_with_it()
    {
        var bench = Open<MakeCtr>("Combine");
        game.Run(2);
        var (isMade, tries) = (false, 0);
        bench.Tried.Wire(made => (isMade, tries) = (made, tries + 1));

        game.Drag(At("Shelf/nail"), At(1, -4));
        game.Drag(At("Shelf/spoon"), At(2.5f, -4));
        game.Step(3);
        Assert.Equal(1, tries);
        Assert.False(isMade);
        Assert.True(Stage.Find("Missed") is { IsActiveInScene: true }, "nothing says that the spoon and the nail make nothing");

        game.Run(1.5f);
        var nail = bench.makeCellRoot.Children.Single(thing => thing.IsActive && thing.Name == "nail(Clone)");
        game.Drag(At("Shelf/soap"), Harness.ScreenPointOf(nail) + new Vector2(-150, 0));
        game.Step(3);
        Assert.Equal(2, tries);
        Assert.True(isMade, "the soap laid beside the nail made no mould");
    }

    /// <summary>
    /// Nothing in the cell shows what can be made before it is, and the whole bench takes a thing: one let go on its front,
    /// by the drawer, stays on the bench and slides up onto its top, where it goes together with another.
    /// </summary>
    [Fact]
    public void Nothing_shows_what_can_be_made_and_a_thing_let_go_on_the_bench_s_front_lies_on_its_top()
    {
        var bench = Open<MakeCtr>("Combine");
        game.Run(2);
        string[] products = ["mould", "tin", "key"];
        Assert.DoesNotContain(Stage.FindAll<SpriteRenderer>(), picture =>
            picture.Node.IsActiveInScene && products.Contains(picture.Sprite?.Name));
        game.Screenshot("puzzles/Combine-at-first");

        game.Drag(At("Shelf/soap"), At(-1.5f, -5.5f));
        game.Run(1);
        // The one taken down is a copy of the shelf's own, which stays in its place.
        var soap = Assert.Single(bench.makeCellRoot.Children, thing => thing.IsActive && thing.Name == "soap(Clone)");
        Assert.True(soap.Position.Y > -3.9f, $"The soap lies on the bench's front at {soap.Position2D}");
        Assert.Null(Stage.Find("PutBack"));
        game.Screenshot("puzzles/Combine-let-go-on-the-front");

        game.Drag(At("Shelf/nail"), Harness.ScreenPointOf(soap));
        game.Run(1);
        Assert.True(Stage.Find("Shelf/mould")?.IsActive, "The nail and the soap did not make the mould");
    }

    /// <summary>
    /// On a wide window the torches' glow fades out whole on the wall beside the picture, with no straight side where the
    /// picture ends: across the picture's left edge, at the torch's height, the wall's light changes no more than it does
    /// from one column to the next elsewhere.
    /// </summary>
    [Fact]
    public void The_torches_glow_fades_out_whole_beside_the_cell_on_a_wide_window()
    {
        const int Width = 1200, Height = 600, Rows = 40;
        using var round = new Harness(setUpHost: host => host.Resize(new(Width, Height)));
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Combine").Show();
        round.Run(1.5f);
        var picture = round.Screenshot("puzzles/Combine-at-1200x600");
        // The picture stands in the middle of the window at the window's height; its rows count up from the bottom.
        const float TorchHeight = 2.6f;
        var scale = (float)Height / Screen.DesignHeight;
        var edge = (int)MathF.Round((Width - (Screen.DesignWidth * scale)) / 2);
        var torch = (int)MathF.Round((Height / 2f) + (TorchHeight * Screen.PixelsPerUnit * scale));

        // The light of a column, summed over rows about the torch's height, which evens out the joints of the bricks.
        float Light(int x) => Enumerable.Range(torch - (Rows / 2), Rows).Sum(y => picture[x, y].R + picture[x, y].G + picture[x, y].B) / (float)Rows;
        var steps = Enumerable.Range(edge - 30, 60).Select(x => MathF.Abs(Light(x + 1) - Light(x))).ToList();
        var atTheEdge = steps.Skip(28).Take(4).Max();
        Assert.True(atTheEdge < 20, $"The wall's light steps by {atTheEdge:0.0} across the picture's edge at x {edge}, against at most {steps.Take(25).Max():0.0} beside it");
    }

    /// <summary>
    /// The tip shows its pair where each thing lies to be taken, with a red glow that beats behind it and a softer red tint
    /// that comes and goes, not a flat red fill: on the bench once a copy is there, and never on a faint place on the
    /// shelf, which would read as a second one still there. Taken down, a thing takes its glow with it.
    /// </summary>
    [Fact]
    public void The_tip_glows_behind_its_pair_where_they_lie_and_never_on_a_faint_place()
    {
        var bench = Open<MakeCtr>("Combine");
        game.Run(2);
        SpriteRenderer Original(string thing) => Stage.Find($"Shelf/{thing}")!.Require<SpriteRenderer>();

        // The tin made, and the nail left on the bench beside it, where it was crossed.
        PictureRuns.Combine(game, "spoon", "candle", At(-2, -4));
        game.Run(1);
        var tin = Stage.Find("Shelf")!.Children.Last(thing => thing.IsActive && thing.Require<MakeCell>().id == 5);
        game.Drag(At("Shelf/nail"), At(2, -4));
        var nail = bench.makeCellRoot.Children.Single(thing => thing.IsActive && thing.Name == "nail(Clone)");
        game.Drag(Harness.ScreenPointOf(nail), Harness.ScreenPointOf(tin));
        game.Run(1.5f);

        game.Tap("TipButton");
        game.Run(0.3f);
        var glowing = Glowing();
        Assert.Equal(["soap", "nail(Clone)"], glowing.Select(thing => thing.Name).Order(StringComparer.Ordinal).Reverse());
        Assert.True(Original("nail").Color.A < 0.5f, "The nail's place on the shelf shows plainly while the nail is on the bench");
        game.Screenshot("puzzles/Combine-tip-on-the-bench");

        // Neither is flat red, and the red comes and goes.
        var reds = new List<float>();
        for (var frame = 0; frame < 70; frame++)
        {
            game.Step();
            var tint = nail.Require<SpriteRenderer>().Color;
            Assert.True(tint.G > 0.4f && tint.R == 1, $"The tipped nail is tinted {tint}");
            reds.Add(tint.G);
        }

        Assert.True(reds.Max() - reds.Min() > 0.2f, "The tint stays the same");
        Assert.Equal(Color.White, Original("nail").Color.WithAlpha(1));

        game.Drag(At("Shelf/soap"), At(3.8f, -4));
        game.Run(1);
        Assert.Contains(Glowing(), thing => thing.Name == "soap(Clone)");
        Assert.Equal(Color.White, Original("soap").Color.WithAlpha(1));
        Assert.True(Original("soap").Color.A < 0.5f, "The soap's place on the shelf shows plainly once it is taken down");

        List<Node> Glowing() => [.. Stage.Nodes()
            .Where(glow => glow.Name == "TipGlow" && glow.IsActiveInScene)
            .Select(glow => bench.makeCellRoot.Children.Single(thing => thing.IsActive && Vector2.Distance(thing.Position2D, glow.Position2D) < 0.05f))];
    }

    [Fact]
    public void Combining_waits_for_the_hint_keeps_a_wrong_pair_and_tips_the_next_step()
    {
        const int Spoon = 1, Candle = 3, Mould = 4, Tin = 5;
        var bench = Open<MakeCtr>("Combine");
        game.Drag(At("Shelf/soap"), At(0, -4));
        Assert.Empty(OnBench());

        game.Run(2);
        game.Drag(At("Shelf/soap"), At(0, 7));
        PictureRuns.Combine(game, "soap", "candle", At(0, -4));
        game.Step(2);
        Assert.True(Stage.Find("Missed") is { IsActiveInScene: true }, "Soap and candle make nothing, and nothing says so");
        Assert.Equal(2, OnBench().Count);

        // The spoon is on the shelf, the candle on the bench since it was tried on the soap; then the two made things.
        PictureRuns.Combine(game, "nail", "soap", At(-3, -4));
        Assert.Equal([(Spoon, false), (Candle, true)], Tipped());
        PictureRuns.Combine(game, "spoon", "candle", At(3, -4));
        Assert.Equal([(Mould, true), (Tin, true)], Tipped());

        var product = Stage.Add(new Node("Product", new Image(), new SetCompoundImg())).Require<Image>();
        Assert.Equal("key", product.Sprite!.Name);

        // What glows, by the thing's id, and whether it lies on the bench.
        IEnumerable<(int Id, bool OnBench)> Tipped()
        {
            game.Tap("TipButton");
            game.Run(1);
            var glows = Stage.Nodes().Where(glow => glow.Name == "TipGlow" && glow.IsActiveInScene).ToList();
            return bench.makeCellRoot.Children
                .Where(thing => thing.IsActive && glows.Any(glow => Vector2.Distance(thing.Position2D, glow.Position2D) < 0.05f))
                .Select(thing => (thing.Require<MakeCell>().id, thing.Position.Y < 0))
                .Order();
        }

        List<MakeCell> OnBench() => Stage.FindAll<MakeCell>()
            .FindAll(cell => cell.Node.Position.Y < 0 || cell.Node.Position.Y > 6);
    }

    [Fact]
    public void A_sorted_piece_is_done_with_and_a_missed_one_stays_loose_marked_wrong_on_another_crate_and_rises_out_of_it()
    {
        var sorting = Open<ClassifyCtr>("Sort");
        var (fish, crab) = (sorting.ccs[0], sorting.ccs[1]);
        var wrong = Stage.Find("WrongMark", includeInactive: true)!;
        game.Drag(Harness.ScreenPointOf(fish.Node), At("Crate of sea"));
        game.Drag(Harness.ScreenPointOf(fish.Node), At(0, 3));
        Assert.False(wrong.IsActive);

        game.Drag(Harness.ScreenPointOf(crab.Node), At("Crate of tree"));
        game.Run(0.3f);
        game.Screenshot("puzzles/Sort-wrong-crate");
        Assert.True(wrong.IsActive, "A piece on another crate shows no sign");
        game.Run(1.5f);
        game.Screenshot("puzzles/Sort-refused-clear-of-the-sign");
        Assert.False(wrong.IsActive);
        var sign = Stage.Find("Crate of tree/Sign")!.Require<SpriteRenderer>().Bounds;
        var refused = crab.Node.Require<SpriteRenderer>().Bounds;
        Assert.False(refused.Overlaps(sign), $"The refused crab at {refused} hides the sign at {sign}");
        // It rises onto the quay behind the crate that refused it, with quay showing between, so that it is not taken for a
        // piece standing packed in the crate's mouth, and further back if a loose piece lies there.
        var box = Stage.Find("Crate of tree/crate")!.Require<SpriteRenderer>().Bounds;
        Assert.False(refused.Overlaps(box), $"The refused crab at {refused} still lies in the crate at {box}");
        Assert.InRange(refused.Bottom - box.Top, 0.5f, 3.3f);
        Assert.InRange(refused.Center.X, box.Left, box.Right);
        // Nor does it come to rest on top of a loose piece lying there (the pictures have a little clear room round them).
        const float ClearRoom = 0.15f;
        var drawn = new Rect(refused.Min + new Vector2(ClearRoom), refused.Size - new Vector2(2 * ClearRoom));
        var under = sorting.ccs.Where(piece => piece != crab && piece != fish)
            .Select(piece => piece.Node.Require<SpriteRenderer>().Bounds).Where(drawn.Overlaps);
        Assert.Empty(under);

        game.Drag(Harness.ScreenPointOf(crab.Node), At("Crate of cow"), At(3.5f, -9));
        Assert.False(wrong.IsActive);
        game.Tap("TipButton");
        game.Tap("TipButton");

        Assert.Equal(fish.selfBoxTrans.Position, fish.Node.Position);
        Assert.InRange(crab.Node.Position.Y, -7.4f, -7);
        Assert.Equal(sorting.ccs.Length - 1, Stage.FindAll<LineRenderer>().Count);
    }

    /// <summary>
    /// A piece refused by a crate that has already been packed rises clear of what sticks up out of it, with quay between,
    /// rather than coming to rest on the packed pieces as though it were one more of the crate's load.
    /// </summary>
    [Fact]
    public void A_piece_refused_by_a_packed_crate_rests_clear_of_what_is_packed_in_it()
    {
        var sorting = Open<ClassifyCtr>("Sort");
        var (fish, crab, apple) = (sorting.ccs[0], sorting.ccs[1], sorting.ccs[2]);
        foreach (var piece in (ClassifyCell[])[fish, crab])
            game.Drag(Harness.ScreenPointOf(piece.Node), At("Crate of sea"));
        game.Drag(Harness.ScreenPointOf(apple.Node), At("Crate of sea"));
        game.Run(1.5f);
        game.Screenshot("puzzles/Sort-refused-by-a-packed-crate");

        var refused = apple.Node.Require<SpriteRenderer>().Bounds;
        foreach (var packed in (ClassifyCell[])[fish, crab])
        {
            var top = packed.Node.Require<SpriteRenderer>().Bounds.Top;
            Assert.True(refused.Bottom - top > 0.3f, $"The refused apple at {refused} rests on the packed {packed.Node.Name}, whose top is at {top}");
        }
    }

    [Fact]
    public void The_teaching_line_up_offers_left_then_right_then_both()
    {
        Catalog.Register();
        var root = Assets.Load<Template>("MiniGames/Suspects")!.Build();
        var lineUp = root.Require<GuiltyCtr>();
        lineUp.miniGameID = 4;
        Stage.Add(root);

        foreach (var (offered, verdict) in (((bool, bool), string)[])
            [((true, false), "PoliceButton"), ((false, true), "HomeButton"), ((true, true), "HomeButton")])
        {
            game.Until(() => lineUp.leftBtn.Node.IsActiveInScene);
            Assert.Equal(offered, (lineUp.leftBtn.Enabled, lineUp.rightBtn.Enabled));
            game.Tap(verdict);
        }
    }

    /// <summary>
    /// The tip gives the reason as well as the button: it rings the clue on the board that decides the waiting suspect and
    /// the same clue on them, ticked where the two are alike and crossed where they are not, and all of it goes with the
    /// verdict. The feather in a hat tells most of them apart; for one with a red feather, the prints of their feet on the
    /// quay do, and both clues found in the warehouse are used.
    /// </summary>
    [Fact]
    public void The_tip_rings_the_clue_on_the_board_that_tells_each_suspect_apart()
    {
        var lineUp = Open<GuiltyCtr>("Suspects");
        var compared = Stage.Find("Compared", includeInactive: true)!;
        var board = Stage.Find("wanted")!.Require<UiRect>().WorldArea;
        var told = new HashSet<string>();
        foreach (var (i, suspect) in lineUp.guiltyRoleMoves.Index())
        {
            game.Until(() => lineUp.leftBtn.Node.IsActiveInScene);
            Assert.False(compared.IsActiveInScene, "The rings show before the tip is asked for");
            game.Tap("TipButton");
            game.Run(0.6f);
            game.Screenshot($"puzzles/Suspects-tip-rings-{i + 1}");

            var byPrint = compared.Find("PrintOnTheBoard")!.IsActiveInScene;
            var clue = compared.Find(byPrint ? "PrintOnTheBoard" : "OnTheBoard")!;
            Assert.True(clue.IsActiveInScene && board.Contains(clue.Position2D), $"The board's {clue.Name} is not ringed");
            Assert.False(compared.Find(byPrint ? "OnTheBoard" : "PrintOnTheBoard")!.IsActiveInScene, "Both clues are ringed at once");
            told.Add(clue.Name);

            // The worn thing sits on top of the head: over the figure's feet, high above them and within its width. A print
            // lies on the quay about the feet.
            var (worn, feet) = (compared.Find("Worn")!.Position2D, suspect.Node.Position2D);
            Assert.InRange(worn.X - feet.X, -1.5f, 1.5f);
            Assert.InRange(worn.Y - feet.Y, byPrint ? -1 : 3.5f, byPrint ? 1 : 7.5f);
            var isWanted = lineUp.IsSelIndexRange(i);
            var mark = compared.Find(isWanted ? "Alike" : "Unlike")!;
            Assert.True(mark.IsActiveInScene && !compared.Find(isWanted ? "Unlike" : "Alike")!.IsActiveInScene, "The wrong mark shows");
            Assert.True(Vector2.Distance(mark.Position2D, worn) < 1.5f, $"The mark at {mark.Position2D} is not by the ring at {worn}");

            game.Tap(isWanted ? "PoliceButton" : "HomeButton");
            game.Step(2);
            Assert.False(compared.IsActiveInScene, "The rings stay after the verdict");
        }

        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        Assert.True(MiniGameOutcome.IsWon);
        Assert.Equal(["OnTheBoard", "PrintOnTheBoard"], told.Order());
    }

    /// <summary>
    /// The tip's mark follows whoever waits: should one suspect leave and the next stop between two frames while the tip
    /// shows, the mark is the new one's, not the last one's.
    /// </summary>
    [Fact]
    public void The_tip_s_mark_follows_the_suspect_who_waits_from_one_frame_to_the_next()
    {
        var lineUp = Open<GuiltyCtr>("Suspects");
        var compared = Stage.Find("Compared", includeInactive: true)!;
        game.Until(() => lineUp.leftBtn.Node.IsActiveInScene);
        game.Tap("TipButton");
        game.Run(0.6f);
        var (first, next) = (lineUp.guiltyRoleMoves[0], lineUp.guiltyRoleMoves[1]);
        Assert.NotEqual(lineUp.IsSelIndexRange(0), lineUp.IsSelIndexRange(1));

        (first.curGuiltyState, next.curGuiltyState) = (GuiltyRoleMove.GuiltyState.end, GuiltyRoleMove.GuiltyState.stop);
        game.Step();
        var isWanted = lineUp.IsSelIndexRange(1);
        Assert.True(compared.Find(isWanted ? "Alike" : "Unlike")!.IsActiveInScene, "The mark is still the last suspect's");
        Assert.False(compared.Find(isWanted ? "Unlike" : "Alike")!.IsActiveInScene, "The last suspect's mark stays");
    }

    /// <summary>
    /// Whatever the screen's width, a suspect walks in to wait in the middle of the quay, and the one sent away walks wholly
    /// out of the picture.
    /// </summary>
    [Theory]
    [InlineData(556, 988)]
    [InlineData(768, 1024)]
    public void A_suspect_waits_in_the_middle_and_leaves_the_picture(int width, int height)
    {
        using var round = new Harness(setUpHost: host => host.Resize(new(width, height)));
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Suspects").Show();
        var lineUp = Stage.FindAll<GuiltyCtr>().Single();
        var (first, second) = (lineUp.guiltyRoleMoves[0].Node, lineUp.guiltyRoleMoves[1].Node);

        round.Until(() => lineUp.leftBtn.Node.IsActiveInScene);
        Assert.InRange(Harness.ScreenPointOf(first).X / Screen.Width, 0.3f, 0.7f);

        round.Tap("PoliceButton");
        round.Until(() => lineUp.leftBtn.Node.IsActiveInScene);
        round.Screenshot($"puzzles/Suspects-second-at-{width}x{height}");
        Assert.InRange(Harness.ScreenPointOf(second).X / Screen.Width, 0.3f, 0.7f);
        Assert.True(Harness.ScreenPointOf(first).X < 0, $"The suspect sent to the police stops at {Harness.ScreenPointOf(first)}");
    }

    /// <summary>
    /// The opening hand carries a piece, and the very one that goes where it takes it: at the end of its drag, what it holds
    /// lies on that piece's place in the frame.
    /// </summary>
    [Fact]
    public void The_jigsaw_s_opening_hand_carries_a_piece_to_its_own_place()
    {
        Open<PingtuCtr>("Jigsaw");
        var carried = Assert.Single(Stage.Nodes(), node => node.Name == "Carried");
        var piece = Stage.FindAll<PingtuCell>().Single(cell =>
            cell.Node.GetInChildren<Image>()!.Sprite == carried.Require<Image>().Sprite);
        game.Run(1.55f);
        Assert.True(carried.IsActiveInScene, "The hand carries nothing");
        Assert.True(Vector2.Distance(Harness.ScreenPointOf(carried), Harness.ScreenPointOf(piece.selfTrans)) < 20,
            $"The hand takes {piece.Node.Name} to {Harness.ScreenPointOf(carried)}, and its place is {Harness.ScreenPointOf(piece.selfTrans)}");
    }

    [Fact]
    public void The_jigsaw_completes_in_any_order_of_joins()
    {
        (int, int)[] seams = [(0, 1), (2, 3), (4, 5), (0, 2), (1, 3), (2, 4), (3, 5)];
        for (var seed = 0; seed < 20; seed++)
        {
            using var round = new Harness(setUpHost: host => host.RandomSeed = seed);
            Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Jigsaw").Show();
            foreach (var (one, other) in seams.OrderBy(_ => Chance.Value).ToList())
            {
                var (piece, beside) = Chance.Value < 0.5f ? (one, other) : (other, one);
                if (GroupOf(piece) == GroupOf(beside))
                    continue;
                // In the tray, well away from the frame, whose places would take the pieces in.
                GroupOf(beside).LocalPosition2D = new(0, -400);
                GroupOf(piece).MoveToLast();
                PictureRuns.Fit(round, piece, beside);
                if (GroupOf(piece) != GroupOf(beside))
                    PictureRuns.Fit(round, piece, beside);
            }

            Assert.True(MiniGameOutcome.IsWon, $"Seed {seed}");
            foreach (var (one, other) in seams)
            {
                var offset = JigsawPuzzle.HomeOf(one) - JigsawPuzzle.HomeOf(other);
                Assert.True(Vector2.Distance(At($"Piece{one}") - At($"Piece{other}"), offset) < 1);
            }
        }
    }

    /// <summary>
    /// Once the plan is whole, the candle, the rope and the sword that lay on the mat go onto the way that the plan shows, in
    /// front of it and inside its frame, and the mat is left bare: nothing is left lying there to be explained.
    /// </summary>
    [Fact]
    public void The_things_on_the_mat_go_onto_the_finished_plan()
    {
        Open<PingtuCtr>("Jigsaw");
        // All of them, before the win's panel comes up over the plan.
        PuzzleRun.All.First(run => run.Puzzle == "Jigsaw" && run.Wins).Play(game);
        game.Run(0.6f);
        game.Screenshot("puzzles/Jigsaw-packed");

        var half = JigsawPuzzle.PieceSize * new Vector2(JigsawPuzzle.Columns, JigsawPuzzle.Rows) / 2;
        var tray = Stage.Find("Tray")!;
        Assert.True(tray.SiblingIndex > Stage.Find("PingTuRoot")!.SiblingIndex, "the plan's pieces cover what was put on it");
        Assert.All(tray.Children, thing =>
        {
            var at = thing.Require<UiRect>().AnchoredPosition;
            Assert.True(at == Vector2.Clamp(at, JigsawPuzzle.FrameCentre - half, JigsawPuzzle.FrameCentre + half), $"the {thing.Name} lies at {at}, off the plan");
        });
    }

    [Fact]
    public void A_piece_dropped_between_two_groups_joins_one_and_can_still_join_the_other()
    {
        Open<PingtuCtr>("Jigsaw");
        foreach (var piece in (int[])[0, 4])
            GroupOf(piece).LocalPosition2D = JigsawPuzzle.HomeOf(piece);
        foreach (var piece in (int[])[1, 3, 5])
            GroupOf(piece).LocalPosition2D = new(2000, 1000 * piece);

        PictureRuns.Fit(game, 2, beside: 0);
        Assert.NotEqual(GroupOf(0), GroupOf(4));

        PictureRuns.Fit(game, 2, beside: 4);
        Assert.Equal(GroupOf(0), GroupOf(4));
    }

    [Fact]
    public void A_piece_let_go_near_its_place_in_the_frame_clicks_into_it_and_stays_there()
    {
        Open<PingtuCtr>("Jigsaw");
        Vector2 PlaceOf(int piece) => (Screen.Size / 2) + JigsawPuzzle.PlaceOf(piece);
        Vector2[] tray = [.. Enumerable.Range(0, 6).Select(piece => At($"Piece{piece}"))];

        PictureRuns.Place(game, 0, new(50, -40));
        Assert.True(Vector2.Distance(At("Piece0"), PlaceOf(0)) < 1);
        game.Drag(At("Piece0"), At("Piece0") + new Vector2(-300, -400));
        Assert.True(Vector2.Distance(At("Piece0"), PlaceOf(0)) < 1);

        // Too far off, outside the frame: it stays where it was let go, free to be picked up again.
        PictureRuns.Place(game, 1, new(200, 0));
        Assert.True(Vector2.Distance(At("Piece1"), PlaceOf(1)) > 100);
        Assert.Null(MiniGameOutcome.IsWon);

        // Let go over a piece in the frame, or lying where a piece then goes into the frame, a piece would be hidden:
        // it glides back to the tray.
        PictureRuns.Place(game, 2, JigsawPuzzle.PlaceOf(0) - JigsawPuzzle.PlaceOf(2));

        // Sent back, it leaves a red cross where it was let go for a moment, so that the wrong place shows.
        Assert.True(Stage.Find("Refused") is { IsActiveInScene: true }, "nothing shows that the place was wrong");
        Assert.True(Vector2.Distance(At("Refused"), PlaceOf(0)) < 60);
        PictureRuns.Place(game, 4, new(20, 10));
        game.Run(1);
        Assert.True(Vector2.Distance(At("Piece2"), tray[2]) < 1);
        Assert.True(Vector2.Distance(At("Piece5"), tray[5]) < 1);
        Assert.True(Vector2.Distance(At("Piece4"), PlaceOf(4)) < 1);

        // Pieces in the frame are one, even those that do not touch.
        foreach (var piece in (int[])[5, 1, 3, 2, 4])
            PictureRuns.Place(game, piece, new(-40, 30));
        Assert.True(MiniGameOutcome.IsWon);
        for (var piece = 0; piece < JigsawPuzzle.Columns * JigsawPuzzle.Rows; piece++)
            Assert.True(Vector2.Distance(At($"Piece{piece}"), PlaceOf(piece)) < 1, $"Piece {piece}");
    }

    /// <summary>
    /// The level's back, skip and hint buttons lie over the top of the board: a piece let go under one glides down clear of
    /// them, and in from the screen's edge, where the whole of it, knobs and all, can be seen and taken again. The glide is
    /// slow enough to be seen as one.
    /// </summary>
    [Fact]
    public void A_piece_let_go_under_the_buttons_at_the_top_glides_down_clear_of_them()
    {
        Open<PingtuCtr>("Jigsaw");
        var underTheBulb = new Vector2(Screen.Size.X - 88, Screen.Size.Y - 244);
        game.Drag(At("Piece3"), underTheBulb);
        var letGo = At("Piece3");
        game.Run(0.15f);
        var midway = At("Piece3");
        game.Run(1);
        game.Screenshot("puzzles/Jigsaw-let-go-under-the-bulb");

        var rest = At("Piece3");
        Assert.InRange(Vector2.Distance(letGo, midway) / Vector2.Distance(letGo, rest), 0.3f, 0.95f);
        var picture = Stage.Find("Piece3")!.Children.Select(child => child.Get<UiRect>()).OfType<UiRect>().First();
        Assert.True(picture.Size.X > JigsawPuzzle.PieceSize.X, "The piece's picture holds its knobs");
        var corner = rest + (picture.Size / 2);
        var (top, right) = (corner.Y, corner.X);
        Assert.InRange(top, Screen.Size.Y - 350, Screen.Size.Y - 330);
        Assert.InRange(right, Screen.Size.X - 20, Screen.Size.X);

        // Let go over its place in the top row but up under the buttons, a piece goes into its place.
        PictureRuns.Place(game, 1, new(0, 150));
        var place = (Screen.Size / 2) + JigsawPuzzle.PlaceOf(1);
        Assert.True(Vector2.Distance(At("Piece1"), place) < 1, $"Piece 1 lies at {At("Piece1")}");
        Assert.Null(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// The two pieces of the bottom row look almost alike: let go in each other's places, they would make a plan that looks
    /// whole and is never won. The frame takes no piece in another's place.
    /// </summary>
    [Fact]
    public void A_piece_let_go_in_another_pieces_place_goes_back_to_the_tray_so_a_whole_frame_is_always_won()
    {
        Open<PingtuCtr>("Jigsaw");
        Vector2[] tray = [.. Enumerable.Range(0, 6).Select(piece => At($"Piece{piece}"))];
        foreach (var piece in (int[])[0, 1, 2, 3])
            PictureRuns.Place(game, piece, new(30, -20));
        PictureRuns.Place(game, 5, JigsawPuzzle.PlaceOf(4) - JigsawPuzzle.PlaceOf(5));
        PictureRuns.Place(game, 4, JigsawPuzzle.PlaceOf(5) - JigsawPuzzle.PlaceOf(4) + new Vector2(0, 40));
        game.Run(1);
        Assert.True(Vector2.Distance(At("Piece4"), tray[4]) < 1, $"Piece 4 lies at {At("Piece4")}");
        Assert.True(Vector2.Distance(At("Piece5"), tray[5]) < 1, $"Piece 5 lies at {At("Piece5")}");
        Assert.Null(MiniGameOutcome.IsWon);

        foreach (var piece in (int[])[5, 4])
            PictureRuns.Place(game, piece, new(-30, 20));
        Assert.True(MiniGameOutcome.IsWon);
    }

    private static Node GroupOf(int piece) => Outermost(Stage.Find($"Piece{piece}")!);

    private static Node Outermost(Node piece) =>
        piece.Parent?.GetInParents<PingtuCell>() is { } holder ? Outermost(holder.Node) : piece;

    /// <summary>
    /// At first the light shows part of a clue at its rim, and the tray's empty slots show the shapes of what is sought: a
    /// first look tells what the light is for and what to look for.
    /// </summary>
    [Fact]
    public void The_first_look_at_the_store_shows_a_clue_coming_out_of_the_dark_and_what_the_tray_wants()
    {
        Open<LookProp>("Window");
        game.Run(1);
        var light = Stage.Find("Light")!.Require<UiRect>();
        var (middle, half) = (At("Light"), light.Size.X / 2);
        var peeking = Stage.FindAll<LookProp>().Single().selBtns.Select(button => button.Node).Where(clue =>
        {
            var size = clue.Require<UiRect>().Size;
            var at = Harness.ScreenPointOf(clue);
            var (low, high) = (Vector2.Abs(at - middle) - (size / 2), Vector2.Abs(at - middle) + (size / 2));
            return low.X < half && low.Y < half && (high.X > half || high.Y > half);
        });
        Assert.NotEmpty(peeking);
        Assert.Equal(3, Stage.Nodes().Count(node => node.Name == "Sought" && node.IsActiveInScene));
    }

    [Fact]
    public void The_light_falls_on_the_door_moves_whatever_it_shows_and_stays_clear_of_the_bar_the_tray_and_the_button()
    {
        Open<LookProp>("Window");
        game.Run(1.5f);

        // Carried as high as it goes, the light stays under the level's dots and title.
        game.Drag(At("Light"), At(0, 9.5f));
        var top = At("Light").Y + (Stage.Find("Light")!.Require<UiRect>().Size.Y / 2);
        Assert.True(top < Screen.Height - GameMenuScreen.BarDepth, $"The light's top at {top} rides over the level's bar");
        var doors = Stage.FindAll<LineDrag>().Select(drag => drag.Node).ToList();
        var shut = doors[0].Position.X;
        game.Drag(At("Light"), Harness.ScreenPointOf(doors[0]));
        game.Screenshot("puzzles/Window-door-lit");

        // A drag that starts on the lit door moves the light, not the door.
        var light = At("Light");
        game.Drag(light, light - new Vector2(0, 300));
        Assert.True(light.Y - At("Light").Y > 250, "The light stayed where it was");
        Assert.All(doors, door => Assert.Equal(shut, door.Position.X, tolerance: 1));

        // The dark door slides to the left, short of the crate stack with the feather on top.
        game.Drag(Harness.ScreenPointOf(doors[0]), At(-5, 2.9f));
        game.Step(2);
        Assert.All(doors, door => Assert.True(door.Position.X < 0));
        var crates = Harness.ScreenPointOf(Stage.Find("feather")!);
        Assert.True(Harness.ScreenPointOf(doors[0]).X - crates.X > 250, "The door covers the crate stack");

        // A found clue stays faintly lit in the dark, ticked, and the door slid back over it hides both, as it hides the
        // lit clue.
        game.Drag(At("Light"), At("cushion"));
        game.Tap("cushion");
        game.Drag(Harness.ScreenPointOf(doors[0]), At(5, 2.9f));
        game.Drag(At("Light"), At(0, -9));
        game.Step(30);
        var drawn = Stage.Nodes().ToList();
        var seen = Assert.Single(drawn, node => node.Name == "Seen" && node.IsActiveInScene);
        Assert.True(Vector2.Distance(Harness.ScreenPointOf(Stage.Find("cushion")!), Harness.ScreenPointOf(seen)) < 0.5f);
        Assert.True(drawn.IndexOf(doors[0]) > drawn.IndexOf(seen), "The found cushion shows through the door");

        Assert.True(At("Light").Y - At("tray").Y > 360, "The light touches the tray");
        game.Screenshot("puzzles/Window-low");

        // Once the search is done, the light rises clear of the button that ends it.
        foreach (var clue in (string[])["feather", "boot-print"])
        {
            game.Drag(At("Light"), At(clue));
            game.Tap(clue);
        }

        game.Drag(At("Light"), At(0, -9));
        game.Run(1);
        game.Screenshot("puzzles/Window-done");
        Assert.True(At("Light").Y - At("GotThemButton").Y > 290, "The button covers the light");

        // The line that asked for three clues has been answered, and goes: the button says what comes next.
        Assert.True(CanvasGroup.AlphaOf(Stage.Find("Goal")) < 0.05f, "The goal still asks for the clues that are found");
    }

    /// <summary>
    /// The clue under the shut door shows under no light, so its hint brings the light onto the door and taps it, as the
    /// player can; once the door stands open, the hint points at the clue itself.
    /// </summary>
    [Fact]
    public void The_hint_for_the_clue_behind_the_shut_door_taps_the_door_open()
    {
        Open<LookProp>("Window");
        game.Run(1.5f);
        foreach (var clue in new[] { "feather", "boot-print" })
        {
            game.Drag(At("Light"), At(clue));
            game.Tap(clue);
        }

        var door = Stage.FindAll<LineDrag>().First().Node;
        game.Tap("TipButton");
        game.Run(3);
        var hand = Stage.Find("Tip")!;
        Assert.True(hand.IsActiveInScene, "No hint at the shut door");
        Assert.True(Vector2.Distance(Harness.ScreenPointOf(hand), Harness.ScreenPointOf(door)) < 150, "The hint does not point at the door");
        Assert.True(Vector2.Distance(At("Light"), Harness.ScreenPointOf(door)) < 150, "The hint leaves the door in the dark");
        game.Screenshot("puzzles/Window-hint-taps-the-door");

        game.Tap(Harness.ScreenPointOf(hand));
        game.Run(2);
        Assert.True(door.Position.X < 0, "Doing as the hand does left the door shut");
        game.Tap("TipButton");
        game.Run(3);
        Assert.True(Stage.Find("Tip")?.IsActiveInScene, "No hint at the cushion once the door is open");
        game.Tap(Harness.ScreenPointOf(Stage.Find("Tip")!));
        game.Run(1);
        Assert.True(Stage.Find("GotThemButton")?.IsActiveInScene, "Doing as the hand does did not find the cushion");
    }

    /// <summary>
    /// The shut door rattles on its rail as the light comes onto it, far enough and for long enough to be seen, and settles
    /// back where it stood, still shut: it reads as a door that slides before the player has tried it. A light swept to and
    /// fro over it rattles it once; one that went well away and came back rattles it again.
    /// </summary>
    [Fact]
    public void The_shut_door_rattles_once_as_the_light_comes_onto_it()
    {
        Open<LookProp>("Window");
        game.Run(1.5f);
        var door = Stage.FindAll<LineDrag>().First().Node;
        var shut = door.Position.X;
        var onTheDoor = Harness.ScreenPointOf(door);

        // How far, in pixels, and for how many frames the door stood more than a few pixels open.
        (float Most, int Frames) Watch(float seconds)
        {
            var (most, frames) = (0f, 0);
            for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
            {
                game.Step();
                var open = (shut - door.Position.X) * Screen.PixelsPerUnit;
                (most, frames) = (MathF.Max(most, open), frames + (open > 12 ? 1 : 0));
            }

            return (most, frames);
        }

        // Brought over a corner of the door, as often as over its middle, the light rattles it about a board's width open.
        game.Drag(At("Light"), onTheDoor + new Vector2(-150, -150));
        var (most, frames) = Watch(1.5f);
        Assert.InRange(most, 70, 100);
        Assert.True(frames > 40, $"The door stands open a little for only {frames} frames");
        Assert.Equal(shut, door.Position.X, tolerance: 0.01f);

        // Each sweep ends a little off where it began, as a tap there would slide the door open.
        game.Drag(onTheDoor + new Vector2(-150, -150), onTheDoor);
        Watch(1.5f);
        var nearly = onTheDoor + new Vector2(30, 30);
        game.Drag(onTheDoor, onTheDoor - new Vector2(150, 0), nearly);
        Assert.Equal(0, Watch(1.5f).Most, tolerance: 0.5f);

        game.Drag(nearly, At(-3.5f, -2), onTheDoor);
        Assert.True(Watch(1.5f).Most > 70, "A light that went away and came back left the door still");
        Assert.Equal(shut, door.Position.X, tolerance: 0.01f);
    }

    /// <summary>A player who taps the shut door, in the dark or where the light shows it, sees it slide open.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_shut_door_slides_it_open(bool lit)
    {
        Open<LookProp>("Window");
        game.Run(1.5f);
        var door = Stage.FindAll<LineDrag>().First().Node;
        var shut = Harness.ScreenPointOf(door);
        game.Drag(At("Light"), lit ? shut : At(-2.5f, -3));
        game.Step(2);
        game.Tap(shut);
        game.Run(1);
        Assert.True(door.Position.X < 0, "The door stays shut");
        Assert.DoesNotContain(Stage.Nodes(), node => node.Name == "Found" && node.IsActiveInScene);
    }

    /// <summary>The cushion behind the shut door cannot be found through it: a tap on the lit door finds nothing.</summary>
    [Fact]
    public void The_clue_behind_the_shut_door_is_not_found_through_it()
    {
        Open<LookProp>("Window");
        game.Run(1.5f);
        var door = Stage.FindAll<LineDrag>().First().Node;
        game.Drag(At("Light"), At("cushion"));
        game.Tap(At("cushion"));
        game.Step(10);
        Assert.DoesNotContain(Stage.Nodes(), node => node.Name == "Found" && node.IsActiveInScene);

        // Slid open, the door lets the light show the cushion, and a tap finds it.
        game.Drag(At("Light"), At(0, -5));
        game.Drag(Harness.ScreenPointOf(door), At(-5, 2.9f));
        game.Step(2);
        game.Drag(At("Light"), At("cushion"));
        game.Tap("cushion");
        game.Step(10);
        Assert.Contains(Stage.Nodes(), node => node.Name == "Found" && node.IsActiveInScene);
    }

    /// <summary>
    /// A tap in the dark finds nothing, so the hint for a clue that lies outside the light carries the light there first, the
    /// hand on it, and taps only once the clue shows in it.
    /// </summary>
    [Fact]
    public void The_hint_brings_the_light_over_the_clue_before_its_hand_taps()
    {
        Open<LookProp>("Window");
        game.Run(1.5f);
        game.Drag(At("Light"), At(2.5f, -1));
        game.Step(10);
        var feather = Stage.Find("feather")!;
        var from = At("Light");

        game.Tap("TipButton");
        game.Step(6);
        var hand = Stage.Find("Tip")!;
        Assert.True(hand.IsActiveInScene, "No hint");
        Assert.True(Vector2.Distance(Harness.ScreenPointOf(hand), At("Light")) < 5, "The hand is not on the light");
        Assert.True(Vector2.Distance(At("Light"), from) > 20, "The light did not move");

        game.Run(2);
        var light = Stage.Find("Light")!.Require<UiRect>().WorldArea;
        Assert.True(light.Contains(feather.Position2D), "The light did not come to the feather");
        Assert.True(Vector2.Distance(Harness.ScreenPointOf(feather), Harness.ScreenPointOf(hand)) < 1, "The hand does not tap the feather");
        game.Screenshot("puzzles/Window-hint-brings-the-light");

        game.Tap("feather");
        Assert.True(Stage.Nodes().Any(node => node.Name == "Found" && node.IsActiveInScene), "The tap where the hint showed found nothing");
    }

    /// <summary>
    /// A found clue keeps a mark where it lies once the light has moved on: the thing itself, faintly lit, with its tick on
    /// it, so that the tick never floats over bare dark.
    /// </summary>
    [Fact]
    public void A_found_clue_left_in_the_dark_still_shows_under_its_tick()
    {
        Open<LookProp>("Window");
        game.Run(1.5f);
        game.Drag(At("Light"), At("feather"));
        game.Tap("feather");
        game.Drag(At("Light"), At(2.5f, -1));
        game.Step(30);

        var feather = Stage.Find("feather")!;
        var seen = Assert.Single(Stage.Nodes(), node => node.Name == "Seen" && node.IsActiveInScene);
        Assert.Equal(Harness.ScreenPointOf(feather), Harness.ScreenPointOf(seen));
        Assert.Equal(feather.Require<UiRect>().Size, seen.Require<UiRect>().Size);
        Assert.True(seen.Require<IColored>().Color.A > 0.9f, "The feather does not show in the dark");
        var tick = Assert.Single(Stage.Nodes(), node => node.Name == "Tick" && node.IsActiveInScene);
        Assert.True(seen.Require<UiRect>().WorldArea.Contains(tick.Position2D), "The tick is not on the feather");
        game.Screenshot("puzzles/Window-found-in-the-dark");
    }

    /// <summary>
    /// The lit room fades out with the lamp's pool: in the corners of the light's square the picture is the dark room as it
    /// is with the light far off, so that no paler square with hard sides shows round the pool; in its middle the room is lit.
    /// </summary>
    [Fact]
    public void The_light_fades_out_with_its_pool_and_shows_no_square()
    {
        const float Scale = 0.5f;
        Open<LookProp>("Window");
        game.Run(1.5f);
        game.Drag(At("Light"), At(0.5f, -1));
        game.Step(5);
        var middle = At("Light");
        var half = Stage.Find("Light")!.Require<UiRect>().Size.X / 2;
        Vector2[] sides = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];
        var corners = sides.Select(side => middle + (side * (half - 12))).ToList();
        var lit = game.Screenshot("puzzles/Window-light-at-rest", Scale);

        game.Drag(At("Light"), At(0.5f, 6));
        game.Step(5);
        var dark = game.Screenshot("puzzles/Window-light-away", Scale);
        // The picture's rows count up from its bottom, as the screen's points do.
        static Pixel PixelOf(PixelTexture picture, Vector2 point) => picture[(int)(point.X * Scale), (int)(point.Y * Scale)];
        static float Apart(Pixel one, Pixel other) =>
            Math.Max(Math.Abs(one.R - other.R), Math.Max(Math.Abs(one.G - other.G), Math.Abs(one.B - other.B)));

        Assert.All(corners, corner => Assert.True(Apart(PixelOf(lit, corner), PixelOf(dark, corner)) <= 3,
            $"At {corner} the light's corner shows {PixelOf(lit, corner)} where the dark room is {PixelOf(dark, corner)}"));
        Assert.True(Apart(PixelOf(lit, middle), PixelOf(dark, middle)) > 40, "The middle of the light is not lit");
    }

    /// <summary>
    /// Dragged to any edge of the window, all of the light stays in the picture, on a tall screen and on a square one. The
    /// point is a share of the screen's width and height.
    /// </summary>
    [Theory]
    [InlineData(556, 988, 1, 0.5f)]
    [InlineData(556, 988, 0, 0.6f)]
    [InlineData(556, 988, 0.6f, 1)]
    [InlineData(768, 1024, 1, 1)]
    [InlineData(768, 1024, 0, 0.5f)]
    public void The_light_stays_whole_inside_the_picture(int width, int height, float x, float y)
    {
        using var round = new Harness(setUpHost: host => host.Resize(new(width, height)));
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Window").Show();
        round.Run(1.5f);
        var start = At("Light");
        var edge = Screen.Size * new Vector2(x, y);
        round.Drag(start, Vector2.Lerp(start, edge, 0.5f), edge);
        round.Step(5);

        // Its frame too, which is drawn a little outside it.
        var frame = Stage.Find("Light")!.Children.Single(child => child.Name == "light");
        var (middle, half) = (At("Light"), frame.Require<UiRect>().Size / 2);
        Assert.InRange(middle.X, half.X - 1, Screen.Width - half.X + 1);
        Assert.InRange(middle.Y, half.Y - 1, Screen.Height - half.Y + 1);
        Assert.True(Vector2.Distance(middle, start) > 100, "The light did not follow the drag");
    }

    private T Open<T>(string puzzle) where T : class
    {
        Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{puzzle}").Show();
        game.Step(2);
        return Stage.Find<T>()!;
    }
}
