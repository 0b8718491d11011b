using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// The ogre has broken the footbridge, and their clock lies on the far bank. Jane walks over whatever the player lays across
/// the brook, but an apple bough hangs low over it at the height of her head: a straight plank walks her into the leaves,
/// and only a bridge that sags under the bough, as a rope bridge does, takes her across. A bridge hangs from the grass of
/// both banks: one too short to reach the grass falls past the banks' muddy slopes into the brook, and a plank that reaches
/// lies as high as the grass.
/// A bridge is laid from one bank towards the other: a line that turns back across the gap is a scribble, a tangle of
/// sticks that snaps under her first step.
/// </summary>
public sealed class BridgePuzzle : Puzzle
{
    private const int Rules = 23;
    private const float BankY = -1;
    private const float HalfGap = 2.1f;
    private const float WaterY = -3.2f;

    // The clock stands on the far bank beyond where Jane stops, so that she reaches it without standing in it.
    private const float ClockX = 4.65f;

    // The walker's place runs this far ahead of her feet, so that she stops on the far bank, having crossed, with her
    // cheering hands inside the picture of a tall screen.
    private const float Lead = 1.3f;

    /// <summary>
    /// The opening's hand draws a bridge from bank to bank that sags under the bough, so that a first look shows what to
    /// draw: one that spans the brook and dips as a rope bridge does, hanging from the grass over the banks' edges.
    /// </summary>
    private static readonly Vector2[] Flourish =
        [new(-3.8f, -0.8f), new(-2.6f, -1.5f), new(-1.3f, -2.1f), new(0, -2.3f), new(1.3f, -2.1f), new(2.6f, -1.5f), new(3.8f, -0.8f)];

    // Where the apple tree stands on the far bank, and the part of its bough low enough to meet Jane's head, with its leaves.
    private const float TreeX = 3.6f;
    private static readonly Rect LowBough = new(new(-1.05f, 1.05f), new(1.85f, 0.8f));

    /// <summary>How long she stands dazed under the bough, the stars about her head, before she tumbles off the plank.</summary>
    private const float DazedSeconds = 0.7f;

    /// <summary>
    /// How the blow sends her off the plank, in world units a second: a short hop up, so that she is seen to be knocked off
    /// rather than to drift along the leaves, and back against her walk, which still carries her on, so that she comes down
    /// in the middle of the brook.
    /// </summary>
    private static readonly Vector2 KnockedOff = new(-1.6f, 2);

    /// <summary>How far above the low bough the tip's arrow points down at it.</summary>
    private const float BoughMark = 0.5f;

    // Her head, from her feet: a plank laid straight across keeps it in the leaves.
    private static readonly Vector2 HeadAt = new(-Lead, 2.15f);
    private const float HeadRadius = 0.4f;

    // Her boots grip, so that she climbs the far side of a sagging bridge as steep as a rope bridge's rather than slide back.
    private const float BootGrip = 6;

    /// <summary>
    /// What she stands on, from her feet: no further forward than her boots, so that a bridge begun at her toes starts in
    /// front of her, and turned up at the toe like a sledge's runner, so that she steps up onto the end of one that lies a
    /// little above the grass.
    /// </summary>
    private static readonly Vector2[] Boots = [new(-0.35f, 0), new(0.05f, 0), new(0.5f, 0.5f), new(0.5f, 1), new(-0.35f, 1)];

