using Tessary.Caldrin;

namespace Caldrin.Workbench.Tests;

public sealed class PinOrderTests
{
    public static TheoryData<string> Puzzles => ["Trapdoor", "Fog", "Mask", "Corridor", "Bat", "Arrow", "Pit", "Boulder", "Lava"];

    /// <summary>With every pin out and no outcome, the player could only leave the level.</summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void No_order_of_the_pins_leaves_the_player_stuck(string name)
    {
        string[] pins;
        using (Open(name))
            pins = [.. Stage.Nodes().Where(IsPin).Select(pin => pin.Name)];

        float[] paces = [0.3f, 2];
        var stuck = Orders(pins)
            .SelectMany(_ => paces, (order, pace) => (order, pace))
            .Where(run => !Ends(name, run.order, run.pace));

        Assert.True(!stuck.Any(), string.Join("; ", stuck.Select(run => $"{string.Join(' ', run.order)} every {run.pace} s")));
    }

    /// <summary>
    /// Every pin of the way is the player's to pull: after the first right pull alone, however long the player waits, no
    /// other pin has come out and the puzzle is neither won nor lost.
    /// </summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void The_first_right_pin_alone_pulls_no_other_and_wins_nothing(string name)
    {
        using var game = Open(name);
        // The first tip hangs on the pin, or on a part of it, as on the shutter that stays.
        var first = PullLineCtr.instance!.tipObjs[0].Parent!;
        var pulled = first;
        while (!IsPin(pulled))
            pulled = pulled.Parent!;
        var others = Stage.Nodes().Where(IsPin).Where(pin => pin != pulled).ToDictionary(pin => pin, pin => pin.Position2D);
        game.Tap(first);
        game.Run(10);

        Assert.Null(MiniGameOutcome.IsWon);
        Assert.All(others, pin => Assert.True(Vector2.Distance(pin.Key.Position2D, pin.Value) < 0.01f, $"{pin.Key.Name} came out by itself"));
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void Following_the_tips_wins(string name)
    {
        using var game = Open(name);
        foreach (var (step, tip) in PullLineCtr.instance!.tipObjs.Index())
        {
            game.Tap("TipButton");
            Assert.True(tip.IsActiveInScene);
            game.Screenshot($"puzzles/{name}-tip-{step + 1}");
            game.Tap(tip);
            game.Run(2.5f);
        }

        game.Until(() => MiniGameOutcome.IsWon == true);
    }

    /// <summary>A long pin, pulled, is seen to slide out most of its length before it fades, rather than melt where it was.</summary>
    [Fact]
    public void A_pulled_pin_slides_out_before_it_fades()
    {
        using var game = Open("Pit");
        var rod = Stage.Find("Shelf")!;
        var (from, length) = (rod.Position2D, rod.Require<BoxCollider>().Size.X);
        var picture = rod.Find("pin")!.Require<SpriteRenderer>();
        game.Tap(PuzzleRun.At("Shelf"));
        game.Until(() => Vector2.Distance(rod.Position2D, from) > length / 2);
        Assert.Equal(1, picture.Color.A, 0.01f);

        game.Run(1);
        Assert.Equal(0, picture.Color.A, 0.01f);
    }

    /// <summary>
    /// Where the order is the puzzle, the pins read from the top down do not give it: Jane's own pin stands above one that
    /// must come out before hers. Pins level with each other are tried in both orders.
    /// </summary>
    [Theory]
    [InlineData("Pit")]
    [InlineData("Boulder")]
    [InlineData("Lava")]
    [InlineData("Corridor")]
    public void Pulling_the_pins_from_the_top_down_does_not_win(string name)
    {
        (string Name, float Height)[] pins;
        using (Open(name))
            pins = [.. Stage.Nodes().Where(IsPin).Select(pin => (pin.Name, MathF.Round(pin.Position.Y, 1)))];

        var heights = pins.Select(pin => pin.Height).Distinct().OrderDescending();
        var downwards = heights.Aggregate(
            (IEnumerable<string[]>)[[]],
            (orders, height) => orders.SelectMany(_ => Orders([.. pins.Where(pin => pin.Height == height).Select(pin => pin.Name)]), (order, level) => (string[])[.. order, .. level]));
        foreach (var order in downwards)
        {
            using var game = Open(name);
            foreach (var pin in order)
            {
                game.Tap(PuzzleRun.At(pin));
                game.Run(2.5f);
            }

            game.Run(8);
            Assert.True(MiniGameOutcome.IsWon != true, $"{string.Join(' ', order)}, from the top down, wins");
        }
    }

    /// <summary>
    /// Jane's own pin is a step of the puzzle: with every other pin of the solution out, she is still up on her perch and
    /// nothing has been won; her pin then wins.
    /// </summary>
    [Theory]
    [InlineData("Pit", "Shelf Ice", "Perch")]
    [InlineData("Boulder", "Chock Hatch", "Perch")]
    public void Jane_waits_for_her_own_pin(string name, string others, string hers)
    {
        using var game = Open(name);
        var jane = Stage.Find("Jane")!;
        var perched = jane.Position2D.Y;
        foreach (var pin in others.Split(' '))
        {
            game.Tap(PuzzleRun.At(pin));
            game.Run(2.5f);
        }

        game.Run(6);
        Assert.True(MiniGameOutcome.IsOpen, $"won={MiniGameOutcome.IsWon} before her pin was pulled");
        Assert.Equal(perched, jane.Position2D.Y, 0.1f);

        game.Tap(PuzzleRun.At(hers));
        game.Until(() => MiniGameOutcome.IsWon is not null);
        Assert.True(MiniGameOutcome.IsWon);
    }

    /// <summary>
    /// The portcullis before the door stays down while the pins are pulled, rather than rising at each as though the
    /// door behind it changed, and goes up whole when Jane reaches it.
    /// </summary>
    [Fact]
    public void The_portcullis_stays_down_until_Jane_reaches_it()
    {
        const float Clear = 2.5f;
        using var game = Open("Lava");
        var bars = Stage.Find("portcullis")!;
        var down = bars.Position2D.Y;
        game.Tap(PuzzleRun.At("Spring"));
        game.Run(2.5f);
        game.Tap(PuzzleRun.At("Basin"));
        game.Run(3);
        Assert.Equal(down, bars.Position2D.Y, 0.01f);

        game.Tap(PuzzleRun.At("Perch"));
        game.Until(() => MiniGameOutcome.IsWon is not null);
        game.Run(1);
        Assert.True(bars.Position2D.Y - down > Clear);
    }

    /// <summary>
    /// Felled by the stones, the ogre lies on the floor, not through it; going down he may dip a little past it for a moment.
    /// (The measure holds a limb however it bows, so it reaches a little below the picture.)
    /// </summary>
    [Fact]
    public void The_felled_ogre_lies_on_the_floor()
    {
        using var game = Open("Lava");
        var ogre = Stage.Find("Oni")!.GetInChildren<SkeletonRenderer>()!;
        var floor = Stage.Nodes().Single(node => node.Name == "FloorCol").Require<BoxCollider>().Bounds.Top;
        game.Tap(PuzzleRun.At("Spring"));
        game.Run(2.5f);
        game.Tap(PuzzleRun.At("Basin"));
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            game.Step();
            lowest = MathF.Min(lowest, Framing.Extent(ogre).Bottom);
        }

        game.Screenshot("puzzles/Lava-ogre-felled");
        Assert.Equal(Caldrin.Content.Moves.Trip, ogre.Skeleton!.AnimationName);
        Assert.InRange(floor - Framing.Extent(ogre).Bottom, -0.1f, 0.2f);
        Assert.True(floor - lowest < 0.45f, $"going down he reaches {floor - lowest:0.00} below the floor");
    }

