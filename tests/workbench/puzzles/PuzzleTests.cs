using Caldrin.Content;
using Tessary.Caldrin;

namespace Caldrin.Workbench.Tests;

public sealed class PuzzleTests : IDisposable
{
    private readonly Harness game = new();

    public static TheoryData<string> Puzzles => [.. Puzzle.All.Select(puzzle => puzzle.Name)];

    public static TheoryData<string> Runs => [.. PuzzleRun.All.Select(run => run.Name)];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_ends_as_its_row_says(string name)
    {
        var run = PuzzleRun.All.Single(run => run.Name == name);
        Open(run.Puzzle);

        run.Play(game);
        try
        {
            game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
            game.Run(0.7f);
        }
        finally
        {
            game.Screenshot($"puzzles/{name}");
        }

        Assert.Equal(run.Wins, MiniGameOutcome.IsWon);

        // The failure panel shows the one who came to grief here, or Jane unhurt where nobody did.
        Assert.Equal(run.Shows, MiniGameOutcome.LossCasualty);

        // The outcome is what the player looks at under its panel: whoever celebrates or comes to grief there does so
        // inside the picture.
        Assert.Empty(CutPeople());
    }

    /// <summary>
    /// Tom hangs from the chandelier, so a shield drawn through it shakes him off: the tip marks it as the place to keep
    /// clear of, and a ring that touches it sets it swinging as he falls, so that the player sees why.
    /// </summary>
    [Fact]
    public void The_chandelier_is_marked_by_the_tip_and_swings_when_a_shield_strikes_it()
    {
        Open("Blades");
        game.Run(2);
        game.Tap("TipButton");
        game.Step(2);
        Assert.True(Stage.Find("KeepClear")?.IsActiveInScene, "The tip does not mark the chandelier");
        game.Screenshot("puzzles/Blades-tip-marks-the-chandelier");

        Open("Blades");
        PuzzleRun.All.Single(run => run.Name == "Blades-lost-to-a-ring").Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, 5);
        var hanger = Stage.Find("Hanger")!;
        var swing = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            swing = MathF.Max(swing, MathF.Abs(hanger.LocalAngle));
            if (frame == 12)
                game.Screenshot("puzzles/Blades-chandelier-swinging");
        }

        Assert.True(swing > 3, $"The chandelier swings by {swing:0.0} degrees");
    }

    /// <summary>
    /// A loss reaches its panel soon after it is certain: the player sees what went wrong, not a scene that stands still while
    /// a time runs out.
    /// </summary>
    [Theory]
    [InlineData("Bridge-lost-in-the-bough", 4)]
    [InlineData("Water-lost", 5)]
    [InlineData("Water-lost-at-the-ledge", 5)]
    [InlineData("Water-lost-too-steep", 5)]
    [InlineData("Bonk-lost-with-a-square", 4)]
    [InlineData("Bonk-lost-with-a-tangle", 2.5f)]
    public void A_loss_reaches_its_panel_soon_after_the_stroke(string name, float seconds)
    {
        var run = PuzzleRun.All.Single(run => run.Name == name);
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds);
        Assert.Equal(false, MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// A stroke let go of before it is long enough to be taken shows as it was drawn, faintly, under a cross, and fades: the
    /// player sees that it was seen and that nothing came of it. It costs nothing: the puzzle is still open, and won after it.
    /// </summary>
    [Theory]
    [InlineData("Bonk", -1.1f, 3)]
    [InlineData("Bridge", -3, -0.8f)]
    [InlineData("Roof", -1.8f, -4.4f)]
    [InlineData("Blades", -1.4f, 2)]
    [InlineData("Snow", -2.5f, -2.4f)]
    [InlineData("Water", -3.4f, 2.9f)]
    [InlineData("Throw", -2.25f, -3.3f)]
    [InlineData("Mice", -2.9f, -3.3f)]
    [InlineData("Jailers", -2.9f, -3.3f)]
    [InlineData("Volley", -2.2f, -3.3f)]
    public void A_stroke_too_short_to_take_is_marked_and_costs_nothing(string name, float x, float y)
    {
        Open(name);
        var press = PuzzleRun.At(x, y);
        game.Drag(press, press + new Vector2(8, 0), press + new Vector2(15, 0));
        game.Step(6);
        game.Screenshot($"puzzles/{name}-too-short");
        Assert.True(Stage.Find("TooShort") is not null, "the short stroke left nothing to see");
        Assert.True(Stage.Find("Missed") is not null, "the short stroke has no cross");

        game.Run(2);
        Assert.Null(Stage.Find("TooShort"));
        Assert.Null(MiniGameOutcome.IsWon);
        PuzzleRun.All.First(run => run.Puzzle == name && run.Wins).Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        Assert.Equal(true, MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// Felled by the stones, the ogre lies across Jane's way to the door: she springs off his back and over him, and her feet
    /// never go through his body on the floor.
    /// </summary>
    [Fact]
    public void Jane_goes_over_the_felled_ogre_not_through_him()
    {
        // Where his body lies, in world units from where he stood, well inside its ends and below his back.
        const float From = -1.8f, To = 0.8f, Below = 1.2f;
        Open("Lava");
        var (stood, jane) = (Stage.Find("Oni")!.Position2D, Stage.Find("Jane")!);
        PuzzleRun.All.Single(run => run.Name == "Lava-won").Play(game);
        List<string> through = [];
        for (var frame = 0; MiniGameOutcome.IsWon is null && frame < 20 * 60; frame++)
        {
            game.Step();
            var feet = jane.Position2D - stood;
            if (feet.X is > From and < To && feet.Y < Below)
                through.Add($"{feet.X:0.00}, {feet.Y:0.00}");
        }

        Assert.Equal(true, MiniGameOutcome.IsWon);
        Assert.True(through.Count == 0, $"Jane's feet pass through the ogre at {string.Join("; ", through.Take(5))}");
    }

    /// <summary>
    /// Jane's hops, over the felled ogre and over the sleeping officer's boots to the door, are jumps that rise and fall under
    /// the world's gravity, going across at about the pace that she walks, and not a quick tween that flicks her over.
    /// </summary>
    [Theory]
    [InlineData("Lava", "Lava-won")]
    [InlineData("Fog", "Fog-won")]
    public void Jane_hops_as_a_real_jump_at_a_walking_pace(string puzzle, string run)
    {
        Open(puzzle);
        var jane = Stage.Find("Jane")!;
        PuzzleRun.All.Single(each => each.Name == run).Play(game);
        List<Vector2> flight = [];
        for (var frame = 0; frame < 14 * Time.FramesPerSecond && (flight.Count == 0 || jane.Get<Hop>() is { Enabled: true }); frame++)
        {
            game.Step();
            if (jane.Get<Hop>() is { Enabled: true })
                flight.Add(jane.Position2D);
        }

        Assert.True(flight.Count > 10, $"Jane hopped for {flight.Count} frames");
        var seconds = (flight.Count - 1) / (float)Time.FramesPerSecond;
        var pace = MathF.Abs(flight[^1].X - flight[0].X) / seconds;
        Assert.InRange(pace, 1.5f, 3.5f);

        // The fall of each frame grows by as much as gravity adds to it, from the first frame to the last.
        var middle = flight.Count / 2;
        var pull = (flight[middle + 1].Y - (2 * flight[middle].Y) + flight[middle - 1].Y) * Time.FramesPerSecond * Time.FramesPerSecond;
        Assert.Equal(Physics.Gravity.Y, pull, tolerance: 1);
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_puzzle_can_be_won_but_not_by_doing_nothing(string name)
    {
        Open(name);
        game.Screenshot($"puzzles/{name}-start");
        game.Run(15);

        Assert.NotEqual(true, MiniGameOutcome.IsWon);
        Assert.Contains(PuzzleRun.All, run => run.Puzzle == name && run.Wins);
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void Random_drags_log_no_error_and_never_change_an_outcome(string name)
    {
        Open(name);
        bool? first = null;
        for (var i = 0; i < 25; i++)
        {
            game.Drag([.. Enumerable.Range(0, Chance.Range(1, 4)).Select(_ => Anywhere())]);
            first ??= MiniGameOutcome.IsWon;
            Assert.Equal(first, MiniGameOutcome.IsWon);
        }
    }

    /// <summary>
    /// The player sees why Tom went down: a mark stays where the shelter touched him, and the shelter tips over off him rather
    /// than standing over him as though it had kept him safe.
    /// </summary>
    [Theory]
    [InlineData("Blades-lost-to-a-roof", 2.4f, 3.5f)]
    [InlineData("Roof-lost-through-his-head", -3.4f, -2.4f)]
    public void A_shelter_that_knocks_Tom_out_is_marked_where_it_touched_him(string name, float lowest, float highest)
    {
        var run = PuzzleRun.All.Single(run => run.Name == name);
        Open(run.Puzzle);
        var tom = Stage.Find("Tom")!;
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);

        var mark = Stage.Find("Touched");
        Assert.NotNull(mark);
        Assert.InRange(mark.Position.Y, lowest, highest);
        Assert.InRange(mark.Position.X, tom.Position.X - 0.6f, tom.Position.X + 0.6f);

        game.Run(3);
        var shelter = Stage.FindAll<StrokeCollider>().Single().Node;
        Assert.True(shelter.DirectionToWorld(Vector3.UnitY).Y < 0.9f, "the shelter still stands upright over Tom");
    }

    /// <summary>
    /// A lost throw shows where it was lost: the corner that it could not turn, or the wall that stopped it, where no gold
    /// stars of a hit come out.
    /// </summary>
    [Theory]
    [InlineData("Throw-flew-off", -0.4f, 3)]
    [InlineData("Throw-lost-under-her-shelf", -3.4f, 1.7f)]
    [InlineData("Mice-lost-under-the-high-shelf", 1, 2.45f)]
    public void A_lost_throw_is_marked_where_it_was_lost(string name, float x, float y)
    {
        var run = PuzzleRun.All.Single(run => run.Name == name);
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);

        var mark = Stage.Find("Missed");
        Assert.True(mark is { IsActiveInScene: true }, "nothing marks where the throw was lost");
        Assert.InRange(Vector2.Distance(mark.Position2D, new(x, y)), 0, 0.6f);
        game.Step(3);
        Assert.Equal(0, Stage.Find<FollowCol>()!.hitEff!.ParticleCount);
    }

    /// <summary>
    /// A throw that leaves its drawn way at a corner too sharp for the air leaves the rest of the way unflown, and the drawn
    /// line dims to say so, while the cross marks where it was left.
    /// </summary>
    [Fact]
    public void A_throw_that_flies_off_dims_the_way_it_left()
    {
        var run = PuzzleRun.All.Single(run => run.Name == "Throw-flew-off");
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => Stage.Find("Missed") is { IsActiveInScene: true }, seconds: 10);
        game.Run(1);
        var drawn = Stage.FindAll<LineRenderer>().Last(line => line.Node.Name.StartsWith("Pen", StringComparison.Ordinal) && line.Node.IsActiveInScene);
        Assert.True(drawn.Color.A < 0.5f, $"The way that the throw left still shows at {drawn.Color.A:0.00}");
    }

    /// <summary>A chute begun outside the sky over the crag and the ledge, at the spout or at Jane, is marked where it was begun.</summary>
    [Theory]
    [InlineData(-2.9f, 5.6f)]
    [InlineData(-1, -5)]
    public void A_chute_begun_where_none_can_be_drawn_is_marked(float x, float y)
    {
        Open("Water");
        game.Run(3);
        game.Drag(PuzzleRun.At(x, y), PuzzleRun.At(x + 2, y - 2));
        game.Step(3);

        var mark = Stage.Find("Missed");
        Assert.True(mark is { IsActiveInScene: true }, "nothing marks the chute that was not begun");
        Assert.InRange(Vector2.Distance(mark.Position2D, new(x, y)), 0, 0.3f);
    }

    /// <summary>
    /// A swipe that stops inside the hanging cheese cuts nothing, and a cross shows where the knife stopped, as one that meets
    /// nothing shows a cross at its middle.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 1.5f, 1.5f)]
    [InlineData(-3.5f, -1.5f, -2.5f)]
    public void A_swipe_that_cuts_nothing_is_marked(float from, float to, float marked)
    {
        const float Y = 4.4f;
        Open("Scales");
        game.Run(2);
        game.Drag(PuzzleRun.At(from, Y), PuzzleRun.At(to, Y));
        game.Step(20);

        var mark = Stage.Find("Missed");
        Assert.True(mark is { IsActiveInScene: true }, "nothing marks the swipe that cut nothing");
        Assert.InRange(Vector2.Distance(mark.Position2D, new(marked, Y)), 0, 0.3f);
        Assert.Single(Stage.FindAll<Sliceable>());
    }

    /// <summary>
    /// Those that a winning throw knocks down lie still well inside the picture, with room to spare between their heads and
    /// its edges, since the win panel comes up over them there.
    /// </summary>
    [Theory]
    [InlineData("Throw-won")]
    [InlineData("Mice-won")]
    [InlineData("Jailers-won")]
    public void Those_a_winning_throw_knocks_down_lie_clear_of_the_picture_s_edges(string name)
    {
        const float Room = 0.3f;
        var half = (Screen.DesignWidth / Screen.PixelsPerUnit / 2) - Room;
        var run = PuzzleRun.All.Single(run => run.Name == name);
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        game.Run(2);

        var near = Stage.FindAll<SkeletonRenderer>()
            .Where(person => person.Node is { IsActiveInScene: true, Name: not "Jane" } && person.Color.A > 0)
            .Select(person => (person.Node.Parent!.Name, Extent: Framing.Extent(person)))
            .Where(each => each.Extent.Left < -half || each.Extent.Right > half)
            .Select(each => $"{each.Name} from {each.Extent.Left:0.00} to {each.Extent.Right:0.00}");
        Assert.Empty(near);
    }

    /// <summary>A winning throw's lit path fades once it has won, so that the scene is seen without the line across it.</summary>
    [Theory]
    [InlineData("Throw-won")]
    [InlineData("Mice-won")]
    [InlineData("Jailers-won")]
    public void A_winning_throw_leaves_no_path_on_the_picture(string name)
    {
        var run = PuzzleRun.All.Single(run => run.Name == name);
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        var trail = Stage.Find("Trail")!.Require<LineRenderer>();
        Assert.True(trail.Color.A > 0.5f);

        game.Run(1);
        Assert.Equal(0, trail.Color.A, 0.01f);
    }

    /// <summary>
    /// A lost mug drops onto what is under it and lies there in sight, on the floor, on the larder's roof or on the shelf over
    /// Jane, rather than fall through into the scenery below or fade away where it stopped.
    /// </summary>
    [Theory]
    [InlineData("Mice-lost", -5.4f)]
    [InlineData("Mice-lost-under-the-high-shelf", -0.9f)]
    [InlineData("Mice-lost-on-the-shelf-over-Jane", 0.4f)]
    public void A_lost_weapon_comes_to_rest_on_what_is_under_it(string name, float ground)
    {
        const float HalfHeight = 0.35f;
        var run = PuzzleRun.All.Single(run => run.Name == name);
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);

        var weapon = FollowLineMoveCtr.instance!.followTrans;
        var (lowest, last) = (float.MaxValue, 0f);

        // From the moment it is let fall: a throw that strikes the top of a shelf ends a little way into it.
        game.Step(2);
        for (var frame = 0; frame < 3 * 60 && weapon.IsActiveInScene; frame++)
        {
            (lowest, last) = (MathF.Min(lowest, weapon.Position2D.Y), weapon.Position2D.Y);
            game.Step();
        }

        Assert.InRange(lowest, ground + HalfHeight - 0.05f, float.MaxValue);
        Assert.Equal(ground + HalfHeight, last, 0.05f);
        Assert.True(weapon.IsActiveInScene, "the mug is gone");
        Assert.Equal(1, weapon.Require<SpriteRenderer>().Color.A, 0.01f);
    }

    /// <summary>
    /// A mug sent off the left of the picture, or into a shelf by its side, comes down whole inside the picture, and not cut
    /// by its edge or out of sight beyond it.
    /// </summary>
    [Theory]
    [InlineData("Mice", -5f, 1f)]
    [InlineData("Mice", -6f, -1f)]
    [InlineData("Mice", -7f, -3f)]
    [InlineData("Jailers", -6.5f, -2f)]
    public void A_weapon_thrown_off_the_side_comes_to_rest_in_the_picture(string name, float x, float y)
    {
        const float Edge = Screen.DesignWidth / Screen.PixelsPerUnit / 2, MugHalfWidth = 0.45f;
        Open(name);
        game.Drag(PuzzleRun.At(-2.9f, -3.3f), PuzzleRun.At(-4f, -2f), PuzzleRun.At(x, y));
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        game.Run(3);
        game.Screenshot($"puzzles/{name}-thrown-off-the-side-{x}");

        var weapon = FollowLineMoveCtr.instance!.followTrans;
        var picture = weapon.Require<SpriteRenderer>();
        Assert.True(weapon.IsActiveInScene && picture.Color.A > 0.99f, "The mug is gone");
        // The picture's own bounds hold a clear margin round the mug, which is less than half a unit wide either side.
        Assert.InRange(weapon.Position2D.X, -Edge + MugHalfWidth, Edge - MugHalfWidth);
    }

    /// <summary>
    /// Unfair shares of the pie lose at once, and a mark on the share furthest from a third shows which cut was wrong: here
    /// the cuts at the middle and further right leave a sliver at the right, the furthest from a third.
    /// </summary>
    [Fact]
    public void An_unfair_share_is_marked()
    {
        var run = PuzzleRun.All.Single(run => run.Puzzle == "Share" && !run.Wins);
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        game.Step(2);

        var mark = Stage.Find("Unfair");
        Assert.True(mark is { IsActiveInScene: true }, "nothing shows which share was unfair");
        Assert.InRange(mark.Position2D.X, 2, SharePuzzle.Radii.X);
        game.Screenshot("puzzles/Share-an-unfair-share");
    }

    /// <summary>
    /// A touch on the pie that never moves is counted by the knife as a swipe, as every press and lift is; it is crossed
    /// where it touched, so that the knife is not spent unseen.
    /// </summary>
    [Fact]
    public void A_touch_on_the_pie_that_costs_a_knife_is_crossed()
    {
        Open("Share");
        game.Tap(PuzzleRun.At(0.5f, -2.5f));
        game.Step(3);
        var mark = Stage.Find("Missed");
        Assert.True(mark is { IsActiveInScene: true }, "Nothing shows that the touch cost a knife");
        Assert.True(Vector2.Distance(mark.Position2D, new(0.5f, -2.5f)) < 0.3f);
        Assert.Equal("1/2", Stage.Find<CutMeshCtr>()!.remainText!.Text);
    }

    /// <summary>
    /// A weapon whose throw has ended in mid-air drops away rather than hang there over the outcome: it comes to rest on the
    /// floor, or on whatever solid lies under it.
    /// </summary>
    [Theory]
    [InlineData("Jailers")]
    [InlineData("Throw")]
    public void A_thrown_weapon_does_not_hang_in_the_air_after_its_throw(string name)
    {
        const float Floor = -5.4f, HalfHeight = 0.35f;
        var run = PuzzleRun.All.First(run => run.Puzzle == name && run.Wins);
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        game.Run(2);
        var weapon = Stage.Find<FollowCol>()?.Node;
        if (weapon is not { IsActiveInScene: true })
            return;
        var resting = weapon.Position2D;
        game.Run(0.5f);
        var below = Physics.Cast(weapon.Position2D, -Vector2.UnitY) is { Collider.IsTrigger: false } hit ? hit.Point.Y : Floor;
        Assert.Equal(resting, weapon.Position2D);
        Assert.Equal(MathF.Max(below, Floor) + HalfHeight, weapon.Position2D.Y, 0.05f);
    }

    /// <summary>
    /// A hand that shows a stroke leaves it behind in dots, so that the opening shows a drawing, a cut or a rub. Bonk's dots
    /// go with its hand, which the test after this one follows.
    /// </summary>
    [Theory]
    [InlineData("Bridge")]
    [InlineData("Share")]
    [InlineData("Scratch")]
    [InlineData("Throw")]
    public void An_opening_hand_leaves_its_stroke_in_dots(string name)
    {
        Open(name);
        game.Run(0.8f);
        var dots = Stage.Find("Trail")?.Children.Where(dot => dot.Require<Image>().Color.A > 0.5f).ToList() ?? [];
        Assert.True(dots.Count >= 3, $"{dots.Count} dots show behind the hand");
    }

    /// <summary>
    /// What is drawn on Bonk's pad falls straight down from where it is: while it is drawn, and as it falls, a shadow as wide
    /// as it lies on the pavement under it, and it is gone once the drawing has landed.
    /// </summary>
    [Theory]
    [InlineData(-4.2f, -1.8f)]
    [InlineData(-1.6f, -0.1f)]
    public void Bonk_s_drawing_casts_its_shadow_where_it_will_fall(float left, float right)
    {
        Open("Bonk");
        game.Run(2.5f);
        var shadow = Stage.Find<DrawLine>()!.Node.Children.Single(node => node.Name == "DropShadow");
        game.Press(PuzzleRun.At(left, 4.4f));
        game.MoveTo(PuzzleRun.At((left + right) / 2, 4.8f));
        game.MoveTo(PuzzleRun.At(right, 4.4f));
        Assert.True(shadow.IsActiveInScene, "No shadow falls under the drawing");
        var bounds = shadow.Require<SpriteRenderer>().Bounds;
        Assert.InRange(bounds.Center.X, left, right);
        Assert.InRange(bounds.Size.X, 0.8f * (right - left), 1.5f * (right - left));

        game.Release();
        game.Until(() => MiniGameOutcome.IsWon is not null || !shadow.IsActiveInScene, seconds: 5);
        game.Run(0.5f);
        Assert.False(shadow.IsActiveInScene, "The shadow stays after the drawing has landed");
    }

    /// <summary>
    /// A stroke begun off Bonk's pad, over the ogre, draws nothing, and says so where it was pressed, with a cross; the pad
    /// gives a shake, to show where drawing is done; and the puzzle is still to be won.
    /// </summary>
    [Fact]
    public void A_stroke_begun_off_Bonk_s_pad_is_answered_where_it_was_pressed()
    {
        Open("Bonk");
        game.Run(2.5f);
        var pad = Stage.Find("DownMask")!;
        game.Press(PuzzleRun.At(3, 4.5f));
        var shook = 0f;
        for (var frame = 0; frame < 10; frame++)
        {
            game.MoveTo(PuzzleRun.At(3 + (0.1f * frame), 4.5f + (0.1f * frame)));
            shook = MathF.Max(shook, MathF.Abs(pad.LocalAngle));
        }

        game.Screenshot("puzzles/Bonk-pressed-off-the-pad");
        game.Release();
        var cross = Stage.Find("Missed");
        Assert.True(cross is { IsActiveInScene: true }, "Nothing shows where the press off the pad was");
        Assert.True(Vector2.Distance(Harness.ScreenPointOf(cross!), PuzzleRun.At(3, 4.5f)) < 30, "The cross is not where the press was");
        Assert.True(shook > 1, "The pad did not shake");
        game.Run(2);
        Assert.Null(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// Bonk's opening hand draws a ball, and leaves it on the pad in dots a moment, so that the first look shows a whole ring
    /// rather than a few dots under the hand. Copied, it rolls off the roof onto the ogre (the copying test of every puzzle).
    /// </summary>
    [Fact]
    public void Bonk_s_opening_hand_leaves_a_whole_ball_in_dots()
    {
        Open("Bonk");
        var dots = Stage.Find("Trail")!.Children;
        var shownAtOnce = 0;
        for (var frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            game.Step();
            shownAtOnce = Math.Max(shownAtOnce, dots.Count(dot => dot.Require<Image>().Color.A > 0.5f));
        }

        Assert.True(shownAtOnce == dots.Count && dots.Count >= 8, $"{shownAtOnce} of {dots.Count} dots show at once");
    }

    /// <summary>A bath that is short of water marks the tub, so that the loss is seen where it happened; a full one does not.</summary>
    [Theory]
    [InlineData("Water-lost-too-steep", true)]
    [InlineData("Water-won", false)]
    public void A_bath_short_of_water_marks_the_tub(string name, bool marked)
    {
        var run = PuzzleRun.All.Single(run => run.Name == name);
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        game.Run(0.5f);

        Assert.Equal(marked, Stage.Find("Short")?.IsActiveInScene ?? false);
    }

    /// <summary>
    /// The opening hand's dots stay a moment as a whole line once the hand has drawn it, from under the spring's stream, above
    /// the crag, to over the tub, and are gone before the player draws.
    /// </summary>
    [Fact]
    public void Water_s_opening_hand_leaves_its_dots_from_the_stream_to_the_tub_until_the_player_draws()
    {
        Open("Water");
        game.Run(1.5f);
        var dots = Stage.Find("Trail")?.Children
            .Select(dot => (At: Harness.ScreenPointOf(dot), dot.Require<Image>().Color.A))
            .ToList() ?? [];
        Assert.NotEmpty(dots);
        var shown = dots.Where(dot => dot.A > 0.5f).Select(dot => dot.At).ToList();
        Assert.True(shown.Count >= 4 && shown.Count == dots.Count, $"{shown.Count} of {dots.Count} dots show once the hand is done");
        var (stream, tub) = ((PuzzleRun.At(-3.6f, 2.5f), PuzzleRun.At(-2.6f, 2.5f)), (PuzzleRun.At(1.5f, -2.5f), PuzzleRun.At(4.5f, -2.5f)));
        Assert.True(shown[0].X > stream.Item1.X && shown[0].X < stream.Item2.X && shown[0].Y > stream.Item1.Y, "The dots do not begin under the stream");
        Assert.True(shown[^1].X > tub.Item1.X && shown[^1].X < tub.Item2.X && shown[^1].Y < tub.Item1.Y, "The dots do not end over the tub");

        game.Drag(PuzzleRun.At(-3.4f, 2.9f), PuzzleRun.At(-1.6f, 0.4f), PuzzleRun.At(1.6f, -2.5f));
        Assert.False(Stage.Find("Trail")?.IsActiveInScene ?? false);
    }

    /// <summary>
    /// A throw is often a flick: pressed on the apple and let go of a frame or two later, perhaps moving only as it is let go
    /// of. Each such stroke throws the apple, and the apple sets off from where it lay.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_flicked_throw_throws(int stillFrames, bool movesAsItIsLetGo)
    {
        Open("Volley");
        var apple = Stage.Find("Wea")!;
        var (lay, from, to) = (apple.Position2D, PuzzleRun.At(-2.2f, -3.3f), PuzzleRun.At(0.4f, 0.5f));
        game.Press(from);
        game.Step(stillFrames);
        Input.PushPointerMove(to);
        if (!movesAsItIsLetGo)
            game.Step();
        game.Release();

        game.Until(() => Vector2.Distance(apple.Position2D, lay) > 0.3f, seconds: 0.5f);
        Assert.True(Vector2.Distance(apple.Position2D, lay) < 1.5f, $"The apple jumped to {apple.Position2D}");
    }

    /// <summary>
    /// A lens held still over a hidden thing finds it at once, with the finger still down; one that only passes over a thing
    /// on its way does not.
    /// </summary>
    [Fact]
    public void A_lens_that_rests_on_a_thing_finds_it_while_still_held()
    {
        Open("Lens");
        var (lens, rope, plank) = (Stage.Find("Magnifier")!, Stage.Find("rope")!, Stage.Find("plank")!);
        bool Found(Node thing) => thing.Require<SpriteRenderer>().MaskInteraction == MaskInteraction.None;
        game.Press(Harness.ScreenPointOf(lens));
        game.MoveTo(Harness.ScreenPointOf(plank));
        game.MoveTo(Harness.ScreenPointOf(rope));
        Assert.False(Found(plank), "The plank was found by a lens that only passed over it");

        game.Run(0.5f);
        Assert.True(Found(rope), "The lens held over the rope has not found it");
        game.Release();
        game.Run(1.5f);
        Assert.Equal("1/3", Stage.FindAll<WorldText>().Single(text => text.Text.Contains('/')).Text);
    }

    /// <summary>
    /// A lens carried off and let go on nothing shows a cross in its glass, which goes again; one let go on a hidden thing, or
    /// on the half of the key that it shows while the other lens is elsewhere, or only touched where it lies, shows none.
    /// </summary>
    [Theory]
    [InlineData("Lens", "Jane", true)]
    [InlineData("Lens", "rope", false)]
    [InlineData("Lens", "Magnifier", false)]
    [InlineData("Slots", "Jane", true)]
    [InlineData("Lenses", "Jane", true)]
    [InlineData("Overlap", "Jane", true)]
    [InlineData("Overlap", "key-red", false)]
    public void A_lens_let_go_on_nothing_says_so(string puzzle, string dropOn, bool crossed)
    {
        Open(puzzle);
        var lens = Stage.Find("Magnifier")!;
        var at = Harness.ScreenPointOf(Stage.Find(dropOn)!);
        game.Press(Harness.ScreenPointOf(lens));
        game.MoveTo(Vector2.Lerp(Harness.ScreenPointOf(lens), at, 0.5f));
        game.MoveTo(at);
        game.Release();
        game.Step(3);
        Assert.Equal(crossed, Stage.Find("NothingHere") is { IsActiveInScene: true });
        game.Run(1.5f);
        Assert.False(Stage.Find("NothingHere") is { IsActiveInScene: true }, "The cross stays");
    }

    /// <summary>
    /// Nor does a lens let go with a thing still to find at its rim, where part of it shows in the glass: a cross there would
    /// say that the cog the player can see is not there.
    /// </summary>
    [Fact]
    public void A_lens_that_shows_a_sliver_of_a_hidden_thing_shows_no_cross()
    {
        Open("Slots");
        var lens = Stage.Find("Magnifier")!;
        var cog = Stage.Find("cog-coral")!.Position2D;
        var at = PuzzleRun.At(cog.X, cog.Y - 1.6f);
        game.Press(Harness.ScreenPointOf(lens));
        game.MoveTo(Vector2.Lerp(Harness.ScreenPointOf(lens), at, 0.5f));
        game.MoveTo(at);
        game.Release();
        game.Step(3);
        Assert.False(Stage.Find("NothingHere") is { IsActiveInScene: true }, "a cross over the cog's rim");
    }

    /// <summary>
    /// A quick swipe that meets nothing, by the scales or over the pie, leaves its stroke in the air for a moment, and a cross
    /// on it that says it cut nothing; both go again.
    /// </summary>
    [Theory]
    [InlineData("Scales", -4, 1, -1, -2)]
    [InlineData("Share", -3, 0, 3, 0.2f)]
    public void A_swipe_that_meets_nothing_shows_where_it_went(string puzzle, float fromX, float fromY, float toX, float toY)
    {
        Open(puzzle);
        game.Press(PuzzleRun.At(fromX, fromY));
        Input.PushPointerMove(PuzzleRun.At(toX, toY));
        game.Step();
        game.Release();

        Assert.True(Stage.Find("Whiff") is { IsActiveInScene: true }, "The missed swipe left nothing to see");
        game.Run(0.3f);
        Assert.True(Stage.Find("Missed") is { IsActiveInScene: true }, "Nothing says that the swipe cut nothing");

        // Over the pie, the cross sits on its rim, below the faces of the three at the table.
        if (puzzle == "Share")
            Assert.InRange(Stage.Find("Missed")!.Position2D.Y, -2.5f, -1f);
        game.Screenshot($"puzzles/{puzzle}-missed");
        game.Run(1.5f);
        Assert.Null(Stage.Find("Whiff"));
        Assert.Null(Stage.Find("Missed"));
    }

    /// <summary>
    /// A wipe at the mud let go of too soon is undone, and says so: a red cross pops up where the finger lifted, and goes
    /// again. A tap that rubbed nothing away shows nothing.
    /// </summary>
    [Fact]
    public void A_wipe_let_go_too_soon_shows_a_cross_where_it_was_let_go()
    {
        Open("Scratch");
        game.Drag(PuzzleRun.At(-3, -2), PuzzleRun.At(0, -2.5f), PuzzleRun.At(3, -3));
        game.Step(2);
        var cross = Stage.Find("Undone");
        Assert.True(cross is { IsActiveInScene: true }, "Letting go too soon undid the wipe without a sign");
        var lifted = Harness.ScreenPointOf(cross!);
        Assert.True(Vector2.Distance(lifted, PuzzleRun.At(3, -3)) < 80, $"The cross is at {lifted}, not where the finger lifted");
        game.Screenshot("puzzles/Scratch-let-go");
        game.Run(1.5f);
        Assert.False(cross.IsActiveInScene);
        Assert.Null(MiniGameOutcome.IsWon);
    }

    /// <summary>An apple flicked off out of the hall, nowhere near a mouse, is marked just inside the edge where it left.</summary>
    [Fact]
    public void An_apple_flicked_out_of_the_picture_is_marked_where_it_left()
    {
        Open("Volley");
        game.Press(PuzzleRun.At(-2.2f, -3.3f));
        Input.PushPointerMove(PuzzleRun.At(-3.4f, -3.1f));
        game.Step();
        game.Release();

        game.Until(() => Stage.Find("Missed") is { IsActiveInScene: true }, seconds: 3);
        var mark = Stage.Find("Missed")!.Position2D;
        Assert.True(mark.X < -4 && mark.X > -5.4f, $"The mark is at {mark}, not inside the left edge");
        Assert.Null(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// Volley's opening throw, drawn again by a player at an unhurried pace or in one quick stroke, knocks a mouse down and
    /// meets no rafter: the hint is a throw. So does a copy that is a little off its line, to the right or below, as a hand
    /// copying it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.1f)]
    [InlineData(0, 0, 0)]
    [InlineData(0.3f, 0, 0.1f)]
    [InlineData(0, -0.3f, 0.1f)]
    public void Volley_s_opening_throw_copied_knocks_a_mouse_down(float right, float up, float pace)
    {
        Open("Volley");
        var stroke = Stage.FindAll<DemonstrationHand>().Single().Stroke;
        game.Press(PuzzleRun.At(stroke[0].X, stroke[0].Y));
        foreach (var (i, point) in stroke.Index().Skip(1))
        {
            if (pace > 0)
                game.Run(pace);
            var off = new Vector2(right, up) * MathF.Min(1, i / 2f);
            game.MoveTo(PuzzleRun.At(point.X + off.X, point.Y + off.Y));
        }

        game.Release();
        game.Run(2);
        Assert.Equal(1, Stage.Find<FollowCol>()!.count);
        Assert.Null(Stage.Find("Missed"));
    }

    /// <summary>
    /// A throw whose way ends on a running mouse knocks it down, even when the mouse runs in under the apple just as its way
    /// ends, and no cross says that it missed.
    /// </summary>
    [Fact]
    public void A_throw_that_ends_on_a_mouse_knocks_it_down()
    {
        Open("Volley");
        game.Run(2);

        // The mouse on the right of the lowest rafters holds still, out of the way, until the apple is a frame from the end.
        var mouse = Stage.FindAll<CubeCol>().Select(col => col.Node).Where(node => node.Position.X > 0).MinBy(node => node.Position.Y)!;
        var scurry = mouse.GetAll<Component>().Single(part => part.GetType().Name == "Scurry");
        var (pace, middle) = (scurry.GetType().GetField("pace")!, scurry.GetType().GetField("middle")!);
        pace.SetValue(scurry, 0f);
        var aside = mouse.LocalPosition2D.X - (float)middle.GetValue(scurry)!;
        var end = new Vector2(2.9f, 0.5f);
        middle.SetValue(scurry, end.X + 2.5f - aside);
        var stroke = Stage.FindAll<DemonstrationHand>().Single().Stroke;
        var apple = Stage.Nodes().Where(node => node.Name == "Wea").MinBy(node => Vector2.Distance(node.Position2D, stroke[0]))!;
        game.Drag([.. stroke.Take(4).Select(point => PuzzleRun.At(point.X, point.Y)), PuzzleRun.At(1.5f, 0.75f), PuzzleRun.At(end.X, end.Y)]);
        game.Until(() => Vector2.Distance(apple.Position2D, end) < 0.25f, seconds: 3);
        middle.SetValue(scurry, end.X - aside);
        game.Run(2);

        Assert.Equal(1, Stage.Find<FollowCol>()!.count);
        Assert.Null(Stage.Find("Missed"));
    }

    /// <summary>
    /// Every apple that misses leaves a red cross where it failed, not only a splash, and it stands a while: one thrown up
    /// into the underside of a rafter, one that goes round the end of a rafter and comes down short in the hall, and one that
    /// falls short of them all.
    /// </summary>
    [Theory]
    [InlineData("into-a-rafter", new[] { -2.2f, -0.4f })]
    [InlineData("round-a-rafter", new[] { -0.5f, -2.6f, -0.5f, 0.3f, -0.2f, 1, 0.3f, 0.4f, 0.3f, -1.6f })]
    [InlineData("short", new[] { -0.9f, -2.4f })]
    public void Every_apple_that_misses_is_marked(string how, float[] way)
    {
        Open("Volley");
        game.Press(PuzzleRun.At(-2.2f, -3.3f));
        foreach (var point in way.Chunk(2))
        {
            game.Run(0.1f);
            game.MoveTo(PuzzleRun.At(point[0], point[1]));
        }

        game.Release();
        var isMarked = false;
        for (var frame = 0; frame < 180 && !isMarked; frame++)
        {
            game.Step();
            isMarked = Stage.Find("Missed") is { IsActiveInScene: true };
        }

        game.Screenshot($"puzzles/Volley-missed-{how}");
        Assert.True(isMarked, "The apple missed and left no mark");
        Assert.Null(MiniGameOutcome.IsWon);

        // An apple flies quickly while the eye follows the mice: the sign of the miss stands long enough to be found.
        game.Run(1.5f);
        Assert.True(Stage.Find("Missed") is { IsActiveInScene: true }, "The sign of the miss was gone before it could be read");
    }

    /// <summary>
    /// A chute that the spring would never fall on is not laid: drawn away in the sky over the ledge, under the ledge, or
    /// begun down on the crag's far slope. It goes at once, with a cross where it came nearest the spring, and the next chute
    /// is taken and wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f, 3.2f, 1.1f, 3.6f, 1.9f, 3.3f, 2.7f, 3.7f }, 0.3f, 3.2f)]
    [InlineData(new[] { 0, -2, 2.5f, -3 }, 0, -2)]
    [InlineData(new[] { -4.8f, 1.2f, -3.3f, 0.9f, 0, -2, 1.6f, -3 }, -3.3f, 0.9f)]
    public void A_chute_the_spring_never_falls_on_goes_with_a_cross(float[] chute, float x, float y)
    {
        Open("Water");
        game.Run(2);
        game.Drag([.. chute.Chunk(2).Select(point => PuzzleRun.At(point[0], point[1]))]);
        game.Step(3);

        var mark = Stage.Find("Missed");
        Assert.True(mark is { IsActiveInScene: true }, "nothing marks the chute that the water would run past");
        Assert.InRange(Vector2.Distance(mark.Position2D, new(x, y)), 0, 0.3f);
        Assert.DoesNotContain(Stage.Nodes(), node => node.Name == Stroke.SolidName && node.IsActiveInScene);

        // The chute that was drawn stays in sight a moment, faint, and goes: it is seen refused, not lost.
        game.Run(0.3f);
        Assert.True(Stage.Find("Refused") is { IsActiveInScene: true }, "the chute that was not laid vanished at once");
        game.Screenshot($"puzzles/Water-refused-from-{chute[0]}");
        game.Run(1);
        Assert.Null(Stage.Find("Refused"));
        Assert.True(Stage.Find("Missed") is { IsActiveInScene: true }, "the cross went with the chute, before it could be read");
        game.Run(1.5f);

        PuzzleRun.All.Single(run => run.Name == "Water-won").Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 10);
        Assert.True(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// A chute begun under the spring's fall, or at the falling water's edge, shows no mark of water that comes down on the
    /// crag past it: the water all lands on the chute.
    /// </summary>
    [Theory]
    [InlineData(-3.05f, 2.9f, false)]
    [InlineData(-3.4f, 2.9f, false)]
    [InlineData(-3.2f, 3.6f, false)]
    [InlineData(-3.6f, 4.6f, false)]
    public void A_chute_under_the_spring_s_fall_leaves_no_water_on_the_crag(float x, float y, bool isMarked)
    {
        Open("Water");
        game.Run(2);
        game.Drag([PuzzleRun.At(x, y), PuzzleRun.At(-1.7f, 0.4f), PuzzleRun.At(-1.5f, -1.2f), PuzzleRun.At(-1, -2), PuzzleRun.At(0, -2.3f), PuzzleRun.At(1.6f, -2.5f)]);
        Vector2? mark = null;
        for (var frame = 0; frame < 150 && mark is null; frame++)
        {
            game.Step();
            mark = Stage.Find("Missed")?.Position2D;
        }

        game.Screenshot($"puzzles/Water-chute-from-{x}");
        Assert.Equal(isMarked, mark is not null);
        if (mark is { } at)
            Assert.InRange(at.X, -3.6f, -2.2f);
    }

    /// <summary>
    /// An apple that flies under a running mouse and misses it marks where it went by, and the mouse hops clear; the mouse is
    /// not knocked down, and the puzzle goes on.
    /// </summary>
    [Fact]
    public void An_apple_that_just_misses_a_mouse_shows_where_and_the_mouse_hops()
    {
        Open("Volley");
        game.Run(1.5f);
        // The mouse on the lowest rafter at the left, under which the apple flies.
        var mouse = Stage.Nodes().Where(node => node.Name == "Mouse" && node.Get<BoxCollider>() is not null)
            .MinBy(node => node.Position2D.Y + MathF.Abs(node.Position2D.X + 2.9f))!;
        var rests = mouse.LocalPosition.Y;
        game.Press(PuzzleRun.At(-2.2f, -3.3f));
        Vector2[] way = [PuzzleRun.At(-1.4f, -2.6f), PuzzleRun.At(-0.6f, -1.8f), PuzzleRun.At(-2.5f, -1.8f), PuzzleRun.At(-4.7f, -1.8f)];
        foreach (var point in way)
        {
            game.Run(0.15f);
            game.MoveTo(point);
        }

        game.Release();
        var hopped = 0f;
        game.Until(() =>
        {
            hopped = MathF.Max(hopped, mouse.LocalPosition.Y - rests);
            return Stage.Find("Missed") is { IsActiveInScene: true };
        }, seconds: 4);
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            hopped = MathF.Max(hopped, mouse.LocalPosition.Y - rests);
            if (frame == 10)
                game.Screenshot("puzzles/Volley-missed");
        }

        Assert.True(hopped > 0.3f, "The mouse that the apple missed did not hop clear");
        Assert.Null(MiniGameOutcome.IsWon);
        game.Run(2.5f);
        Assert.Null(Stage.Find("Missed"));
    }

    /// <summary>
    /// The cheese that tips the scales is seen in its pan under the panel, with the mouse who leapt in before it, eating.
    /// </summary>
    [Fact]
    public void The_cheese_that_wins_lies_in_the_pan_before_the_mouse()
    {
        Open("Scales");
        PuzzleRun.All.First(run => run.Puzzle == "Scales" && run.Wins).Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        game.Run(2);

        var pan = Stage.Find("Pan")!.Position2D;
        var eaten = Stage.FindAll<Sliceable>().Where(piece => piece.Node.IsActiveInScene && piece.Node.Position2D.Y < pan.Y).ToList();
        Assert.NotEmpty(eaten);
        var diner = Stage.FindAll<SkeletonRenderer>().Single(mouse => Vector2.Distance(mouse.Node.Position2D, pan) < 4);
        Assert.All(eaten, piece => Assert.True(diner.SortingOrder > piece.SortingOrder, "The cheese hides the mouse"));
    }

    /// <summary>A lost throw that comes down by Jane falls behind her, and never lies across her legs.</summary>
    [Theory]
    [InlineData(-4.2f, -0.2f)]
    [InlineData(-5, -1.5f)]
    public void A_lost_throw_that_falls_by_Jane_lies_behind_her(float x, float y)
    {
        Open("Mice");
        game.Drag(PuzzleRun.At(-2.9f, -3.3f), PuzzleRun.At((-2.9f + x) / 2, (-3.3f + y) / 2), PuzzleRun.At(x, y));
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 10);
        game.Run(2);

        var jane = Stage.FindAll<SkeletonRenderer>().Single(figure => figure.IsHeroine());
        var mug = FollowLineMoveCtr.instance!.followTrans.Require<SpriteRenderer>();
        Assert.True(MathF.Abs(mug.Node.Position2D.X - jane.Node.Position2D.X) < 1.1f, "The mug did not come down by Jane");
        Assert.True(mug.SortingOrder < jane.SortingOrder, "The mug lies across Jane's legs");
    }

    /// <summary>
    /// A player who throws from one basket and at once from the other loses neither throw: the second apple flies as soon as
    /// the first has landed. A second throw from the basket whose apple is still in the air is refused with a puff.
    /// </summary>
    [Fact]
    public void Throws_from_both_baskets_in_quick_succession_both_fly()
    {
        Open("Volley");
        var apples = Stage.Nodes().Where(node => node.Name == "Wea").ToArray();
        var (jane, tom) = (apples[0], apples[1]);
        var (janeLay, tomLay) = (jane.Position2D, tom.Position2D);
        var refused = new List<string>();
        FollowLineMoveCtrEX.instance!.Refused.Add(mark => refused.Add(mark.Name));
        game.Drag(PuzzleRun.At(-2.2f, -3.3f), PuzzleRun.At(0, -2), PuzzleRun.At(0, 0.1f), PuzzleRun.At(-4.6f, 0.1f));
        game.Drag(PuzzleRun.At(2.2f, -3.3f), PuzzleRun.At(1.5f, -1.5f), PuzzleRun.At(0.5f, 0));
        Assert.True(Vector2.Distance(jane.Position2D, janeLay) > 0.3f, "Jane's apple is no longer in the air");
        game.Drag(PuzzleRun.At(-2.2f, -3.3f), PuzzleRun.At(-1, -1));
        Assert.Single(refused);

        var moved = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            moved = MathF.Max(moved, Vector2.Distance(tom.Position2D, tomLay));
        }

        Assert.True(moved > 0.3f, "Tom's apple never flew");
    }

    /// <summary>
    /// Volley's opening shows what a drawn way does: once the hand has lifted off, an apple flies from the basket's mark along
    /// the dots, up through the gap between the rafters and over to the mouse.
    /// </summary>
    [Fact]
    public void Volley_opens_with_an_apple_thrown_along_the_hands_way()
    {
        Exhibit.All.Single(exhibit => exhibit.Name == "puzzles/Volley").Show();
        var ball = Stage.Find("Thrown/Ball")!;
        var mark = Harness.ScreenPointOf(Stage.Find("Wea")!);
        List<Vector2> seen = [];
        for (var time = 0f; time < 3.5f; time += 0.05f)
        {
            game.Run(0.05f);
            if (CanvasGroup.AlphaOf(ball) > 0.5f)
                seen.Add(Harness.ScreenPointOf(ball));
        }

        Assert.NotEmpty(seen);
        Assert.True(Vector2.Distance(seen[0], mark) < 60, $"The apple set off from {seen[0]}, not from its mark at {mark}");
        Assert.True(seen.Max(at => at.Y) - mark.Y > 300, "The apple never rose above the rafters' gap");
    }

    /// <summary>A throw at Volley that meets neither rafter nor mouse ends with its apple bursting where the throw ended.</summary>
    [Fact]
    public void A_missed_apple_bursts_where_its_throw_ends()
    {
        var end = new Vector2(0.4f, -2.4f);
        Open("Volley");
        game.Run(1.5f);
        // Drawn at a hand's pace, not flicked, so that the apple stops where the line does.
        game.Press(PuzzleRun.At(-2.2f, -3.3f));
        foreach (var point in new[] { PuzzleRun.At(-1.6f, -3), PuzzleRun.At(-1, -2.8f), PuzzleRun.At(end.X, end.Y) })
        {
            game.Run(0.15f);
            game.MoveTo(point);
        }

        game.Release();
        game.Until(() => Stage.FindAll<ParticleEffect>()
            .Any(effect => effect.IsPlaying && Vector2.Distance(effect.Node.Position2D, end) < 0.6f), seconds: 4);
        Assert.Null(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// Jane put on the sailor's cap to get onto the quay, so in the cargo that comes next she still wears it, in place of
    /// whatever hat her outfit has.
    /// </summary>
    [Fact]
    public void Jane_sorts_the_cargo_in_the_sailors_cap_she_put_on()
    {
        Open("Sort");
        var jane = Stage.FindAll<SkeletonRenderer>().Single(figure => figure.IsHeroine());
        var hat = jane.Skeleton!.ShownIn(new Slot(Caldrin.Content.Joints.Hat, Caldrin.Content.Joints.Hat)) as Cutout;
        Assert.EndsWith("sailor-cap", hat?.Sprite?.Name ?? "no hat");
    }

    /// <summary>
    /// The bath that wins shows itself: the water rises over the tub's rim round Tom, and what splashes onto the snowy ledge
    /// stays on it, never running off the right of the picture above the ground.
    /// </summary>
    [Fact]
    public void Water_rises_in_the_tub_and_spills_nowhere_out_of_the_picture()
    {
        const float RightEdge = 5.4f, Ground = -5.6f, Rim = -4;
        Open("Water");
        PuzzleRun.All.Single(run => run.Name == "Water-won").Play(game);
        var bath = Stage.Find("BathWater")!.Require<Renderer>();
        var (outside, highest) = (new List<string>(), float.MinValue);
        for (var frame = 0; frame < 20 * Time.FramesPerSecond && MiniGameOutcome.IsWon is null; frame += 5)
        {
            game.Step(5);
            outside.AddRange(Stage.Find("Spring")!.Children
                .Where(drop => drop.IsActive && drop.Position.X > RightEdge && drop.Position.Y > Ground)
                .Select(drop => $"{drop.Position.X:0.0},{drop.Position.Y:0.0} at {frame}"));
            highest = MathF.Max(highest, bath.Bounds.Top);
            if (frame == 2 * Time.FramesPerSecond)
                game.Screenshot("puzzles/Water-filling");
        }

        game.Run(1);
        Assert.True(MiniGameOutcome.IsWon);
        Assert.True(outside.Count == 0, string.Join(" ", outside));
        Assert.InRange(MathF.Max(highest, bath.Bounds.Top), Rim + 0.3f, Rim + 0.8f);
    }

    /// <summary>A shape that misses is taken away when it strikes, but what is left of it stays in sight a moment, fading.</summary>
    [Theory]
    [InlineData("Bonk-lost")]
    [InlineData("Bonk-lost-on-the-street")]
    public void A_missed_shape_breaks_up_in_sight(string name)
    {
        var run = PuzzleRun.All.Single(run => run.Name == name);
        Open(run.Puzzle);
        run.Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20, what: "the shape's fall");
        game.Step(6);
        game.Screenshot($"puzzles/{name}-breaking-up");

        var lines = Stage.Find("Remains")?.GetAll<LineRenderer>() ?? [];
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.InRange(line.Color.A, 0.5f, 0.99f));
        game.Run(1);
        Assert.Null(Stage.Find("Remains"));
    }

    /// <summary>With their one stroke spent and no outcome, the player could only leave the level.</summary>
    [Theory]
    [InlineData("Bonk")]
    [InlineData("Bridge")]
    [InlineData("Blades")]
    [InlineData("Roof")]
    [InlineData("Throw")]
    [InlineData("Mice")]
    [InlineData("Jailers")]
    public void No_scribble_leaves_the_player_stuck(string name)
    {
        List<int> stuck = [];
        for (var seed = 0; seed < 20; seed++)
        {
            using var round = new Harness(setUpHost: host => host.RandomSeed = seed);
            Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
            round.Step(2);
            var isSpent = false;
            Stage.Find<StrokeController>()!.StrokeFinished.Add(() => isSpent = true);
            while (!isSpent)
            {
                var start = FollowLineMoveCtr.instance is { } thrower ? Harness.ScreenPointOf(thrower.initTrans) : Anywhere();
                round.Drag([start, .. Enumerable.Range(0, Chance.Range(1, 6)).Select(_ => Anywhere())]);
            }

            for (var second = 0; second < 20 && MiniGameOutcome.IsOpen; second++)
                round.Run(1);
            if (!MiniGameOutcome.IsOpen)
                continue;
            stuck.Add(seed);
            round.Screenshot($"puzzles/{name}-stuck-{seed}");
        }

        Assert.Empty(stuck);
    }

    private static Vector2 Anywhere() => Screen.Area.At(new(Chance.Value, Chance.Value));

    /// <summary>Waits out the time in which a hint may hold the player back.</summary>
    /// <summary>Nobody in a puzzle is cut by the edge of a tall or a 3:4 screen, hands, hair and hats included.</summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void Nobody_in_a_puzzle_is_cut_by_the_edge_of_the_picture(string name)
    {
        Open(name);

        Assert.Empty(CutPeople());
    }

    private static IEnumerable<string> CutPeople() => Stage.FindAll<SkeletonRenderer>()
        .Where(person => person.Node.IsActiveInScene && person.Color.A > 0)
        .Select(person => (person, Framing.Cut(person)))
        .Where(each => each.Item2 is not null)
        .Select(each => $"{each.person.Node.Name} on {each.Item2!.Value.Shape} by {each.Item2.Value.Depth:0.00}");

    /// <summary>
    /// A hand that shows the way as the puzzle opens never passes over anybody's face, all through its loop: the player
    /// should see how they look while learning what to do. Only the one the hint aims at, a throw's target, may be touched.
    /// </summary>
    [Theory]
    [InlineData("Water")]
    [InlineData("Roof")]
    [InlineData("Blades")]
    [InlineData("Volley", "Mouse")]
    public void The_hint_hand_keeps_clear_of_faces(string name, string target = "")
    {
        const float Loop = 2.4f, Step = 0.05f;
        Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
        var finger = Stage.Find("Finger")!;
        List<string> hidden = [];
        for (var time = 0f; time < Loop; time += Step)
        {
            game.Run(Step);
            if (!finger.IsActiveInScene || CanvasGroup.AlphaOf(finger) < 0.5f)
                continue;
            var hand = HandOnScreen(finger.Children[0]);
            hidden.AddRange(
                Stage.FindAll<SkeletonRenderer>()
                    .Where(person => person.Node.IsActiveInScene && person.Node.Name != target && hand.Contains(FaceOnScreen(person)))
                    .Select(person => $"{person.Node.Name} at {time:0.00} s"));
        }

        game.Screenshot($"puzzles/{name}-hint-hand");
        Assert.Empty(hidden);

        static Rect HandOnScreen(Node hand)
        {
            var rect = hand.Require<UiRect>();
            var area = rect.Area;
            return Rect.Around(
                new[] { area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y) }
                    .Select(corner => rect.WorldToScreen(hand.PointToWorld(corner.WithZ(0)))));
        }
    }

    /// <summary>The middle of the picture of the person's head, as the camera that draws the person sees it.</summary>
    private static Vector2 FaceOnScreen(SkeletonRenderer person)
    {
        var skeleton = person.Skeleton!;
        var slot = skeleton.Data.Slots.Single(slot => slot.Name == "head");
        var middle = Vector2.Zero;
        if (skeleton.ShownIn(slot) is Cutout { Sprite: { } sprite } cutout)
        {
            var placement = Matrix3x2.CreateScale(cutout.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(cutout.Angle));
            placement.Translation = new Vector2(cutout.X, cutout.Y);
            middle = Vector2.Transform((new Vector2(0.5f) - sprite.Pivot) * sprite.Size, placement);
        }

        var inFigure = Vector2.Transform(middle, skeleton.PlacementOf(slot.Bone)) / Screen.PixelsPerUnit;
        var world = person.Node.PointToWorld(inFigure.WithZ(0));
        var camera = Stage.FindAll<Camera>().Where(each => Layers.Contains(each.CullingMask, person.Node.Layer)).MaxBy(each => each.Depth);
        return camera!.WorldToScreen(world).XY();
    }

    /// <summary>Tom waits in his tub blue and in a block of ice, and only the bath that wins thaws him wholly.</summary>
    [Fact]
    public void Tom_stays_frozen_in_the_tub_until_the_bath_warms_him()
    {
        Open("Water");
        var (tom, ice) = (Stage.Find("Tom")!.Require<SkeletonRenderer>(), Stage.Find("Ice")!.Require<SpriteRenderer>());
        Assert.NotEqual(Color.White, tom.Color);
        Assert.Equal(1, ice.Color.A, 0.01f);

        // A bath one drop short of the win leaves a core of the block, as the loss that follows says.
        var bath = Stage.Find<LineWaterCol>()!;
        var drop = new Node(WaterSpawner.DropName, new CircleCollider());
        for (var i = 1; i < bath.blockCount; i++)
            bath.OnTriggerEnter(drop.Require<CircleCollider>());
        game.Run(2);
        game.Screenshot("puzzles/Water-one-drop-short");
        Assert.InRange(ice.Color.A, 0.55f, 0.85f);
        Assert.NotEqual(Color.White, tom.Color);

        PuzzleRun.All.First(run => run.Puzzle == "Water" && run.Wins).Play(game);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 20);
        Assert.True(MiniGameOutcome.IsWon);
        game.Until(() => ice.Color.A == 0, seconds: 3);
        Assert.Equal(Color.White, tom.Color);
    }

    /// <summary>
    /// The hint's cut wins whatever was cut before it. Every cut takes its width out of the cheese, so three slices cut from
    /// the bottom up can leave too little to tip the scales and a sliver on the nail; the hint's cut must still cut that
    /// sliver and drop enough of it, or the puzzle can be neither won nor lost.
    /// </summary>
    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 4.4f })]
    [InlineData(new[] { 3.67f, 4.5f, 4.8f })]
    [InlineData(new[] { 3.9f, 4.6f, 4.78f })]
    public void The_hints_cut_wins_after_any_cuts_that_fell_short(float[] heights)
    {
        Open("Scales");
        foreach (var y in heights)
        {
            game.Drag(PuzzleRun.At(-2, y), PuzzleRun.At(5, y));
            game.Run(2.5f);
        }

        Assert.Null(MiniGameOutcome.IsWon);
        var dots = Stage.Find("Tip", includeInactive: true)!.Children.SelectMany(line => line.Children).Select(dot => dot.Position2D).ToList();
        var along = dots.Average(dot => dot.Y);
        game.Drag(PuzzleRun.At(dots.Min(dot => dot.X) - 0.5f, along), PuzzleRun.At(dots.Max(dot => dot.X) + 0.5f, along));
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 8);
        Assert.True(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// The scales hang as a balance would: the weights' pan low over an empty cheese pan, and half the cheese in its pan
    /// brings that pan down towards level but leaves it plainly the higher, never near level, so that a player sees that more
    /// is wanted. As the half lands the beam dips past level and bobs back up, so that "not yet" is seen happen, not guessed.
    /// </summary>
    [Fact]
    public void The_scales_lean_by_what_their_pans_hold()
    {
        Open("Scales");
        float Rise() => Stage.Find("Pan")!.Position.Y - Stage.Find("WeightsPan")!.Position.Y;
        var empty = Rise();
        Assert.True(empty > 0.5f, $"The cheese's empty pan hangs {empty} above the weights");

        game.Drag(PuzzleRun.At(-2, 4.4f), PuzzleRun.At(5, 4.4f));
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            game.Step();
            lowest = MathF.Min(lowest, Rise());
        }

        var half = Rise();
        game.Screenshot("puzzles/Scales-half-weighed");
        Assert.Null(MiniGameOutcome.IsWon);
        Assert.InRange(half, 0.4f * empty, empty - 0.2f);
        Assert.True(lowest < -0.1f, $"At its lowest the cheese's pan hangs {lowest:0.00} above the weights: the beam never dips past level");
    }

    /// <summary>
    /// The beam answers every piece that lands: each one brings the cheese's pan plainly lower, in step with its weight, and
    /// a pan short of the weights still hangs plainly above them. Once the pan holds most of the cheese, as it looks, the
    /// scales tip, however many cuts it took: the knife's gaps take nothing from what is weighed.
    /// </summary>
    [Fact]
    public void Every_piece_that_lands_moves_the_beam_and_most_of_the_cheese_tips_it()
    {
        Open("Scales");
        float Rise() => Stage.Find("Pan")!.Position.Y - Stage.Find("WeightsPan")!.Position.Y;
        List<float> rises = [Rise()];
        foreach (var y in (float[])[3.6f, 4.4f, 4.8f])
        {
            game.Drag(PuzzleRun.At(-2, y), PuzzleRun.At(5, y));
            game.Run(4);
            rises.Add(Rise());
        }

        Assert.Null(MiniGameOutcome.IsWon);
        Assert.All(rises.Zip(rises.Skip(1)), step => Assert.True(step.First - step.Second > 0.2f, $"A piece landed and the pan came down only from {step.First:0.00} to {step.Second:0.00}"));
        Assert.True(rises[^1] > 0.5f, $"Short of the weights, the cheese's pan hangs {rises[^1]:0.00} above them, which reads as balanced");

        game.Drag(PuzzleRun.At(-2, 5.1f), PuzzleRun.At(5, 5.1f));
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 8);
        Assert.True(MiniGameOutcome.IsWon, "Four fifths of the cheese lie in the pan and the scales stay put");
    }

    /// <summary>
    /// The opening hand's swipe, copied by a finger that lifts a little before the trail's end, and a little high or low of
    /// it, still goes right across the cheese, and what it drops tips the scales: the hand's cut does what it shows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-0.15f)]
    [InlineData(0.15f)]
    public void The_opening_hand_s_swipe_copied_tips_the_scales(float up)
    {
        const float Slack = 0.3f;
        Open("Scales");
        var stroke = Stage.FindAll<DemonstrationHand>().Select(hand => hand.Stroke).Single(stroke => stroke.Length > 1);
        var (from, to) = (stroke[0] + new Vector2(0, up), stroke[^1] + new Vector2(0, up));
        var lifted = to - (Slack * Vector2.Normalize(to - from));

        game.Drag(PuzzleRun.At(from.X, from.Y), PuzzleRun.At(lifted.X, lifted.Y));
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 8);

        Assert.Equal(2, Stage.FindAll<Sliceable>().Count());
        Assert.True(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// A cut close by the nail is seen to do something: one across the nail or just under it drops nearly all the cheese
    /// into the pan, which is too much: the scales slam over and the puzzle is lost; one just above it knocks off the slice
    /// it cut, which leaves the cheese and lies with the mice beside the scales without tipping them. Neither leaves both
    /// halves hanging as if the knife had gone by.
    /// </summary>
    [Theory]
    [InlineData(5.4f, false)]
    [InlineData(5.46f, false)]
    [InlineData(5.5f, false)]
    [InlineData(5.6f, null)]
    [InlineData(5.7f, null)]
    public void A_cut_by_the_nail_drops_what_it_cuts_off(float y, bool? isWon)
    {
        Open("Scales");
        game.Drag(PuzzleRun.At(-2, y), PuzzleRun.At(5, y));
        game.Step();
        var pieces = Stage.FindAll<Sliceable>().ToDictionary(piece => piece, Middle);
        Assert.Equal(2, pieces.Count);
        game.Run(1.5f);

        var moved = pieces.Max(piece => piece.Key.Node.IsActiveInScene ? Vector2.Distance(Middle(piece.Key), piece.Value) : float.MaxValue);
        Assert.True(moved > 1, $"what the cut at {y} cut off moved {moved:0.00}");
        for (var second = 0; second < 6 && MiniGameOutcome.IsWon is null; second++)
            game.Run(1);
        Assert.Equal(isWon, MiniGameOutcome.IsWon);

        static Vector2 Middle(Sliceable piece) => piece.outline.Select(piece.Node.PointToWorld).Aggregate(Vector2.Add) / piece.outline.Count;
    }

    /// <summary>
    /// A cut straight down through the nail leaves both halves on it and frees nothing: it is crossed at the nail, and the
    /// halves swing apart, so that the player sees it was made and did not let anything go.
    /// </summary>
    [Fact]
    public void A_cut_down_through_the_nail_is_crossed_and_swings_the_halves_apart()
    {
        Open("Scales");
        var nail = Stage.Nodes().Single(node => node.Name == Sliceable.PieceName).Require<Hinge>();
        var at = nail.Node.PointToWorld(nail.Anchor);
        game.Drag(PuzzleRun.At(at.X, at.Y + 0.8f), PuzzleRun.At(at.X, at.Y - 3.2f));
        game.Step(3);

        Assert.True(Stage.Find("Missed") is { IsActiveInScene: true }, "the cut that freed nothing left no cross");
        var halves = Stage.FindAll<Sliceable>().Select(piece => piece.Node).ToList();
        Assert.Equal(2, halves.Count);
        var widest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            widest = MathF.Max(widest, halves.Max(half => MathF.Abs(half.Angle)));
        }

        Assert.True(widest > 3, $"the halves swing {widest:0.0} degrees");
        Assert.Null(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// A swipe that stops inside the cheese cuts nothing, and the cheese swings on its nail the way the knife went, so that
    /// the player sees the knife met it but did not go right across.
    /// </summary>
    [Fact]
    public void A_swipe_that_stops_inside_the_cheese_swings_it()
    {
        Open("Scales");
        var cheese = Stage.Nodes().Single(node => node.Name == Sliceable.PieceName);
        var hanging = cheese.Angle;
        game.Drag(PuzzleRun.At(-2, 4.4f), PuzzleRun.At(0.5f, 4.4f), PuzzleRun.At(1.5f, 4.4f));
        var widest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            widest = MathF.Max(widest, MathF.Abs(cheese.Angle - hanging));
        }

        Assert.Single(Stage.Nodes(), node => node.Name == Sliceable.PieceName);
        Assert.True(widest > 5, $"The cheese swings {widest:0.0} degrees");
    }

    /// <summary>
    /// As the scales tip, both pans hang plumb from the beam, and the cheese's pan keeps inside the picture and clear of Jane,
    /// who watches beside the scales. The bowl is drawn at the foot of the pan's front picture: a rim nearly as wide as the
    /// picture, and under it a rounded belly.
    /// </summary>
    [Fact]
    public void The_tipping_pans_hang_plumb_clear_of_Jane_and_inside_the_picture()
    {
        const float Belly = 0.08f, Rim = 0.72f, RimShare = 0.92f, Edge = 5.4f;
        Open("Scales");
        var jane = Stage.FindAll<SkeletonRenderer>().Single(person => person.Data == Cast.Jane);
        Node[] pans = [Stage.Find("Pan")!, Stage.Find("WeightsPan")!];
        var front = pans[0].Children.Single(part => part.Name == "pan-front").Require<SpriteRenderer>();
        var box = front.LocalBounds;
        var (middle, half) = (box.Left + (box.Width / 2), RimShare * box.Width / 2);
        var bowl = Enumerable.Range(-4, 9).Select(step => step / 4f).SelectMany(across => new[]
        {
            new Vector2(middle + (across * half), box.Bottom + Rim),
            new Vector2(middle + (across * half), box.Bottom + Belly + ((Rim - Belly) * across * across)),
        }).ToList();
        List<string> faults = [];

        PuzzleRun.All.First(run => run.Puzzle == "Scales" && run.Wins).Play(game);
        for (var frame = 0; frame < 6 * 60 && faults.Count == 0; frame++)
        {
            game.Step();
            faults.AddRange(pans.Where(pan => MathF.Abs(pan.Angle) > 0.5f).Select(pan => $"{pan.Name} hangs at {pan.Angle:0} degrees"));
            var (toWorld, janeIs) = (front.Node.LocalToWorld.Flattened(), Framing.Extent(jane));
            foreach (var at in bowl.Select(point => Vector2.Transform(point, toWorld)))
            {
                if (MathF.Abs(at.X) > Edge)
                    faults.Add($"the pan reaches {at.X:0.0}, past the edge");
                else if (janeIs.Contains(at))
                    faults.Add($"the pan at {at.X:0.0}, {at.Y:0.0} runs into Jane, who stands in {janeIs}");
            }
        }

        Assert.Empty(faults);
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 10);
        Assert.True(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// Jane's way to the door is dotted across the jailer's trapdoor before anything is pulled, so that the board says the
    /// trapdoor is her floor; pulled first, it loses after a film that marks her way broken over the pit.
    /// </summary>
    [Fact]
    public void The_corridor_shows_that_Janes_way_runs_over_the_trapdoor_and_marks_it_broken_when_it_opens()
    {
        Open("Corridor");
        var trap = Stage.Find("Trap")!.GetInChildren<Collider>()!.Bounds;
        var way = Stage.Find("Way")!.Children.Select(dot => dot.Position.X).ToList();
        Assert.Contains(way, x => x > trap.Left && x < trap.Right);
        Assert.True(way.Max() > Stage.FindAll<JoneCol>().Single().tarTrans.Position.X - 1, "The way does not lead to the door");

        game.Tap(PuzzleRun.At("Trap"));
        game.Until(() => Stage.Find("BrokenWay") is { IsActiveInScene: true }, seconds: 6);
        Assert.Null(MiniGameOutcome.IsWon);
        game.Run(0.5f);
        game.Screenshot("puzzles/Corridor-way-broken");
        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 6);
        Assert.False(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// A line drawn over Jane comes down on her head and dazes her, but does not stay there: it falls on past her to the
    /// ground as soon as a fall from where it was drawn takes, for a drawn line never rests on a figure.
    /// </summary>
    [Theory]
    [InlineData("over-her-head", -4.6f, 1.8f, -3, 1.8f)]
    [InlineData("from-behind-her-out-over-the-slope", -5.2f, 2.2f, -1.6f, 2)]
    public void A_line_dropped_onto_Jane_falls_off_her(string how, float fromX, float fromY, float toX, float toY)
    {
        // The grass under her is a little lower; a free fall from the line's height to there takes about 0.7 s, and one that
        // rested on her took longer than this.
        const float Ground = -0.5f, FallSeconds = 0.9f;
        Open("Bridge");
        game.Run(1);
        game.Drag(PuzzleRun.At(fromX, fromY), PuzzleRun.At(toX, toY));
        var line = Stage.FindAll<StrokeCollider>().Single();
        float Lowest() => line.Points.Select(line.Node.PointToWorld).Min(point => point.Y);
        var seconds = 0f;
        for (; seconds < 3 && Lowest() > Ground; seconds += 1f / Time.FramesPerSecond)
            game.Step();
        game.Step(6);
        game.Screenshot($"puzzles/Bridge-line-dropped-on-Jane-{how}");
        Assert.True(seconds < FallSeconds, $"The line came down to the ground only after {seconds:0.00} s, having rested on Jane");
    }

    /// <summary>
    /// A straight plank drawn from bank to bank a little above the grass falls onto both banks before Jane sets off, and she
    /// never drops under it: she walks over it until the bough knocks her, stars about her head, and only then falls.
    /// </summary>
    [Fact]
    public void In_the_Bridge_Jane_sets_off_over_a_dropped_plank_only_once_it_rests_and_never_falls_through_it()
    {
        const float DrawnAt = 0.2f, Grass = -0.8f;
        Open("Bridge");
        game.Run(1);
        var walker = Stage.Find("Walker")!;
        game.Drag(PuzzleRun.At(-3.8f, DrawnAt), PuzzleRun.At(3.8f, DrawnAt));
        var line = Stage.FindAll<StrokeCollider>().Single();
        float Top() => line.Points.Select(line.Node.PointToWorld).Max(point => point.Y);
        var (startX, lastTop, restedAt, setOffAt, dazed) = (walker.Position2D.X, Top(), -1, -1, false);
        for (var frame = 0; frame < 5 * Time.FramesPerSecond && MiniGameOutcome.IsWon is null; frame++)
        {
            game.Step();
            var top = Top();
            if (restedAt < 0 && top < DrawnAt - 0.05f && MathF.Abs(top - lastTop) < 0.001f)
                restedAt = frame;
            if (setOffAt < 0 && walker.Position2D.X > startX + 0.01f)
                setOffAt = frame;
            var head = walker.Position2D + new Vector2(-1.3f, 2.15f);
            dazed |= Stage.FindAll<ParticleEffect>().Any(effect => effect.IsPlaying && Vector2.Distance(effect.Node.Position2D, head) < 1);
            if (frame == 8)
                game.Screenshot("puzzles/Bridge-plank-still-falling");
            if (walker.Position2D.Y < Grass - 0.7f)
            {
                game.Screenshot("puzzles/Bridge-plank-under-Jane");
                Assert.True(dazed, $"Jane dropped under the plank at frame {frame} without being knocked");
                break;
            }

            lastTop = top;
        }

        Assert.True(restedAt >= 0 && Top() is > Grass - 0.3f and < DrawnAt, $"The plank did not come to rest on the banks ({Top():0.00})");
        Assert.True(setOffAt >= restedAt && setOffAt >= 0, $"Jane set off at frame {setOffAt}, the plank rested only at frame {restedAt}");
    }

    /// <summary>
    /// Knocked by the bough, Jane is seen to be knocked off the plank: after a moment's daze a short hop, and down past the
    /// plank, rather than drifting up along the leaves before she falls.
    /// </summary>
    [Fact]
    public void In_the_Bridge_the_bough_knocks_Jane_off_the_plank_with_a_short_hop()
    {
        const float Hop = 0.5f, Past = 0.3f, Seconds = 1.3f;
        Open("Bridge");
        PuzzleRun.All.Single(run => run.Name == "Bridge-lost-in-the-bough").Play(game);
        var walker = Stage.Find("Walker")!;
        bool Dazed() => Stage.FindAll<ParticleEffect>().Any(effect => effect.IsPlaying
            && Vector2.Distance(effect.Node.Position2D, walker.Position2D + new Vector2(-1.3f, 2.15f)) < 1);
        game.Until(Dazed, seconds: 6);
        var (stood, highest, frames) = (walker.Position.Y, walker.Position.Y, 0);
        for (; frames < 3 * Time.FramesPerSecond && walker.Position.Y > stood - Past; frames++)
        {
            game.Step();
            highest = MathF.Max(highest, walker.Position.Y);
        }

        Assert.True(highest - stood < Hop, $"Jane rose {highest - stood:0.00} up along the leaves");
        Assert.True(frames < Seconds * Time.FramesPerSecond, $"Jane left the plank {frames / (float)Time.FramesPerSecond:0.00} s after the blow");
    }

    /// <summary>
    /// The cell and the ice caves have a near depth: scenery drawn in front of the room or the bench, which stands clear of
    /// everybody, every pin and everything to be picked up, so that it never hides the play.
    /// </summary>
    [Theory]
    [InlineData("Combine")]
    [InlineData("Arrow")]
    [InlineData("Pit")]
    [InlineData("Boulder")]
    public void A_scene_has_near_scenery_that_keeps_clear_of_the_play(string name)
    {
        Open(name);
        var near = Stage.FindAll<SpriteRenderer>()
            .Where(picture => picture.SortingOrder >= Depth.Front && picture.Node.Get<Collider>() is null && picture.Node.Get<BlockCellCtr>() is null)
            .Where(picture => picture.Node.Parent?.Get<BlockCellCtr>() is null && picture.Node.Get<MakeCell>() is null)
            .ToList();
        Assert.NotEmpty(near);

        Rect[] play =
        [
            .. Stage.FindAll<SkeletonRenderer>().Select(person => person.Bounds),
            .. Stage.FindAll<BlockCellCtr>().SelectMany(pin => pin.Node.GetAllInChildren<SpriteRenderer>()).Select(pin => pin.Bounds),
            .. Stage.FindAll<MakeCell>().Select(thing => thing.Node.Require<SpriteRenderer>().Bounds),
        ];
        Assert.NotEmpty(play);
        foreach (var picture in near)
            Assert.False(play.Any(thing => Shrunk(thing).Overlaps(Shrunk(picture.Bounds))), $"{picture.Node.Name} at {picture.Bounds} is in the way of the play");

        // A picture's box goes past what it draws at its corners, so only a real overlap counts.
        static Rect Shrunk(Rect box) => Rect.Around(box.Center, box.Size * 0.8f);
    }

    /// <summary>
    /// A barrel lying on its side, round face out, is one that rolls once a pin lets it go; in a room where one only stands
    /// about, as storage, it stands on its end, so that it does not promise a roll that never comes.
    /// </summary>
    [Theory]
    [InlineData("Trapdoor")]
    [InlineData("Mask")]
    [InlineData("Corridor")]
    public void A_barrel_drawn_to_roll_is_one_that_rolls(string name)
    {
        Open(name);
        var rolling = PuzzleKit.SpriteOf("pins/barrel");
        var barrels = Stage.FindAll<SpriteRenderer>().Where(picture => picture.Sprite == rolling).ToList();
        Assert.All(barrels, barrel => Assert.True(barrel.Node.Get<RigidBody>() is not null, $"The barrel at {barrel.Bounds.Center} never rolls"));
    }

    private void Open(string name)
    {
        Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
        game.Run(1.5f);
    }
}