    protected override Node Build()
    {
        var root = new Node(Name);
        var splash = root.Effect(Effects.Splash);
        var splinters = root.Effect(Effects.Splinters with { Colors = [Palette.Wood] });
        var stars = root.Effect(Effects.Stars);
        var janesPicture = Person(Cast.Jane, -Lead, 0, Moves.Think, 0.62f);
        var isBumped = false;
        var jane = Place("Walker", -3.8f + Lead, BankY)
            .With(
                new PolygonCollider { Points = [.. Boots.Select(point => point - new Vector2(Lead, 0))], Friction = BootGrip },
                new RigidBody { Freeze = Freeze.Rotation })
            .With(janesPicture.OnOutcome(isWon =>
            {
                if (!isWon && !isBumped)
                    janesPicture.Animate(Moves.Tumble);
            }))
            .With(new Node("Head", new CircleCollider { Radius = HeadRadius, Offset = HeadAt }));
        jane.OnBump(other =>
        {
            if (other.Get<Scribbled>() is not { } scribble || scribble.IsSnapped)
                return;
            scribble.IsSnapped = true;
            var step = jane.Position2D + Toe;
            Snap(root, other, step);
            splinters.Node.Position2D = step;
            splinters.Play();
        });

        var controller = new JoneMoveToRightCtr
        {
            miniGameID = Rules,
            minLineLength = 20,
            joneTrans = jane,
            moveSpeed = 2.1f,
            walkName = Moves.Walk,
        };

        // The bough is solid, so a plank that comes down on it stays in the tree, and Jane walks into it head first. A bridge
        // drawn over her, which comes down on her head, dazes her the same way.
        var bough = Thing("bridge/bough", TreeX, BankY, Depth.Scenery);
        var leaves = Place("Bough", LowBough.Center.X, LowBough.Center.Y)
            .With(new BoxCollider { Size = LowBough.Size })
            .OnBump(other =>
            {
                if (other == jane)
                    Bumped();
            });
        // A line that comes down on her head dazes her, but does not stay there: her head lets it through, and once it has
        // touched her head it falls on past the rest of her to the ground, for nothing drawn rests on a figure. The bough
        // still stops her head.
        // Until she sets off, which she does only once the line has come to rest, her boots let it through as well, so that a
        // line drawn over her boots falls on past them to the banks rather than resting on her and seeming to have landed.
        var glanced = new HashSet<Node>();
        jane.Require<PolygonCollider>().Stops = other
            => !glanced.Contains(other.Node) && (controller.isMove || other.Node.Name != Stroke.SolidName);
        var head = jane.Find("Head")!;
        head.Require<CircleCollider>().Stops = other => other.Node.Name != Stroke.SolidName;
        head.With(new CircleCollider { Radius = HeadRadius, Offset = HeadAt, IsTrigger = true }).OnTouch(other =>
        {
            if (other.Name != Stroke.SolidName || !glanced.Add(other))
                return;
            Bumped();
        });
        var brook = Thing("bridge/brook", 0, WaterY, Depth.Front + 1)
            .Spreading()
            .With(new BoxCollider { Size = new(2 * HalfGap, 0.2f), IsTrigger = true })
            .OnTouch(other =>
            {
                if (other.Get<RigidBody>() is null)
                    return;
                splash.PlayAt(other);
                SoundScene.Play(Sounds.Splash);
            });

        // The tip lays out a bridge that hangs from bank to bank and sags well under the bough, and points at the bough that
        // a straight one would walk her into: why it must sag.
        const float HalfSpan = 3.9f, Sag = 1.8f;
        Vector2[] span =
        [
            .. Enumerable.Range(0, 13)
                .Select(i => (i / 6f) - 1)
                .Select(t => new Vector2(HalfSpan * t, BankY + 0.3f - (Sag * (1 - (t * t))))),
        ];
        var clock = Thing("art/treasures/clock", ClockX, BankY, Depth.Props, scale: 0.45f).Named("Clock");
        controller.StrokeFinished.Add(() =>
        {
            if (root.Children.LastOrDefault(child => child.Name == Stroke.SolidName) is not { } line
                || line.Get<StrokeCollider>() is not { } lines)
                return;
            LayOnTheBanks(lines);
            if (TurnsBack(lines.Points))
                line.With(new Scribbled());
        });
        controller.tipObj = new Node("Way").With(DottedLine(span), Pointer(LowBough.Center.X, LowBough.Top + BoughMark));
        return root.With(Backdrop(Places.Street, BankY), bough, leaves, Bank(-1), Bank(1), brook, clock, jane)
            .DrawnOn(controller, Palette.Wood, span, Flourish)
            .WithHint(controller.tipObj);

        void Bumped()
        {
            if (isBumped)
                return;
            isBumped = true;
            stars.Node.Position2D = jane.Position2D + HeadAt;
            stars.Play();
            SoundScene.Play(Sounds.Bonk);
            janesPicture.Animate(Moves.Dizzy, loop: true);

            // The blow knocks her off the plank: after a moment's daze she tumbles into the brook, where the fall ends the
            // walk, rather than standing under the bough until the walk's time runs out.
            controller.After(DazedSeconds, () =>
            {
                if (!MiniGameOutcome.IsOpen)
                    return;
                // She is knocked up off the plank and back from the bough, and tumbles past the plank and the banks into the
                // brook, which hears her fall in and splashes: her fall is seen, from the blow to the splash.
                jane.Require<PolygonCollider>().Stops = _ => false;
                jane.Find("Head")!.Require<CircleCollider>().Stops = _ => false;
                jane.Require<RigidBody>().Velocity = KnockedOff;
                janesPicture.Animate(Moves.Tumble, loop: true);
            });
        }
    }

