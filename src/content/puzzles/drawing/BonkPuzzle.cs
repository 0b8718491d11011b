using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// Whatever is drawn in the sky falls. It should fall on the ogre, and not on Tom or the street. Traffic cones stand on the
/// pavement, the very thing to draw and drop on him, to land on his head like a dunce's cap.
/// </summary>
public sealed class BonkPuzzle : Puzzle
{
    private const float Street = -5.2f, OgreX = 2.7f, Size = 0.75f;

    /// <summary>
    /// Tom has fled up the maple, so that his head is higher than the ogre's: a shape dropped across the whole sky lands on
    /// him first, and the player has to aim beside him.
    /// </summary>
    private const float TreeX = -1.9f, TomX = -0.9f, Branch = 3.1f;

    /// <summary>The street lamp beside the ogre, and its lantern in the lamp's own picture, from the foot of its post.</summary>
    private const float LampX = 4.3f;
    private static readonly Vector2 LanternAt = new(0, 5.96f), LanternSize = new(0.92f, 0.8f);

    /// <summary>Where the player may draw.</summary>
    private static readonly Rect Easel = Rect.Around(new(0, 3.9f), new(9.4f, 4.8f));

    /// <summary>
    /// The cone that the hint draws over the ogre, from its tip round its base and back, which the outcome shows when the
    /// puzzle was skipped.
    /// </summary>
    public static Keepsake.Sketch Cone { get; } = new(
        Palette.Coral,
        new(2.7f, 5.3f),
        new(3.45f, 3.5f),
        new(3.8f, 3.5f),
        new(3.8f, 3.15f),
        new(1.6f, 3.15f),
        new(1.6f, 3.5f),
        new(1.95f, 3.5f),
        new(2.7f, 5.3f));

    /// <summary>
    /// The opening's hand draws a little cone on the left of the sheet, over the cones on the pavement and away from the
    /// ogre: it shows how to draw, and a thing to drop, and where it must fall is the player's.
    /// </summary>
    private static readonly Vector2[] Flourish =
        [new(-3.6f, 5.1f), new(-3.2f, 4.1f), new(-4, 4.1f), new(-3.6f, 5.1f)];

    /// <summary>Where the cones stand on the pavement, clear of Jane's boots and of the tree's trunk.</summary>
    private static readonly float[] Cones = [-2.7f, -4.55f];
    private const float ConeSize = 1.2f;

    protected override Node Build()
    {
        var set = new Set(MapleStreet.Lane);
        var root = new Node(Name).With(Place("Street", 0, Street - Set.Horizon).With(set.Root));
        set.Backdrop.Scaled(1.2f);
        set.Scenery(MapleStreet.Fence, 0.4f, scale: 0.8f);
        set.Scenery(MapleStreet.Maple, TreeX, scale: 0.95f);
        var lamp = set.Scenery(MapleStreet.Lamppost, LampX, scale: Size);
        set.Prop("wireless", 0.2f, -0.3f, scale: 0.6f, Depth.Front).Pulsing(period: 0.6f);
        foreach (var x in Cones)
            set.Prop("traffic-cone", x, -0.35f, scale: ConeSize, Depth.Front);
        set.Emitter(Effects.Notes with { Loops = true, Rate = 1.5f, Size = (50, 70), Direction = (70, 110) }, 0.2f, 1.2f);
        var jane = set.Jane(-3.7f, move: Moves.Look, scale: Size);
        var tom = set.Actor(Cast.Tom, TomX, Branch, move: Moves.Sit, scale: Size).With(Upright(width: 1.9f, height: 4.4f));
        tom.WhenShown(() => tom.Require<SkeletonRenderer>().Skeleton?.SetFace(Face.Scared));
        var ogre = set.Actor(Cast.Ogre, OgreX, move: Moves.Angry, facesLeft: true, scale: Size)
            .Named("Oni")
            .With(Upright(width: 3.2f, height: 5.7f));

        // The shape is gone as soon as it touches Tom or the street.
        var floor = set.Put(new Node("Floor", new BoxCollider { Size = new(40, 1) }), 0, -0.5f);
        floor.OnBump(shape => Shatter(set, shape));

        // The lantern stands higher than the ogre's horns, just past his shoulder: a plank laid over the whole right half of
        // the sky comes down on it and breaks there, as on the street, and only something narrower falls on him alone.
        lamp.AddChild(new Node("Floor", new BoxCollider { Size = LanternSize, Offset = LanternAt }))
            .OnBump(shape => Shatter(set, shape));
        tom.OnBump(shape =>
        {
            Shatter(set, shape);
            tom.Animate(Moves.KnockedOut);
        });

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
        var frame = new Node("BackRoot").With(Thing("bonk/easel", Easel.Center.X, Easel.Center.Y).Named("DownMask"));

        // The level's outcome shows the very shape that landed on him.
        root.KeepsTheDrawing();

        // What is drawn falls straight down from where it is drawn: its shadow on the pavement says onto whom.
        var shadow = Thing("parts/shadow", order: Depth.Front).Named("DropShadow").Hidden();
        root.With(shadow).With(new DropShadow { shadow = shadow, feet = jane });
        // The opening's squiggle only shows how to draw on the pad: left behind there, its dots would read as marks on it.
        return root.With(frame, area)
            .DrawnOn(controller, Cone.Ink, Cone.Path, Flourish, lingers: false);
    }

    private static BoxCollider Upright(float width, float height) =>
        new() { Size = new(width, height), Offset = new(0, height / 2) };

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