    /// <summary>
    /// The cooled lava falls on the ogre as a heap of stones. Those at the bottom stay on the floor; the rest break as they
    /// land, rather than sinking unseen into the ones that lie there.
    /// </summary>
    [Fact]
    public void The_stones_that_fell_the_ogre_stay_on_the_floor_or_break_where_they_land()
    {
        using var game = Open("Lava");
        game.Tap(PuzzleRun.At("Spring"));
        game.Run(2.5f);
        game.Tap(PuzzleRun.At("Basin"));
        game.Run(3);
        game.Screenshot("puzzles/Lava-stones-on-the-floor");

        var stones = Stage.Nodes().Where(node => node.Name == "stone" && node.IsActiveInScene).ToList();
        Assert.InRange(stones.Count, 5, 20);
        var hidden = stones.SelectMany(_ => stones, (one, other) => (one, other))
            .Where(pair => pair.one != pair.other && Vector2.Distance(pair.one.Position2D, pair.other.Position2D) < 0.25f);
        Assert.Empty(hidden);
    }

    /// <summary>
    /// On the snowball's map Jane has a part in the story from her perch: she cheers as soon as both soldiers lie felled, not
    /// only once the ball has come to rest, and not while they still stand.
    /// </summary>
    [Fact]
    public void Jane_cheers_from_her_perch_when_the_snowball_fells_both_soldiers()
    {
        using var game = Open("Boulder");
        var jane = Stage.Find("Jane")!.GetInChildren<ISkeletal>()!;
        var soldiers = Stage.FindAll<sxgCol>().ToList();
        game.Tap(PuzzleRun.At("Chock"));
        game.Run(2.5f);
        game.Tap(PuzzleRun.At("Hatch"));
        game.Until(() => soldiers.Count(soldier => soldier.isDeath) == 1);
        Assert.NotEqual(Caldrin.Content.Moves.Cheer, jane.Skeleton!.AnimationName);

        game.Until(() => soldiers.All(soldier => soldier.isDeath));
        game.Step(2);
        Assert.Null(MiniGameOutcome.IsWon);
        Assert.Equal(Caldrin.Content.Moves.Cheer, jane.Skeleton!.AnimationName);
    }

