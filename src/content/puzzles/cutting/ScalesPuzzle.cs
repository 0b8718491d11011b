using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// A cheese hangs from a nail over one pan of a pair of scales, with brass weights in the other. Once most of the cheese has
/// fallen into its pan the scales tip, and the pan pours it out to the mice.
/// </summary>
public sealed class ScalesPuzzle : CuttingPuzzle
{
    private const float FloorY = -6.4f;
    private const float CheeseMass = 4;
    private const float CheeseRadius = 1.4f;
    private const float NailHeight = 1.1f;

    /// <summary>
    /// The kitchen's rafter, from which the cheese hangs like a ham: under the level's title and the progress above it, so that
    /// neither the beam nor the rope runs behind the words.
    /// </summary>
    private const float CeilingY = 6.9f;

    /// <summary>The rafter runs on past the sides of the widest screen, wall to wall.</summary>
    private const float RafterLength = 16.4f;

    /// <summary>
    /// Where the beam turns on its post, and how far out the pans hang. The post is short, so that the pans on their short
    /// chains hang as far below the cheese as they would on long ones from a tall post.
    /// </summary>
    private const float PostX = -1, PivotY = 1.1f, Arm = 2.5f;

    /// <summary>The cheese hangs over the middle of its pan, clear above the beam.</summary>
    private const float CheeseX = PostX + Arm, CheeseY = 4.4f;

    /// <summary>
    /// From a pan's ring down to the top of its floor, and half the width inside its rim. The chains are short, so that the
    /// tipped pan swings out to pour above Jane's head and inside the picture's edge.
    /// </summary>
    private const float PanDepth = 3, PanHalf = 1.6f;

