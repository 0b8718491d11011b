using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// Whatever is drawn on the pad falls, and the pad reaches only over a fruit kiosk beside the ogre: what lands on its sloping
/// roof stays there, and only a ball, drawn on the pad as the one at Jane's feet, rolls down it and drops off its low edge
/// onto his head. A ball is one loop drawn round (see <see cref="DrawnBall"/>), and it rolls on the loop's own outline;
/// anything else catches on the roof's awning. Tom up the tree and the street beyond it take the rest.
/// </summary>
public sealed class BonkPuzzle : Puzzle
{
    /// <summary>The ogre stands far enough in that the fist he shakes stays inside the picture.</summary>
    private const float Street = -5.2f, OgreX = 3.15f, Size = 0.75f;

    /// <summary>Tom has fled up the maple on the left, so that what is drawn over the left of the pad falls on him.</summary>
    private const float TreeX = -3.7f, TomX = -3.1f, Branch = 3.35f;

    /// <summary>A step out from under the tree, so that Tom's dangling shoes stay clear of her hair.</summary>
    private const float JaneX = -0.45f;

    /// <summary>
    /// The kiosk, and its roof's top edge in the kiosk's own picture, from its high end by the tree down to its low end, a
    /// step short of the ogre.
    /// </summary>
    private const float KioskX = -0.15f;
    private static readonly Vector2 RoofHigh = new(-2.24f, 6.86f), RoofLow = new(2.28f, 5.46f);

    /// <summary>
    /// Enough grip that a shape laid on the slope stays, as a sliding one would reach the edge like a ball; a ball still rolls.
    /// </summary>
    private const float RoofGrip = 2;
    private const float RoofThickness = 0.2f;

    /// <summary>
    /// Where the player may draw: over the tree and the kiosk's roof, and not over the ogre. Its right edge stands far enough
    /// back from the roof's low end that a stroke drawn upright, which topples down the slope, comes to lie with its middle
    /// still on the roof.
    /// </summary>
    private static readonly Rect Easel = Rect.FromCorners(new(-5.1f, 2), new(0.1f, 4.65f));

    /// <summary>The sheet's picture is drawn for a pad this wide.</summary>
    private const float EaselPictureWidth = 9.4f;

    /// <summary>
    /// The ball that the hint draws over the roof, round from its top, which the outcome shows when the puzzle was skipped: far
    /// enough from Tom's branch that a copy drawn a little larger or to the left still misses him.
    /// </summary>
    public static Keepsake.Sketch Ball { get; } = new(Palette.Coral, Round(new(-0.7f, 3), 0.6f, 16));

    /// <summary>
    /// The hint's way for that ball once it is let go of, in the world: down onto the roof, along it, and off its low end
    /// onto the ogre's head.
    /// </summary>
    private static readonly Vector2[] RollingWay = [new(-0.7f, 2.3f), new(-0.7f, 1.8f), new(2.05f, 0.95f), new(2.75f, 0.35f), new(3.05f, -0.45f)];