    /// <summary>
    /// The first pin puzzle's opening shows the gesture on the two pins that matter, in their order and unnumbered, so that
    /// a first look shows that the order matters and points at no pin that does nothing: one hand at a time, the zombie's
    /// pin first and then Jane's, each drawn out along its length. The tip then numbers them. As nothing numbers the
    /// opening's pulls, the hand goes straight from the first to the second and rests longer than a pull before the next
    /// round, so that a look that comes in on the second pull still sees which comes first.
    /// </summary>
    [Fact]
    public void The_first_opening_pulls_the_pins_that_matter_in_their_order()
    {
        using var game = Open("Trapdoor");
        var pins = Stage.Nodes().Where(IsPin).ToList();
        var opening = PullLineCtr.instance!.newPlayObj!;
        var drawn = new Dictionary<string, float>();
        List<string> turns = [];
        List<float> rests = [];
        var handless = 0;
        for (var frame = 0; frame < 11 * 60; frame++)
        {
            game.Step();
            Assert.DoesNotContain(opening.Tree(), node => node.Name == "Order" && node.IsActiveInScene);
            var hands = opening.Tree().Where(node => node.Name == "hand" && node.IsActiveInScene).ToList();
            Assert.True(hands.Count <= 1, $"{hands.Count} hands at frame {frame}");
            if (hands.Count == 0)
                handless++;
            else if (handless > 0)
                (rests, handless) = ([.. rests, handless / 60f], 0);
            foreach (var hand in hands)
            {
                var pin = pins.MinBy(pin => Vector2.Distance(pin.Position2D, hand.Position2D))!;
                var along = Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(pin.Angle)));
                var outwards = -Vector2.Dot(hand.Position2D - pin.Position2D, along);
                drawn[pin.Name] = MathF.Max(drawn.GetValueOrDefault(pin.Name, float.MinValue), outwards);
                if (turns.LastOrDefault() != pin.Name)
                    turns.Add(pin.Name);
            }
        }

        Assert.Equal(["Trap", "Perch", "Trap", "Perch"], turns.Take(4));
        Assert.All(drawn, pull => Assert.True(pull.Value > 0.3f, $"The hand does not draw {pull.Key} out"));
        const float Pull = 1.5f, HandOver = 0.1f;
        Assert.Contains(rests, rest => rest > Pull);
        Assert.All(rests, rest => Assert.True(rest is < HandOver or > Pull, $"The hand rests {rest:F2} s, as long between its pulls as between its rounds"));
    }

    /// <summary>
    /// An opening shows the gesture and no more: a later pin puzzle that brings something new shows only that, so that
    /// copying the hand does not win. A single hand is seen at any moment, and each draws its pin out along its length, away from the pin's point, or pushes a sliding slab the way it
    /// slides. Where there are several pulls, each shows its number, level, beside its pin; and the round rests a moment
    /// with no hand before it starts again, so that its start can be told.
    /// </summary>
    [Theory]
    [InlineData("Pit", "Ice")]
    public void An_opening_shows_one_pull_at_a_time_and_no_more_than_it_must(string name, string shows)
    {
        using var game = Open(name);
        var pins = Stage.Nodes().Where(IsPin).ToList();
        Node PinUnder(Node hand) => pins.MinBy(pin => Vector2.Distance(pin.Position2D, hand.Position2D))!;
        string[] shown = shows.Split(' ');
        var opening = PullLineCtr.instance!.newPlayObj!;

        var pulls = new List<string>();
        var furthest = new Dictionary<string, float>();
        var resting = 0;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Step();
            var hands = opening.Tree().Where(node => node.Name == "hand" && node.IsActiveInScene).ToList();
            Assert.True(hands.Count <= 1, $"{hands.Count} hands at frame {frame}");
            var numbers = opening.Tree().Where(node => node.Name == "Order" && node.IsActiveInScene).ToList();
            if (hands is not [var hand])
            {
                Assert.Empty(numbers);
                resting++;
                continue;
            }

            var pin = PinUnder(hand);
            if (shown.Length > 1)
            {
                var number = Assert.Single(numbers);
                Assert.Equal($"{Array.IndexOf(shown, pin.Name) + 1}", number.Require<WorldText>().Text);
                Assert.Equal(0, number.Angle, tolerance: 0.1f);
                Assert.Same(pin, PinUnder(number));
            }
            else
            {
                Assert.Empty(numbers);
            }

            if (pulls.LastOrDefault() != pin.Name)
                pulls.Add(pin.Name);

            // Along the pin from its ring outwards, which is against the rod's own direction; a slab the way it slides.
            var along = pin.Get<CubeClick>() is { } slab
                ? -Vector2.Normalize(slab.tarTrans.Position2D - pin.Position2D)
                : Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(pin.Angle)));
            var outwards = -Vector2.Dot(hand.Position2D - pin.Position2D, along);
            furthest[pin.Name] = MathF.Max(furthest.GetValueOrDefault(pin.Name, float.MinValue), outwards);
        }

        // One pull alone comes round again on the same pin, and so counts once.
        Assert.Equal(shown.Length > 1 ? [.. shown, .. shown] : shown, pulls.Take(2 * shown.Length));
        Assert.True(resting > 20, "The round starts again with no pause");
        Assert.All(shown, pin => Assert.True(furthest[pin] > 0.3f, $"The hand does not draw {pin} out"));
    }

    /// <summary>
    /// A finger goes to a pin's ring, so a ring lies whole inside the picture with a finger's width to spare towards its edge,
    /// and every pin answers alike: a press anywhere on the ring, its outer rim too, or on the shaft pulls it, and so does a
    /// drag that starts on the rim and draws the ring outwards along the pin.
    /// </summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_press_anywhere_on_a_pin_s_ring_pulls_it(string name)
    {
        // A ring's radius, and the room that a fingertip needs beyond it.
        const float Ring = 0.56f, Finger = 0.3f, HalfWidth = 5.4f;
        string[] pins;
        using (Open(name))
            pins = [.. Stage.Nodes().Where(node => node.Get<BlockCellCtr>() is not null).Select(pin => pin.Name)];

        Assert.NotEmpty(pins);
        List<string> missed = [];
        (float Outwards, float Drawn)[] gestures = [(0, 0), (0.3f, 0), (0.45f, 0), (Ring - 0.02f, 0), (Ring - 0.02f, 0.5f), (-1.2f, 0)];
        foreach (var pin in pins)
        {
            foreach (var (outwards, drawn) in gestures)
            {
                using var game = Open(name);
                var node = Stage.Nodes().First(each => each.Name == pin && each.Get<BlockCellCtr>() is not null);
                var back = Vector2.Transform(-Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(node.Angle)));
                if (outwards == 0 && drawn == 0 && HalfWidth - MathF.Abs(node.Position.X) < Ring + Finger)
                    missed.Add($"{pin}'s ring lies {HalfWidth - MathF.Abs(node.Position.X):0.00} from the picture's edge");
                var camera = Stage.FindAll<Camera>().Where(each => Layers.Contains(each.CullingMask, node.Layer)).MaxBy(each => each.Depth)!;
                Vector2 Seen(float along) => camera.WorldToScreen((node.Position2D + (along * back)).WithZ(0)).XY();
                if (drawn == 0)
                {
                    game.Tap(Seen(outwards));
                }
                else
                {
                    game.Drag(Seen(outwards), Seen(outwards + (drawn / 2)), Seen(outwards + drawn));
                }

                game.Step(2);
                if (!node.Require<BlockCellCtr>().IsSwithOpen() && node.Get<BlockCellCtr>()!.upBc is null)
                    missed.Add($"{pin} {(drawn > 0 ? "drawn out" : "pressed")} {outwards} out from the ring's middle");
            }
        }

        Assert.Empty(missed);
    }

    /// <summary>
    /// The dotted way over the trapdoor says before any pull that it is Jane's floor, and fades once the barrel has felled the
    /// jailer there, rather than run across his face as he lies.
    /// </summary>
    [Fact]
    public void Corridor_s_way_fades_once_the_jailer_lies_across_it()
    {
        using var game = Open("Corridor");
        var marks = Stage.Find("Way")!.GetAllInChildren<SpriteRenderer>();
        Assert.All(marks, mark => Assert.Equal(1, mark.Color.A, 0.01f));
        game.Tap(PuzzleRun.At("Chock"));
        game.Run(2.5f);
        game.Tap(PuzzleRun.At("Hatch"));
        game.Until(() => Stage.Find<sxgCol>()!.isDeath);
        game.Run(1.5f);
        Assert.All(marks, mark => Assert.Equal(0, mark.Color.A, 0.01f));
    }

    /// <summary>Pulled out of turn, a pin drops out of the count, and the tip numbers only the pins still in.</summary>
    [Fact]
    public void A_tip_numbers_only_the_pins_still_in()
    {
        using var game = Open("Arrow");
        game.Tap(PuzzleRun.At("Screen"));
        game.Run(2.5f);
        game.Tap("TipButton");
        game.Step(3);

        var numbers = Stage.FindAll<WorldText>()
            .Where(text => text.Node.Name == "StepNumber" && text.Enabled && text.Node.IsActiveInScene)
            .OrderBy(text => text.Node.Position.X)
            .Select(text => text.Text);
        Assert.Equal(["2", "1"], numbers);
    }

    /// <summary>
    /// A tip's numbers sit by their pins from the moment they show, whole inside the picture: carried along as the hand
    /// springs in, the number by the fog's left-hand pin once swung out past the picture's edge.
    /// </summary>
    [Fact]
    public void A_tip_s_numbers_stay_by_their_pins_as_the_hand_springs_in()
    {
        const float HalfWidth = 5.4f, Digit = 0.35f;
        using var game = Open("Fog");
        game.Run(2.5f);
        game.Tap("TipButton");
        List<string> astray = [];
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            astray.AddRange(Stage.FindAll<WorldText>()
                .Where(text => text.Node.Name == "StepNumber" && text.Enabled && text.Node.IsActiveInScene)
                .Where(text => MathF.Abs(text.Node.Position2D.X) > HalfWidth - Digit)
                .Select(text => $"\"{text.Text}\" at {text.Node.Position2D.X:0.00} in frame {frame}"));
        }

        Assert.Empty(astray);
    }

    /// <summary>
    /// The sleepy cloud, its work done, hovers clear of the sleeping officer's face; and Jane slips out past her and stops at
    /// her boots, rather than stand on her legs. The pulled shutter no longer shows, where it would read as a pin still in;
    /// and once the way is won Jane goes out by the door, as the goal says.
    /// </summary>
    [Fact]
    public void Jane_stops_clear_of_the_sleeping_officer()
    {
        using var game = Open("Fog");
        var sleeper = Stage.Find<sxgCol>()!.Node.GetInChildren<SkeletonRenderer>()!;
        game.Tap(PuzzleRun.At("Shutter"));
        game.Run(3);
        var cloud = Stage.Find("fog")!.GetInChildren<SpriteRenderer>()!.Bounds;
        Assert.True(cloud.Bottom >= Framing.Extent(sleeper).Top - 0.1f, $"The cloud reaches down to {cloud.Bottom:0.00}, her face {Framing.Extent(sleeper).Top:0.00}");
        game.Tap(PuzzleRun.At("Perch"));
        game.Run(2.5f);
        game.Tap(PuzzleRun.At("blockCell2"));
        game.Until(() => MiniGameOutcome.IsWon is not null);
        game.Run(0.3f);
        var jane = Stage.Find("Jane")!;
        var (stopped, officer) = (jane.Require<PolygonCollider>().Bounds, Framing.Extent(sleeper));
        Assert.True(MiniGameOutcome.IsWon);
        Assert.True(stopped.Right <= officer.Left + 0.1f, $"Jane reaches {stopped.Right:0.00}, the sleeping officer's boots {officer.Left:0.00}");
        Assert.Equal(0, Stage.Find("Shutter")!.GetInChildren<SpriteRenderer>()!.Color.A, 2);

        game.Run(0.9f);
        game.Screenshot("puzzles/Fog-out-past-the-officer");
        game.Run(0.4f);
        game.Screenshot("puzzles/Fog-in-at-the-door-behind-the-officer");

        // The officer lies on the floor before the doorway in the back wall: Jane, gone in at it, is behind her.
        Assert.True(sleeper.SortingOrder > jane.GetInChildren<SkeletonRenderer>()!.SortingOrder, "Jane goes in at the door over the officer lying before it");
        game.Run(0.6f);
        Assert.Equal(0, jane.GetInChildren<SkeletonRenderer>()!.Color.A, 2);
        Assert.True(jane.Position.X > stopped.Right + 1, $"Jane is at {jane.Position.X:0.00}, not out by the door");
    }

    /// <summary>The policeman who drops through the trap lands in the fish vat and stays in sight there, dazed.</summary>
    [Fact]
    public void The_policeman_in_the_fish_vat_can_still_be_seen()
    {
        using var game = Open("Mask");
        game.Tap(PuzzleRun.At("Trap"));
        game.Run(3);

        var policeman = Stage.Find<sxgCol>()!.Node;
        var vat = Stage.Find("fish-vat")!.Require<SpriteRenderer>();
        game.Screenshot("puzzles/Mask-policeman-in-the-vat");
        Assert.True(policeman.Require<PolygonCollider>().Bounds.Top > vat.Bounds.Top + 0.5f);
    }

    /// <summary>
    /// The bat that the cistern's water washes away is never lost from sight: it rides on the water, and lies where the water
    /// left it, inside the room, whichever pin let the water down on it.
    /// </summary>
    [Theory]
    [InlineData("Cistern Rack Perch Hatch")]
    [InlineData("Rack Cistern Perch Hatch")]
    public void The_bat_that_the_water_washes_away_stays_in_sight(string pins)
    {
        using var game = Open("Bat");
        var room = Rect.FromCorners(new(-5, -7), new(5, 6.5f));
        foreach (var pin in pins.Split(' '))
        {
            game.Tap(PuzzleRun.At(pin));
            for (var frame = 0; frame < 90; frame++)
            {
                game.Step();
                Assert.True(
                    Stage.Nodes().Any(node => node.Name is "qiubang" or "SweptBat" && node.IsActiveInScene && room.Contains(node.Position2D)),
                    $"the bat is nowhere to be seen after {pin}");
            }
        }

        game.Until(() => MiniGameOutcome.IsWon is not null, seconds: 8);
        game.Run(2);
        game.Screenshot($"puzzles/Bat-washed-away-{pins.Split(' ')[0]}-first");
        Assert.False(MiniGameOutcome.IsWon);
        Assert.Contains(Stage.Nodes(), node => node.Name == "SweptBat" && node.IsActiveInScene && room.Contains(node.Position2D));
    }

    /// <summary>
    /// The cellar's tip tells more than the opening's hand, which already pulled the two pins in their order: beside the
    /// next pin it shows, in dots, what that pull brings about, first the zombie's drop through his trapdoor onto the spikes,
    /// then Jane's way down from her perch to the door.
    /// </summary>
    [Fact]
    public void The_cellar_s_tip_shows_what_each_pull_brings_about()
    {
        using var game = Open("Trapdoor");
        var zombie = Stage.Find<sxgCol>()!.Node.Position2D;
        game.Tap("TipButton");
        game.Step(3);
        var drop = Shown();
        Assert.True(drop.Count > 3 && drop.All(dot => MathF.Abs(dot.X - zombie.X) < 0.5f) && drop.Min(dot => dot.Y) < zombie.Y - 2,
            "the first tip does not show the zombie's drop through his trapdoor");

        game.Tap(PuzzleRun.At("Trap"));
        game.Run(2.5f);
        game.Tap("TipButton");
        game.Step(3);
        game.Screenshot("puzzles/Trapdoor-tip-after-the-trap");
        var way = Shown();
        Assert.True(way.Count > 3 && way.Max(dot => dot.X) > way.Min(dot => dot.X) + 1.5f, "the second tip does not show Jane's way to the door");

        static List<Vector2> Shown() => [.. Stage.Nodes()
            .Where(node => node.Name == "WhatFollows" && node.IsActiveInScene)
            .SelectMany(line => line.Children.Select(dot => dot.Position2D))];
    }

    private static Harness Open(string name)
    {
        var game = new Harness();
        Exhibit.All.Single(exhibit => exhibit.Name == $"puzzles/{name}").Show();
        game.Run(0.5f);
        return game;
    }

    private static bool IsPin(Node node) =>
        node.GetAll<Component>().Any(part => part is BlockCellCtr or BlockLoopCtr or CubeClick);

    private static IEnumerable<string[]> Orders(string[] pins) => pins.Length == 1
        ? [pins]
        : pins.SelectMany(first => Orders([.. pins.Except([first])]), (first, rest) => (string[])[first, .. rest]);

    private static bool Ends(string name, string[] order, float pace)
    {
        using var game = Open(name);
        var rings = Array.ConvertAll(order, PuzzleRun.At);

        // The second round is for a pin that was locked in the first.
        foreach (var ring in rings.Concat(rings).TakeWhile(_ => MiniGameOutcome.IsOpen))
        {
            game.Tap(ring);
            game.Run(pace);
        }

        for (var second = 0; second < 10 && MiniGameOutcome.IsOpen; second++)
            game.Run(1);
        return !MiniGameOutcome.IsOpen;
    }
}