    /// <summary>Just ahead of her boots, from the walker's place, where a scribble gives way under her step.</summary>
    private static readonly Vector2 Toe = new(0.9f - Lead, -0.2f);

    /// <summary>World units that a hand may wander back across the gap while it lays a bridge.</summary>
    private const float Wander = 0.5f;

    /// <summary>Whether the line runs back across the gap, against the way that it goes as a whole, further than a hand wanders.</summary>
    private static bool TurnsBack(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 2)
            return false;
        var way = points[^1].X >= points[0].X ? 1 : -1;
        var furthest = points[0].X * way;
        foreach (var point in points)
        {
            furthest = MathF.Max(furthest, point.X * way);
            if (furthest - (point.X * way) > Wander)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The scribble gives way where she steps on it: a cross marks the place, a copy of its lines breaks up where it lay, and
    /// she drops into the brook.
    /// </summary>
    private static void Snap(Node root, Node line, Vector2 step)
    {
        SoundScene.Play(Sounds.Crash);
        root.MissMark(step);
        var remains = root.AddChild(new Node("Remains", new Crumble()));
        (remains.Position2D, remains.Angle) = (line.Position2D, line.Angle);
        foreach (var picture in line.GetAll<LineRenderer>())
            remains.Add(picture.LocalLookalike()).Points.AddRange(picture.Points);
        line.SetActive(false);
    }

    /// <summary>
    /// A bridge drawn into the grass, as one that dips before it has left the bank is, lies on the grass where they meet:
    /// left sunk in, it would be thrown out of the bank in a single step.
    /// </summary>
    private static void LayOnTheBanks(StrokeCollider line)
    {
        var sunk = 0f;
        foreach (var point in line.Points.Select(line.Node.PointToWorld))
        {
            var fromGap = MathF.Abs(point.X) - HalfGap;
            if (fromGap >= Holds)
                sunk = MathF.Max(sunk, BankY - (SlopeDrop * MathF.Max(0, 1 - (fromGap / SlopeWidth))) - (point.Y - line.Depth));
        }

        if (sunk > 0)
            line.Node.Position2D += new Vector2(0, sunk);
    }

    /// <summary>
    /// How wide each bank's slope is, from the brook to the grass, and how far it drops; and how far from the brook it
    /// holds a bridge: its top, where a bridge begun at Jane's toes rests, the grass a step further on.
    /// </summary>
    private const float SlopeWidth = 1.45f, SlopeDrop = 1.4f, Holds = 1;

    /// <summary>Marks a bridge drawn as a scribble.</summary>
    private sealed class Scribbled : Component
    {
        public bool IsSnapped { get; set; }
    }

    /// <summary>
    /// A bank whose grass slopes down to the brook. Jane walks down the slope and up the far one, but a bridge only rests on
    /// the grass at its top: it falls past the muddy slope, so that a bridge must reach from grass to grass, and one that
    /// sags comes down the slope with her.
    /// </summary>
    private static Node Bank(int side)
    {
        const float Width = 6, Height = 8;

        // The grass stands a little above the ground that Jane walks on, by about a bridge's depth, so that a bridge drawn
        // along the grass rests on the ground rather than cutting into it and being thrown up into her way.
        const float Grass = 0.2f;
        var picture = Thing("bridge/bank", 0, Grass, Depth.Ground).Spreading(Spread.Drawn);
        picture.LocalScale = new(-side, 1, 1);
        Vector2[] slope = [new(0, -Height), new(0, -SlopeDrop), new(SlopeWidth, 0), new(Width, 0), new(Width, -Height)];
        var holding = -SlopeDrop * (1 - (Holds / SlopeWidth));
        Vector2[] grass = [new(Holds, -Height), new(Holds, holding), new(SlopeWidth, 0), new(Width, 0), new(Width, -Height)];
        Vector2[] Sided(Vector2[] outline) => [.. outline.Select(point => point with { X = side * point.X })];
        return Place("Bank", side * HalfGap, BankY).With(picture)
            .With(
                new PolygonCollider { Points = Sided(slope), Stops = other => other.Node.Name != Stroke.SolidName },
                new CubeCol { miniGameID = Rules })
            .With(
                new Node("Grass", new PolygonCollider { Points = Sided(grass), Stops = other => other.Node.Name == Stroke.SolidName })
                    .SoundsOn(Stroke.SolidName, Sounds.Knock));
    }
}