    protected override Node Build()
    {
        var set = new Set(MapleStreet.Lane);
        var root = new Node(Name).With(Place("Street", 0, Street - Set.Horizon).With(set.Root));
        set.Backdrop.Scaled(1.2f);
        set.Scenery(MapleStreet.Fence, 0.4f, scale: 0.8f);
        set.Scenery(MapleStreet.Maple, TreeX, scale: 0.95f);
        set.Put(Thing("bonk/kiosk", order: Depth.Scenery + 2), KioskX, 0);
        set.Prop("wireless", 1.6f, -0.3f, scale: 0.6f, Depth.Front).Pulsing(period: 0.6f);
        set.Prop("football", -2.5f, -0.3f, scale: 0.55f, Depth.Front);
        set.Emitter(Effects.Notes with { Loops = true, Rate = 1.5f, Size = (50, 70), Direction = (70, 110) }, 1.6f, 1.2f);
        var jane = set.Jane(JaneX, move: Moves.Look, scale: Size);
        var tom = set.Actor(Cast.Tom, TomX, Branch, move: Moves.Sit, scale: Size).With(Upright(width: 2.6f, height: 4.4f, across: 0.35f));
        tom.WhenShown(() => tom.Require<SkeletonRenderer>().Skeleton?.SetFace(Face.Scared));
        var ogre = set.Actor(Cast.Ogre, OgreX, move: Moves.Angry, facesLeft: true, scale: Size)
            .Named("Oni")
            .With(Upright(width: 3.2f, height: 5.7f));

        // The shape is gone as soon as it touches Tom or the street.
        var floor = set.Put(new Node("Floor", new BoxCollider { Size = new(40, 1) }), 0, -0.5f);
        floor.OnBump(shape => Shatter(set, shape));
        tom.OnBump(shape =>
        {
            Shatter(set, shape);
            tom.Animate(Moves.KnockedOut);
        });

        // What comes to rest on the roof has missed: the one stroke is spent.
        var along = RoofLow - RoofHigh;
        var roof = set.Put(new Node("Roof", new BoxCollider { Size = new(along.Length(), RoofThickness), Friction = RoofGrip }), 0, 0);
        roof.LocalPosition2D = new Vector2(KioskX, 0) + ((RoofHigh + RoofLow) / 2) + (Vector2.Normalize(new(along.Y, -along.X)) * RoofThickness / 2);
        roof.Turned(float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
        var thought = set.Put(Thing("bonk/thought", order: Depth.Words).Named("Thought"), JaneX + ThoughtBeside, ThoughtHeight).Hidden();
        roof.With(new Settling { lost = shape => Shatter(set, shape), thought = thought });

        var won = Film.CutScene(set, film => film
            .Sound(Sounds.Bonk).Effect(Effects.Stars, OgreX, 4.4f).Meanwhile(f => f.Quake())
            .Play(ogre, Moves.Squashed, seconds: 0.7f).Play(ogre, Moves.Dizzy).Sound(Sounds.Stars)
            .Celebrate(jane, tom));
        var area = Place("InputArea", Easel.Center.X, Easel.Center.Y);
        var controller = new DrawLine
        {
            // Small enough that a little ball shows as it is drawn.
            lineLength = 40,
            inputArea = area.Add(new BoxCollider { Size = Easel.Size, IsTrigger = true }),
            pd = set.Root.Add(new Director { Timeline = won, Wrap = DirectorWrap.Hold }),
        };
        var pad = Thing("bonk/easel", Easel.Center.X, Easel.Center.Y, scale: Easel.Size.X / EaselPictureWidth).Named("DownMask");
        var frame = new Node("BackRoot").With(pad);

        // A press off the pad draws nothing, and says so: a cross where it was, and the pad gives a shake, to show where to draw.
        controller.PressedOutside.Wire(point =>
        {
            root.MissMark(root.PointToLocal(point));
            Rock(pad, Sounds.Pop, degrees: 4, seconds: 0.5f, swings: 2);
        });

        // The level's outcome shows the very shape that landed on him.
        root.KeepsTheDrawing();

        // What is drawn falls straight down from where it is drawn: its shadow on the pavement says onto whom.
        var shadow = Thing("parts/shadow", order: Depth.Front).Named("DropShadow").Hidden();
        root.With(shadow).With(new DropShadow { shadow = shadow, feet = jane });
        // What is drawn round is a ball, and rolls on its outline.
        controller.StrokeFinished.Add(() => MakeBallOf(root));

        // The tip shows where a ball goes and the way it rolls from there onto the ogre.
        controller.tipObj = new Node("Way").With(
            DottedLine(Ball.Path), DottedLine(RollingWay), Pointer(RollingWay[^1].X, RollingWay[^1].Y + 0.6f));

        // The first drawing of the book: the opening's hand draws the ball where one rolls off onto the ogre, so that a first
        // look shows what to draw and where; the tip goes on to show why it works, the way that it rolls.
        return root.With(frame, area)
            .DrawnOn(controller, Ball.Ink, Ball.Path)
            .WithHint(controller.tipObj);
    }

    /// <summary>Jane's thought hangs beside her head, under the kiosk's roof, clear of the ogre's.</summary>
    private const float ThoughtBeside = 1.3f, ThoughtHeight = 4.3f;

    /// <summary>The width of the ink, whose edge a ball rolls on.</summary>
    private const float Ink = 0.2f;

    /// <summary>
    /// Gives the shape that has just been drawn the outline of a ball in place of its lines' own, if it is one, and marks it:
    /// it then rolls however small it is, and the roof lets it go.
    /// </summary>
    private static void MakeBallOf(Node root)
    {
        if (root.Children.LastOrDefault(child => child.Get<CubeCol>() is not null) is not { } shape
            || shape.Get<StrokeCollider>() is not { } lines
            || DrawnBall.Outline(lines.Points, rim: Ink / 2) is not { } outline)
            return;
        lines.Enabled = false;
        shape.With(new PolygonCollider { Points = outline }, new Rolling());
    }

    /// <summary>Marks a drawn shape that is a ball.</summary>
    private sealed class Rolling : Component;

    /// <summary>A ring of points round a middle, from its top and back to it.</summary>
    private static Vector2[] Round(Vector2 middle, float radius, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => middle + (radius * new Vector2(MathF.Sin(i * MathF.Tau / steps), MathF.Cos(i * MathF.Tau / steps))))];