    protected override Node Build()
    {
        const int Corners = 24;
        var wheel = Enumerable.Range(0, Corners)
            .Select(corner => MathF.Tau * corner / Corners)
            .Select(angle => CheeseRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        var cheese = Shape("scales/cheese", CheeseX, CheeseY, wheel, new RigidBody { Mass = CheeseMass, AngularDrag = 2 })
            .With(new Hinge { Anchor = new(0, NailHeight) });

        // The beam is held level until the cheese's pan is heavy enough; then the lock lets go.
        var beamLock = Place("Lock", PostX, PivotY).With(new RigidBody { Freeze = Freeze.All }, new Hinge());
        var cheesePan = Pan(CheeseX, weighed: true)
            .SoundsOn(Sliceable.PieceName, Sounds.Thump);
        var weightsPan = Pan(PostX - Arm, weighed: false)
            .With(Thing("scales/weights", 0, -PanDepth, Depth.Props + 1));

        // It is tall, so that a piece which lands on others is weighed too.
        cheesePan.With(Place("Gauge", 0, 1.3f - PanDepth)
            .With(new BoxCollider { Size = new(2 * PanHalf, 2.6f), IsTrigger = true }, new WeightJuge { cutObj = cheese, stick = beamLock }));
        var beam = Thing("scales/beam", PostX, PivotY, Depth.Props - 1);

        var root = new Node(Name).With(Setting(Places.Castle, FloorY));
        var crumbs = root.Effect(Effects.Splinters with { Colors = [Palette.Sun], Burst = 30 });
        root.GetInChildren<BoxCollider>()!.Node.With(new CubeCol()).OnTouch(piece =>
        {
            crumbs.PlayAt(piece);
            SoundScene.Play(Sounds.Munch);
        });
        root.With(
            Thing("scales/post", PostX, PivotY, Depth.Props - 2),
            beam,
            beamLock,
            Beam("wood", 0, CeilingY, RafterLength, 0.6f),
            Rope(new(CheeseX, CeilingY), new(CheeseX, CheeseY + NailHeight)),
            Thing("scales/nail", CheeseX, CheeseY + NailHeight, Depth.Front + 1),
            Person(Cast.Jane, 3.9f, FloorY, Moves.Look, 0.62f, facesLeft: true).Reacts(),
            Person(Cast.Mouse, 1, FloorY, Moves.Reach, 0.9f).Reacts(),
            Person(Cast.Mouse, 2.6f, FloorY, Moves.Look, 0.9f, facesLeft: true).Reacts(),
            Person(Cast.Mouse, -4.2f, FloorY, Moves.Love, 0.9f).Reacts(),
            weightsPan,
            cheesePan)
            .Add(new Tipping { Beam = beam, Lock = beamLock.Require<Hinge>(), Pans = [weightsPan, cheesePan] });

        // The hand cuts through the middle, which is not enough; the tip cuts close under the nail. The hand stops soon
        // past the cheese, as the cheese hangs right of the middle and the hand's picture lies right of its finger: so it
        // stays inside the narrowest screen.
        var underTheNail = CheeseY + NailHeight - 0.5f;
        return Cut(
            root,
            new CutMeshCtr { Weight = cheese },
            new(CheeseX - 3, CheeseY),
            new(CheeseX + 1.5f, CheeseY),
            (new(CheeseX - 3.2f, underTheNail), new(CheeseX + 3.2f, underTheNail)));
    }

    /// <summary>
    /// A pan on its chains, which hangs from its ring at the node. The cheese's pan is solid, with a low lip at each side
    /// and, up along its chains, guards that keep a bouncing piece in until the scales tip; the weights' pan is only a
    /// picture.
    /// </summary>
    private static Node Pan(float x, bool weighed)
    {
        var pan = Place(weighed ? "Pan" : "WeightsPan", x, PivotY).With(
            Thing("scales/pan", order: Depth.Props),
            Thing("scales/pan-front", order: Depth.Front + 2));
        if (!weighed)
            return pan;
        const float Lip = 0.5f, Guard = 2.4f;
        pan.With(
            new RigidBody { Freeze = Freeze.All },
            new BoxCollider { Size = new(2 * PanHalf, 0.3f), Offset = new(0, -PanDepth - 0.15f) });
        foreach (var side in (int[])[-1, 1])
        {
            pan.With(new BoxCollider { Size = new(0.2f, Lip), Offset = new(side * (PanHalf + 0.1f), (Lip / 2) - PanDepth), Friction = 0 });
            pan.With(Place("Guard", side * (PanHalf + 0.1f), Lip + (Guard / 2) - PanDepth)
                .With(new BoxCollider { Size = new(0.2f, Guard), Friction = 0 }));
        }

        return pan;
    }

    /// <summary>
    /// Leans the beam as a balance does, by the masses in its pans: towards the weights while the cheese's pan holds less
    /// than they weigh, less and less as cheese falls in, so that a player sees how much more is wanted; it tips right over
    /// once the lock has let go, and then swings the cheese's pan out on its chains and back, so that what lies in it slides
    /// over the inner rim to the mice. The pans hang level from the beam's ends.
    /// </summary>
    private sealed class Tipping : Component
    {
        /// <summary>How far the beam leans towards the weights over an empty cheese pan.</summary>
        private const float Lean = 14;

        /// <summary>
        /// The share of that lean that stays until the scales tip: a pan short of the weights never hangs level, which would
        /// read as balanced and done, so the player sees that more cheese is still wanted.
        /// </summary>
        private const float LeastLean = 0.5f;

        /// <summary>The brass weights balance just the share of the cheese at which the lock lets go.</summary>
        private const float WeightsMass = CheeseMass * (float)WeightJuge.TippingShare;
        private const float TipAngle = 20;

        /// <summary>On its short chains the pan tips further as it swings out, so that a big piece goes over the rim.</summary>
        private const float PourAngle = 60;

        /// <summary>Seconds that the swung pan waits before it swings back to hang level.</summary>
        private const float PourHold = 1.5f;
        private const float LeanPace = 12, TipPace = 70, PourPace = 60;

        private float pour, poured;
        private bool guardsDown;

        public required Node Beam { get; init; }

        public required Hinge Lock { get; init; }

        /// <summary>The weights' pan at the beam's left end, then the cheese's pan at its right.</summary>
        public required Node[] Pans { get; init; }

        /// <summary>The scales stand with the weights' pan down before anything is cut.</summary>
        protected override void OnStart() => Beam.LocalAngle = Lean;

        protected override void OnFrame()
        {
            var heavier = Math.Clamp((WeightsMass - WeightJuge.index) / WeightsMass, LeastLean, 1);
            var (goal, pace) = Lock.Enabled ? (Lean * heavier, LeanPace) : (-TipAngle, TipPace);
            if (!Lock.Enabled && !guardsDown)
            {
                guardsDown = true;
                foreach (var guard in Pans[1].Children.Where(child => child.Name == "Guard"))
                    guard.SetActive(false);
            }

            if (Beam.LocalAngle != goal)
                Beam.LocalAngle = Maths.StepTowards(Beam.LocalAngle, goal, pace * Time.Delta);
            if (Beam.LocalAngle <= -TipAngle)
            {
                poured += pour >= PourAngle ? Time.Delta : 0;
                pour = Maths.StepTowards(pour, poured < PourHold ? PourAngle : 0, PourPace * Time.Delta);
            }

            var turn = float.DegreesToRadians(Beam.LocalAngle);
            var along = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * Arm;
            Place(Pans[0], Beam.LocalPosition2D - along, 0);
            Place(Pans[1], Beam.LocalPosition2D + along, pour);
        }

        private static void Place(Node pan, Vector2 ring, float angle)
        {
            if (pan.LocalPosition2D != ring)
                pan.LocalPosition2D = ring;
            if (pan.LocalAngle != angle)
                pan.LocalAngle = angle;
        }
    }
}
