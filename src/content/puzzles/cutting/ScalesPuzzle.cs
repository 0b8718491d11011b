using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// A cheese hangs from a nail over one pan of a pair of scales, with brass weights in the other. Once most of the cheese has
/// fallen into its pan the scales tip, the pan comes down, and the mouse who was reaching for the cheese leaps into it and
/// eats. Too little, and the beam dips and bobs back up with the weights still the heavier. Too much, and the pan slams
/// down so hard that the weights' pan flings the brass weights into the air, and they come down with a clang on the floor
/// among the mice, who get nothing: the cut must be judged, and the widest one under the nail is not it. A piece that falls
/// short is seen weighed: the beam dips and bobs back, and the mouse reaching for the cheese shrugs at the pan.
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

    private const string TrayName = "Tray";

    private const string WeightsName = "Weights";

    /// <summary>
    /// The most of the cheese that the pan takes gently: more, and the scales slam over. A cut from well under the nail to
    /// well above the middle drops between the share at which the lock lets go and this.
    /// </summary>
    private const float MostShare = 0.88f;

    /// <summary>World units a second, and degrees a second, of a slice knocked off the top of the hanging cheese.</summary>
    private static readonly Vector2 SlideOff = new(1.6f, 2.8f);

    private const float SlideSpin = 90;

    /// <summary>Degrees a second with which the halves of a cut that freed nothing swing apart on the nail.</summary>
    private const float ApartSpin = 360;

    protected override Node Build()
    {
        const int Corners = 24;
        var wheel = Enumerable.Range(0, Corners)
            .Select(corner => MathF.Tau * corner / Corners)
            .Select(angle => CheeseRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        var cheese = Shape("scales/cheese", CheeseX, CheeseY, wheel, new RigidBody { Mass = CheeseMass, AngularDrag = 2 })
            .With(new Hinge { Anchor = new(0, NailHeight) });

        // What lies in the pan weighs what it looks: the knife's gaps take nothing from the cheese.
        cheese.Require<Sliceable>().keepsCrumbs = true;

        // The beam is held level until the cheese's pan is heavy enough; then the lock lets go.
        var beamLock = Place("Lock", PostX, PivotY).With(new RigidBody { Freeze = Freeze.All }, new Hinge());
        var cheesePan = Pan(CheeseX, weighed: true)
            .SoundsOn(Sliceable.PieceName, Sounds.Thump);
        var weightsPan = Pan(PostX - Arm, weighed: false)
            .With(Thing("scales/weights", 0, -PanDepth, Depth.Props + 1).Named(WeightsName));

        // It is tall, so that a piece which lands on others is weighed too.
        cheesePan.With(Place("Gauge", 0, 1.3f - PanDepth)
            .With(new BoxCollider { Size = new(2 * PanHalf, 2.6f), IsTrigger = true }, new WeightJuge { cutObj = cheese, stick = beamLock }));
        var beam = Thing("scales/beam", PostX, PivotY, Depth.Props - 1);

        var root = new Node(Name).With(Setting(Places.Castle, FloorY));
        var crumbs = root.Effect(Effects.Splinters with { Colors = [Palette.Sun], Burst = 30 });
        // The mice eat what reaches them: on the floor at once, and in the tipped pan, where the mouse has leapt, bite by bite.
        // Only what the tipped pan pours out is won: a slice that flew off beside the scales is eaten, and weighs nothing.
        var tray = cheesePan.Find(TrayName)!;
        foreach (var collector in (Node[])[root.GetInChildren<BoxCollider>()!.Node, tray])
        {
            collector.OnTouch(piece =>
            {
                crumbs.PlayAt(piece);
                SoundScene.Play(Sounds.Munch);
                if (piece.Name != Sliceable.PieceName)
                    return;
                if (collector == tray)
                    Nibble(piece);
                else
                    piece.SetActive(false);
            });
        }
        var tipping = root.With(
            Thing("scales/post", PostX, PivotY, Depth.Props - 2),
            beam,
            beamLock,
            Beam("wood", 0, CeilingY, RafterLength, 0.6f),
            Rope(new(CheeseX, CeilingY), new(CheeseX, CheeseY + NailHeight)),
            Thing("scales/nail", CheeseX, CheeseY + NailHeight, Depth.Front + 1),
            Person(Cast.Jane, 3.9f, FloorY, Moves.Look, 0.62f, facesLeft: true).Reacts(),
            Person(Cast.Mouse, 1, FloorY, Moves.Reach, 0.9f).Reacts().As(out var diner),
            Person(Cast.Mouse, 2.6f, FloorY, Moves.Look, 0.9f, facesLeft: true).Reacts(),
            Person(Cast.Mouse, -4.2f, FloorY, Moves.Love, 0.9f).Reacts(),
            weightsPan,
            cheesePan)
            .Add(new Tipping { Beam = beam, Lock = beamLock.Require<Hinge>(), Pans = [weightsPan, cheesePan], Diner = diner });
        cheesePan.OnBump(other =>
        {
            if (other.Name == Sliceable.PieceName)
                tipping.Landed();
        });

        // The hand cuts well above the middle and well under the nail, and what it drops, copied a little high or low, tips
        // the scales without slamming them: the hand shows a cut that does what it promises. The hand's stroke runs on past
        // the cheese by more than a finger's slack, so that copied it goes right across; it stops there, as the cheese hangs
        // right of the middle and the hand's picture lies right of its finger: so it stays inside the narrowest screen. The
        // tip cuts at the same height, which still cuts whatever is left hanging after cuts that fell short, and what all of
        // that drops together is enough and not too much.
        const float HandAbove = 0.65f;
        var justEnough = CheeseY + HandAbove;
        var scene = Cut(
            root,
            new CutMeshCtr { Weight = cheese },
            new(CheeseX - 2.6f, CheeseY + HandAbove),
            new(CheeseX + CheeseRadius + 0.5f, CheeseY + HandAbove),
            (new(CheeseX - 3.2f, justEnough), new(CheeseX + 3.2f, justEnough)));
        // A slice cut off above the nail would sit on the cheese that still hangs there, as if nothing had been cut: the
        // knife knocks it off, and it tumbles down beside the scales to the mice.
        // A cut that frees nothing, one down through the nail that leaves both halves on it, knocks the halves apart on the
        // nail and is crossed there, as a swipe that cut nothing is.
        var nail = new Vector2(CheeseX, CheeseY + NailHeight);
        var freed = 0;
        scene.Require<SwipeSlicer>().Sliced.Wire(() =>
        {
            var pieces = root.Children.Where(child => child.Name == Sliceable.PieceName).ToList();
            var free = pieces.Count(piece => piece.Get<Hinge>() is null);
            if (free == freed)
            {
                root.MissMark(nail);
                SoundScene.Play(Sounds.Knock);
                foreach (var piece in pieces.Where(piece => piece.Get<Hinge>() is not null && piece.Get<RigidBody>() is not null))
                {
                    var middle = Rect.Around([.. piece.Require<Sliceable>().outline.Select(piece.PointToWorld)]).Center;
                    piece.Require<RigidBody>().Spin += middle.X < nail.X ? -ApartSpin : ApartSpin;
                }
            }

            freed = free;
            foreach (var piece in pieces.Where(piece => piece.Get<Hinge>() is null))
            {
                var bounds = Rect.Around([.. piece.Require<Sliceable>().outline.Select(piece.PointToWorld)]);
                if (bounds.Bottom < nail.Y || piece.Get<RigidBody>() is not { } body)
                    continue;
                // Off towards Jane, unless it lies plainly on the other side.
                var side = bounds.Center.X < nail.X - 0.3f ? -1 : 1;
                body.Velocity = new(side * SlideOff.X, SlideOff.Y);
                body.Spin = -side * SlideSpin;
            }
        });

        // A swipe that stopped inside the cheese is crossed where the knife stopped, one that met nothing at its middle.
        scene.Require<SwipeSlicer>().Missed.Wire(swipe =>
            Whiff(root, swipe, Sway(root, swipe) ? swipe.To : Vector2.Lerp(swipe.From, swipe.To, 0.5f)));
        return scene;
    }

    /// <summary>
    /// The cheese that wins stays in the pan, in sight under the panel that follows, and grows smaller as the mouse eats.
    /// </summary>
    private static void Nibble(Node piece)
    {
        const float EatingSeconds = 6, Left = 0.35f;
        var size = piece.LocalScale;
        new Tween(1, Left, EatingSeconds, share => piece.LocalScale = size * share) { Ease = Ease.Linear }.Start();
    }

    /// <summary>
    /// A swipe that meets the hanging cheese but does not go right across it cuts nothing: the knife knocks the cheese, and
    /// it swings on its nail the way the knife went, so that the player sees the knife met it and must go all the way.
    /// </summary>
    /// <returns>Whether the knife met the cheese.</returns>
    private static bool Sway(Node root, (Vector2 From, Vector2 To) swipe)
    {
        const int Samples = 24;
        const float Knock = 160;
        var met = false;
        foreach (var piece in root.Children.Where(child => child.Name == Sliceable.PieceName))
        {
            if (piece.Get<Hinge>() is not { Enabled: true } || piece.Get<RigidBody>() is not { } body
                || piece.GetInChildren<Collider>()?.Bounds is not { } bounds)
                continue;
            if (!Enumerable.Range(0, Samples + 1).Any(i => bounds.Contains(Vector2.Lerp(swipe.From, swipe.To, i / (float)Samples))))
                continue;
            body.Spin += swipe.To.X >= swipe.From.X ? -Knock : Knock;
            SoundScene.Play(Sounds.Knock);
            met = true;
        }

        return met;
    }

    /// <summary>
    /// A pan on its chains, which hangs from its ring at the node. The cheese's pan is solid, with a low lip at each side
    /// and, up along its chains, guards that keep a bouncing piece in until the scales tip. Under its floor waits the tray
    /// that takes the cheese for the mice once the scales have tipped. The weights' pan is only a picture.
    /// </summary>
    private static Node Pan(float x, bool weighed)
    {
        var pan = Place(weighed ? "Pan" : "WeightsPan", x, PivotY).With(
            Thing("scales/pan", order: Depth.Props),
            Thing("scales/pan-front", order: Depth.Front + 2));
        if (!weighed)
            return pan;
        const float Lip = 0.5f, Guard = 2.4f, Floor = 0.3f;
        pan.With(
            new RigidBody { Freeze = Freeze.All },
            new BoxCollider { Size = new(2 * PanHalf, Floor), Offset = new(0, -PanDepth - (Floor / 2)) });
        pan.With(Place(TrayName, 0, -PanDepth - (Floor / 2))
            .With(new BoxCollider { Size = new(2 * PanHalf, Floor) }, new CubeCol { keepsPieces = true })
            .Hidden());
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
    /// than they weigh, and less with every piece that falls in, in step with its weight, so that a player sees each piece
    /// weighed and how much more is wanted. A piece that lands short of enough dips the beam past level for a moment, and
    /// it bobs back up: the weights are still the heavier. Once the lock has let go it tips right over and stays, and the
    /// cheese's pan, come down, is the mice's tray. With too much cheese in the pan it slams right over instead, and the
    /// weights fly off their pan and clang down on the floor, and the mice get nothing. The pans hang plumb from the beam's
    /// ends throughout.
    /// </summary>
    private sealed class Tipping : Component
    {
        /// <summary>How far the beam leans towards the weights over an empty cheese pan.</summary>
        private const float Lean = 20;

        /// <summary>
        /// The share of that lean that stays until the scales tip: a pan short of the weights never hangs level, which would
        /// read as balanced and done, so the player sees that more cheese is still wanted. The rest of the lean goes in step
        /// with the cheese in the pan.
        /// </summary>
        private const float LeastLean = 0.3f;

        /// <summary>The brass weights balance just the share of the cheese at which the lock lets go.</summary>
        private const float WeightsMass = CheeseMass * (float)WeightJuge.TippingShare;
        private const float TipAngle = 20, TipPace = 70;

        /// <summary>
        /// The beam on the lock is a damped spring, in degrees and seconds: a landing piece gives it a push down, which
        /// carries it past level before it swings back, a bob or two, to where the masses have it lean.
        /// </summary>
        private const float Stiffness = 55, Damping = 4.5f, Push = 190;

        /// <summary>
        /// The gauge weighs a piece as it falls in, a moment before it lands; one that comes to rest on other pieces and never
        /// meets the pan is taken as landed after this long.
        /// </summary>
        private const float LandingSeconds = 0.6f;

        /// <summary>How far and how fast the beam slams over under too much cheese.</summary>
        private const float SlamAngle = 32, SlamPace = 260;

        /// <summary>
        /// Seconds after a piece that falls short has landed, once the beam has bobbed back, before the mouse by the pan
        /// shrugs at it, and how long the shrug lasts: the player sees that it was weighed and was not enough.
        /// </summary>
        private const float ShrugAfter = 1, ShrugSeconds = 1.1f;

        private float swing, weighed, unlanded, shrugIn = -1, reachIn = -1;
        private bool hasTipped;
        private bool? slammed;

        public required Node Beam { get; init; }

        public required Hinge Lock { get; init; }

        /// <summary>The weights' pan at the beam's left end, then the cheese's pan at its right.</summary>
        public required Node[] Pans { get; init; }

        /// <summary>The mouse who leaps into the tipped pan.</summary>
        public required Node Diner { get; init; }

        /// <summary>The scales stand with the weights' pan down before anything is cut.</summary>
        protected override void OnStart() => Beam.LocalAngle = Lean;

        protected override void OnFrame()
        {
            if (Lock.Enabled)
            {
                Bob();
                Shrug();
            }
            else if (slammed ??= WeightJuge.index > CheeseMass * MostShare)
                Slam();
            else
                Tip();

            var turn = float.DegreesToRadians(Beam.LocalAngle);
            var along = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * Arm;
            Hang(Pans[0], Beam.LocalPosition2D - along);
            Hang(Pans[1], Beam.LocalPosition2D + along);
        }

        /// <summary>A piece has landed in the cheese's pan: the beam takes its weight with a jolt.</summary>
        public void Landed()
        {
            if (!Lock.Enabled || WeightJuge.index <= weighed)
                return;
            (weighed, swing, unlanded, shrugIn) = (WeightJuge.index, swing - Push, 0, ShrugAfter);
        }

        /// <summary>Not enough yet: the mouse reaching up for the cheese shrugs at the pan, and reaches up again.</summary>
        private void Shrug()
        {
            if (shrugIn > 0 && (shrugIn -= Time.Delta) <= 0)
            {
                Diner.Animate(Moves.Shrug);
                SoundScene.Play(Sounds.Question);
                reachIn = ShrugSeconds;
            }

            if (reachIn > 0 && (reachIn -= Time.Delta) <= 0)
                Diner.Animate(Moves.Reach, loop: true);
        }

        private void Bob()
        {
            unlanded = WeightJuge.index > weighed ? unlanded + Time.Delta : 0;
            if (unlanded > LandingSeconds)
                Landed();
            var goal = Lean * (LeastLean + ((1 - LeastLean) * Math.Clamp((WeightsMass - weighed) / WeightsMass, 0, 1)));
            var angle = Beam.LocalAngle;
            swing += ((Stiffness * (goal - angle)) - (Damping * swing)) * Time.Delta;
            if (MathF.Abs(swing) < 0.05f && MathF.Abs(goal - angle) < 0.05f)
                (swing, angle) = (0, goal);
            Beam.LocalAngle = angle + (swing * Time.Delta);
        }

        /// <summary>
        /// Over to the stop; there the mouse leaps up into the cheese's pan, and as it lands the pan gives up its floor to the
        /// tray, and whatever lies in it comes down the last whisker onto the tray, which is the mice's.
        /// </summary>
        private void Tip()
        {
            const float LeapSeconds = 0.5f, LeapHeight = 1.2f;
            Beam.LocalAngle = Maths.StepTowards(Beam.LocalAngle, -TipAngle, TipPace * Time.Delta);
            if (hasTipped || Beam.LocalAngle > -TipAngle)
                return;
            hasTipped = true;
            var pan = Pans[1];
            var (from, to) = (Diner.LocalPosition2D, pan.LocalPosition2D - new Vector2(0, PanDepth));

            // In the pan it sits before the cheese that it eats, and behind the pan's front rim.
            Diner.GetInChildren<SkeletonRenderer>()?.SortingOrder = Depth.Front + 1;
            Diner.Animate(Moves.Leap);
            SoundScene.Play(Sounds.Squeak);
            new Tween(0, 1, LeapSeconds, along => Diner.LocalPosition2D =
                Vector2.Lerp(from, to, along) + new Vector2(0, LeapHeight * MathF.Sin(MathF.PI * along)))
            {
                Ease = Ease.Linear,
                OnComplete = () => Serve(pan),
            }.Start();
        }

        /// <summary>
        /// Over past the stop, fast; as the beam hits it the weights leave their pan, fly up in an arc, and land on the floor
        /// with a clang, between the post and the mouse by it. Then the puzzle is lost.
        /// </summary>
        private void Slam()
        {
            const float FlySeconds = 0.9f, FlyHeight = 2.6f, FlyAway = 0.4f, SpinDegrees = 300, LostAfter = 1.2f;
            Beam.LocalAngle = Maths.StepTowards(Beam.LocalAngle, -SlamAngle, SlamPace * Time.Delta);
            if (hasTipped || Beam.LocalAngle > -SlamAngle)
                return;
            hasTipped = true;
            SoundScene.Play(Sounds.Crash);
            var pan = Pans[0];
            var weights = pan.Find(WeightsName)!;
            var from = pan.LocalPosition2D + weights.LocalPosition2D;
            var to = new Vector2(from.X + FlyAway, FloorY);
            new Tween(0, 1, FlySeconds, along =>
            {
                var at = Vector2.Lerp(from, to, along) + new Vector2(0, FlyHeight * MathF.Sin(MathF.PI * along));
                weights.LocalPosition2D = at - pan.LocalPosition2D;
                weights.LocalAngle = SpinDegrees * along;
            })
            {
                Ease = Ease.Linear,
                OnComplete = () =>
                {
                    SoundScene.Play(Sounds.Clang);
                    weights.LocalAngle = 0;
                    new Tween(0, 1, LostAfter, _ => { }) { OnComplete = () => CutMeshCtr.instance?.ShowResult(false, Casualty.Nobody) }.Start();
                },
            }.Start();
        }

        private void Serve(Node pan)
        {
            Diner.Animate(Moves.Love, loop: true);
            foreach (var guard in pan.Children.Where(child => child.Name == "Guard"))
                guard.SetActive(false);
            pan.Require<BoxCollider>().Enabled = false;
            pan.Find(TrayName)!.SetActive(true);
            foreach (var piece in Node.Children.Where(child => child.Name == Sliceable.PieceName))
            {
                if (piece.Get<RigidBody>() is { } body)
                    body.Velocity += new Vector2(0, -0.5f);
            }
        }

        private static void Hang(Node pan, Vector2 ring)
        {
            if (pan.LocalPosition2D != ring)
                pan.LocalPosition2D = ring;
        }
    }
}