    private static BoxCollider Upright(float width, float height, float across = 0) =>
        new() { Size = new(width, height), Offset = new(across, height / 2) };

    /// <summary>
    /// The shape that missed is taken away at once, so a copy of its lines stays where it struck, and sinks and fades as it
    /// breaks up: the player sees where it went.
    /// </summary>
    private static void Shatter(Set set, Node shape)
    {
        SoundScene.Play(Sounds.Crash);
        var place = set.World.PointToLocal(shape.Position2D);
        set.Emitter(Effects.Splinters with { Colors = [Palette.Coral] }, place.X, place.Y);
        if (shape.Parent is not { } parent)
            return;
        var remains = parent.AddChild(new Node("Remains", new Crumble()));
        (remains.Position2D, remains.Angle) = (shape.Position2D, shape.Angle);
        foreach (var line in shape.GetAll<LineRenderer>())
        {
            var copy = remains.Add(line.LocalLookalike());
            copy.Points.AddRange(line.Points);
        }
    }

    /// <summary>
    /// Lays a shadow on the pavement under the drawing, as wide as it is, from the moment it shows until it is gone or the
    /// puzzle is decided: the player sees where it will fall before letting go, and follows it down.
    /// </summary>
    private sealed class DropShadow : Component
    {
        /// <summary>The shadow picture's width in world units.</summary>
        private const float PictureWidth = 2;
        private const float Narrowest = 0.5f;

        public Node shadow = null!;

        /// <summary>Someone who stands on the pavement.</summary>
        public Node feet = null!;

        protected override void OnFrame()
        {
            var drawing = Drawing();
            shadow.SetActive(drawing is not null && MiniGameOutcome.IsOpen);
            if (!shadow.IsActive)
                return;
            var bounds = drawing!.Bounds;
            shadow.Position2D = new(bounds.Center.X, feet.Position2D.Y);
            shadow.LocalScale = new(MathF.Max(bounds.Size.X, Narrowest) / PictureWidth, 1, 1);
        }

        /// <summary>The pen that the player's strokes are copies of, named after it.</summary>
        private const string PenName = "Pen";

        /// <summary>The stroke that is being drawn, or falling: a shown copy of the pen with a line to it.</summary>
        private LineRenderer? Drawing()
        {
            var children = Node.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is { IsActive: true } child && child.Name.StartsWith(PenName, StringComparison.Ordinal)
                    && child.Get<LineRenderer>() is { Points.Count: > 1 } line)
                    return line;
            }

