using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// Whatever is drawn on the pad falls, and the pad reaches only over a fruit kiosk beside the ogre: what lands on its sloping
/// roof stays there, and only something round, a ball drawn on the pad as the one at Jane's feet, rolls down it and drops off
/// its low edge onto his head. Tom up the tree and the street beyond it take the rest.
/// </summary>
public sealed class BonkPuzzle : Puzzle
{
    private const float Street = -5.2f, OgreX = 3.5f, Size = 0.75f;

    /// <summary>Tom has fled up the maple on the left, so that what is drawn over the left of the pad falls on him.</summary>
    private const float TreeX = -3.7f, TomX = -3.1f, Branch = 3.1f;

    private const float JaneX = -3.55f;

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
    /// The ball that the hint draws on the roof's high end, round from its top, which the outcome shows when the puzzle was
    /// skipped.
    /// </summary>
    public static Keepsake.Sketch Ball { get; } = new(Palette.Coral, Round(new(-1.1f, 3), 0.6f, 16));

    /// <summary>
    /// The opening's hand draws a little ball on the left of the sheet, over Jane and the street and away from the roof: it
    /// shows how to draw, and a round thing to draw, and where it must fall is the player's.
    /// </summary>
    private static readonly Vector2[] Flourish = Round(new(-4.3f, 3.6f), 0.35f, 10);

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
        roof.With(new Settling { lost = shape => Shatter(set, shape) });

        var won = Film.CutScene(set, film => film
            .Sound(Sounds.Bonk).Effect(Effects.Stars, OgreX, 4.4f).Meanwhile(f => f.Quake())
            .Play(ogre, Moves.Squashed, seconds: 0.7f).Play(ogre, Moves.Dizzy).Sound(Sounds.Stars)
            .Celebrate(jane, tom));
        var area = Place("InputArea", Easel.Center.X, Easel.Center.Y);
        var controller = new DrawLine
        {
            lineLength = 60,
            inputArea = area.Add(new BoxCollider { Size = Easel.Size, IsTrigger = true }),
            pd = set.Root.Add(new Director { Timeline = won, Wrap = DirectorWrap.Hold }),
        };
        var frame = new Node("BackRoot").With(Thing("bonk/easel", Easel.Center.X, Easel.Center.Y, scale: Easel.Size.X / EaselPictureWidth).Named("DownMask"));

        // The level's outcome shows the very shape that landed on him.
        root.KeepsTheDrawing();

        // What is drawn falls straight down from where it is drawn: its shadow on the pavement says onto whom.
        var shadow = Thing("parts/shadow", order: Depth.Front).Named("DropShadow").Hidden();
        root.With(shadow).With(new DropShadow { shadow = shadow, feet = jane });
        // The opening's squiggle only shows how to draw on the pad: left behind there, its dots would read as marks on it.
        return root.With(frame, area)
            .DrawnOn(controller, Ball.Ink, Ball.Path, Flourish, lingers: false);
    }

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
    /// Watches what lands on the roof: a shape that has stopped there for a moment has missed and loses, as nothing else
    /// would end the puzzle. A ball rolls on, and one that stops short of the edge loses as well.
    /// </summary>
    private sealed class Settling : Component, ICollisionListener
    {
        private const float Still = 0.12f, StillSpin = 10, Seconds = 0.6f;

        public Action<Node> lost = null!;

        private Node? shape;
        private float still;

        public void OnCollisionEnter(Collision other) => shape ??= other.Node.Get<CubeCol>() is null ? null : other.Node;

        protected override void OnFrame()
        {
            if (shape is not { IsActive: true } || shape.Get<RigidBody>() is not { } body || !MiniGameOutcome.IsOpen)
                return;
            still = body.Velocity.Length() < Still && MathF.Abs(body.Spin) < StillSpin ? still + Time.Delta : 0;
            if (still < Seconds)
                return;
            lost(shape);
            shape.SetActive(false);
            DrawLine.instance?.PlayWin(false);
        }
    }

    /// <summary>Sinks a little, flattens and fades away.</summary>
    private sealed class Crumble : Component
    {
        private const float Seconds = 0.7f;
        private const float SinkSpeed = 0.6f;
        private const float Flattening = 0.35f;

        private readonly List<(LineRenderer Line, Color Fill, Color Rim)> lines = [];
        private float age;

        protected override void OnStart()
        {
            foreach (var line in Node.GetAll<LineRenderer>())
                lines.Add((line, line.Color, line.OutlineColor));
        }

        protected override void OnFrame()
        {
            age += Time.Delta;
            var done = Math.Clamp(age / Seconds, 0, 1);
            Node.Position2D -= new Vector2(0, SinkSpeed * Time.Delta);
            Node.LocalScale = new Vector3(1 + (Flattening * done / 2), 1 - (Flattening * done), 1);
            foreach (var (line, fill, rim) in lines)
                (line.Color, line.OutlineColor) = (fill.WithAlpha(fill.A * (1 - done)), rim.WithAlpha(rim.A * (1 - done)));
            if (done >= 1)
                Node.Destroy();
        }
    }
}