            return null;
        }
    }

    /// <summary>
    /// Watches what lands on the roof. What is not a ball catches on its awning where it lands; a ball rolls on, and one that
    /// can no longer tip on, or comes to a stop short of the edge, has missed as well. Either way the shape is marked with a
    /// cross, breaks up, and Jane thinks of a ball rolling off a roof, so that the player sees why; then the puzzle is lost, as
    /// nothing else would end it.
    /// </summary>
    private sealed class Settling : Component, ICollisionListener
    {
        private const float Still = 0.12f, StillSpin = 10, Seconds = 0.6f;

        /// <summary>
        /// How long a shape must lack the way to tip on before it counts as stopped, so that the frame in which it lands,
        /// before the roof has turned its fall into a roll, does not count.
        /// </summary>
        private const float Stalling = 0.15f;

        /// <summary>World units: how near the roof a corner of the outline lies when it rests there.</summary>
        private const float Touching = 0.02f;

        /// <summary>World units: a shape that rests this near the roof's low end may tip over the end itself.</summary>
        private const float EdgeMargin = 0.1f;

        /// <summary>How long the cross shows on the caught shape before it breaks up, and Jane's thought before the loss.</summary>
        private const float Caught = 0.5f, Thinking = 1.2f;

        /// <summary>How long the thought takes to spring up.</summary>
        private const float ThoughtSeconds = 0.3f;

        public Action<Node> lost = null!;
        public Node thought = null!;

        private Node? shape;
        private float still, stalled;
        private bool isCaught;

        public void OnCollisionEnter(Collision other) => shape ??= other.Node.Get<CubeCol>() is null ? null : other.Node;

        protected override void OnFrame()
        {
            if (isCaught || shape is not { IsActive: true } || shape.Get<RigidBody>() is not { } body || !MiniGameOutcome.IsOpen)
                return;
            still = body.Velocity.Length() < Still && MathF.Abs(body.Spin) < StillSpin ? still + Time.Delta : 0;
            stalled = CannotTipOn(shape, body) ? stalled + Time.Delta : 0;
            if (shape.Get<Rolling>() is not null && still < Seconds && stalled < Stalling)
                return;
            Catch(shape, body);
        }

        /// <summary>
        /// Whether a shape that lies on the roof has too little way on to tip over the lowest point on which it rests: lifting
        /// its middle above that point takes more than the energy of its motion, so it can only rock there and stop. A ball
        /// drawn square tumbles a face or two and is caught then, not once the rocking has died away.
        /// </summary>
        private bool CannotTipOn(Node shape, RigidBody body)
        {
            if (shape.Get<PolygonCollider>() is not { Points.Count: > 2 } outline)
                return false;

            // The outline's area, the middle of that area and its second moment about the origin, summed over the triangles
            // that each edge makes with the origin, as the body's own are; and the contact farthest down the slope.
            var (area, middle, weight) = (0f, Vector2.Zero, 0f);
            var (pivot, downhill) = (Vector2.Zero, float.MinValue);
            var points = outline.Points;
            for (var i = 0; i < points.Count; i++)
            {
                var (from, to) = (shape.PointToWorld(points[i]), shape.PointToWorld(points[(i + 1) % points.Count]));
                var cross = (from.X * to.Y) - (to.X * from.Y);
                area += cross / 2;
                middle += (from + to) * cross / 6;
                weight += cross * (Vector2.Dot(from, from) + Vector2.Dot(from, to) + Vector2.Dot(to, to)) / 12;
                var onRoof = Node.PointToLocal(from);
                if (onRoof.Y - (RoofThickness / 2) < Touching && onRoof.X > downhill)
                    (downhill, pivot) = (onRoof.X, from);
            }

            if (area <= 0 || downhill == float.MinValue)
                return false;
            middle /= area;
            var roofEnd = Node.Require<BoxCollider>().Size.X / 2;
            if (downhill > roofEnd - EdgeMargin || middle.X >= pivot.X)
                return false;

            var spin = float.DegreesToRadians(body.Spin);
            var turning = (weight / area) - middle.LengthSquared();
            var motion = (body.Velocity.LengthSquared() + (turning * spin * spin)) / 2;
            var lift = Vector2.Distance(middle, pivot) - (middle.Y - pivot.Y);
            return motion < -Physics.Gravity.Y * lift;
        }

        private void Catch(Node caught, RigidBody body)
        {
            isCaught = true;
            (body.Velocity, body.Spin, body.Freeze) = (Vector2.Zero, 0, Freeze.All);
            SoundScene.Play(Sounds.Wrong);
            var street = Node.Parent!;
            street.MissMark(street.PointToLocal(caught.Position2D));
            After(Caught, () =>
            {
                if (!MiniGameOutcome.IsOpen)
                    return;
                lost(caught);
                caught.SetActive(false);
                thought.SetActive(true);
                var picture = thought.Require<SpriteRenderer>();
                var shown = picture.Color;
                new Tween(0, 1, ThoughtSeconds, alpha => picture.Color = shown.WithAlpha(alpha)).Start();
                new Tween(0.6f, 1, ThoughtSeconds, size => thought.LocalScale = new Vector3(size)) { Ease = Ease.OutBack }.Start();
                After(Thinking, () => DrawLine.instance?.PlayWin(false));
            });
        }
    }
}
