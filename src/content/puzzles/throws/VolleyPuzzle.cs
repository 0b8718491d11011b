using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// The King's mice run along the rafters of his hall. Jane and Tom have apples enough for all of them, but a mouse that
/// hears another squeal dives into its hole until the apple has flown by: each mouse takes a throw of its own.
/// </summary>
public sealed class VolleyPuzzle : Puzzle
{
    private const int Rules = FollowCol.MicePuzzle;
    private const float FloorY = -5.6f;
    private const string Apple = "Wea";

    /// <summary>An apple at least this far from its basket when its throw ends was thrown, and did not just sit there.</summary>
    private const float SplatAway = 0.5f;

    private const float AppleRadius = 0.45f;

    /// <summary>Solid wood, which stops an apple: the throws must find the gaps, and no scribble reaches every mouse.</summary>
    private const string Rafter = "Rafter";

    /// <summary>
    /// Seconds that the sign of a miss stands, and that a squashed apple lies where it struck: an apple flies quickly, and
    /// the eye that followed the mice should still find where it went.
    /// </summary>
    private const float MissSeen = 2;

    private static readonly Vector2[] Rafters =
        [new(-2.9f, -0.8f), new(2.9f, -0.2f), new(0, 2), new(-2.9f, 4.2f), new(2.2f, 4.8f)];

    protected override Node Build()
    {
        var root = new Node(Name);
        var judge = new FollowCol { miniGameID = Rules, blockCount = Rafters.Length, hitEff = root.Effect(Effects.Stars) };
        var splat = root.Effect(Effects.Splinters with { Colors = [Palette.Coral] });
        judge.Hit.Wire(() => SoundScene.Play(Sounds.Squeak));
        root.With(Setting(Places.Castle, FloorY), IndoorForeground(Places.Castle, FloorY), new Node("Judge", judge));
        List<Node> mice = [];
        foreach (var (i, rafter) in Rafters.Index())
        {
            root.With(
                Thing("throws/mouse-hole", rafter.X, rafter.Y, Depth.Props - 3),
                Ledge("wood", rafter.X - 1.9f, rafter.X + 1.9f, rafter.Y).Named(Rafter).AsObstacle(),
                Mouse(rafter, pace: 1 + (i * 0.22f)).As(out var mouse));
            mice.Add(mouse);
        }

        // A skip goes on as a win, so whatever mouse is still running is knocked down as an apple would have knocked it,
        // under the panel where Jane and Tom cheer. After a win they are all down already, and nothing more happens.
        root.OnOutcome(isWon =>
        {
            if (!isWon)
                return;
            var running = mice.Where(mouse => mouse.Require<Scurry>().Enabled).ToList();
            foreach (var mouse in running)
                mouse.Require<Scurry>().Enabled = false;
            foreach (var mouse in running)
                judge.OniCol(mouse, "Die", isEnabled: true);
        });

        var controller = new FollowLineMoveCtrEX
        {
            followSpeed = 14,
            minLineLength = 1.5f,
            weaandstart = [Thrower(Cast.Jane, side: -1), Thrower(Cast.Tom, side: 1)],
        };
        var passes = root.AddChild(new Node("Passes"))
            .Add(new NearMisses { Mice = mice, Apples = [.. controller.weaandstart.Select(start => start.weas)] });
        // The squeal of a mouse that is hit sends the others into their holes, out of the apple's way, until it has landed.
        judge.Hit.Wire(() =>
        {
            foreach (var mouse in mice.Where(mouse => !judge.IsDown(mouse)))
                mouse.Require<Scurry>().Hide();
        });

        // A flight that knocked a mouse down ends in a splash alone: it was no miss.
        var downedBefore = 0;
        controller.StrokeFinished.Wire(() => downedBefore = judge.count);
        controller.Landed.Wire(() =>
        {
            // A flight that ends on a mouse reaches it: the apple has come to it, though the end of the way came before the
            // touch was felt.
            foreach (var (_, apple) in controller.weaandstart.Where(start => start.weas.IsActive))
            {
                if (mice.FirstOrDefault(mouse => mouse.Require<Scurry>().IsOut && IsOn(apple, mouse)) is { } struck)
                {
                    struck.Require<Scurry>().Enabled = false;
                    judge.OniCol(struck, "Die", isEnabled: true);
                    judge.IsShowSuccess();
                }
            }

            var hitSome = judge.count > downedBefore;
            foreach (var (mark, apple) in controller.weaandstart)
            {
                // An apple still in flight where its throw ends falls and bursts there, marked, so that a miss shows where
                // it went; one that flew past a mouse which is still running marks where it missed it, and that mouse hops
                // clear.
                if (apple.IsActive && Vector2.Distance(apple.Position2D, mark.Position2D) > SplatAway)
                {
                    if (passes.Closest(apple) is { } pass)
                    {
                        root.MissMark(pass.Where, MissSeen);
                        pass.Mouse.Require<Scurry>().Dodge();
                    }
                    else if (WhereItLeft(apple) is { } edge)
                    {
                        root.MissMark(edge, MissSeen);
                    }
                    else if (!hitSome)
                    {
                        root.MissMark(apple.Position2D, MissSeen);
                    }

                    splat.PlayAt(apple);
                    SoundScene.Play(Sounds.Thump);
                }

                passes.Forget(apple);

                apple.Position = mark.Position;
                apple.SetActive(true);
            }

            foreach (var mouse in mice)
                mouse.Require<Scurry>().ComeOut();
        });
        // A stroke that throws nothing is not lost in silence: a puff at the basket it should have started from says where.
        var puff = root.Effect(Effects.Puff with { Burst = 6, Colors = [Palette.Cream] });
        controller.Refused.Wire(mark =>
        {
            puff.PlayAt(mark);
            SoundScene.Play(Sounds.Poof);
        });
        // The opening's throw arcs up between the lowest rafters and on over the one on the right, sweeping along it: a throw
        // that keeps going the way it was thrown, bending a little, and never curls back.
        Vector2[] hint =
        [
            // Up the middle of the gap between the lowest rafters, and over the right one's end, low enough under the middle
            // rafter that the apple on the line clears it, so that copied the throw knocks down the mouse it flies at.
            controller.weaandstart[0].startPos.LocalPosition2D, new(-0.7f, -2.2f), new(0, -0.9f), new(0.4f, 0.4f),
            new(1.1f, 1), new(2.6f, 1.15f), new(4.4f, 1.1f),
        ];
        // The tip lays out a throw of its own for the first mouse still running, along its rafter from end to end, so that it
        // is knocked down wherever it has run to; asked again after that throw, it lays out the next.
        controller.tipObj = new Node("Tip").With(new NextThrow
        {
            Mice = mice,
            Baskets = [.. controller.weaandstart.Select(start => start.startPos.LocalPosition2D)],
        });
        root.WithHint(controller.tipObj).DrawnOn(controller, Palette.Coral, hint);
        controller.newPlayObj!.ThrowingAlong("throws/apple", HintSeconds, hint);
        return root;

        Node Mouse(Vector2 rafter, float pace) => Place("Mouse", rafter.X, rafter.Y)
            .With(new BoxCollider { Size = new(1.1f, 1.4f), Offset = new(0, 0.7f) }, new CubeCol
            {
                miniGameID = Rules,
                fc = judge,
            })
            .With(new Scurry { middle = rafter.X, pace = pace })
            .With(ThrowingPuzzle.Marker(1.6f), Person(Cast.Mouse, 0, 0, Moves.Run, 0.85f));

        static bool IsOn(Node apple, Node mouse) =>
            mouse.Get<BoxCollider>()?.Bounds is { } body && body.Contains(apple.Position2D);

        WeaAndStart Thrower(SkeletonData who, int side)
        {
            var (x, y) = (side * 2.2f, FloorY + 2.3f);
            var mark = Thing("parts/start", x, y).Pulsing(0.12f);
            var apple = Thing("throws/apple", x, y, Depth.Front + 1).Named(Apple)
                .With(new CircleCollider { Radius = AppleRadius, IsTrigger = true });

            // An apple that meets a rafter is squashed there, marked; the next is in the basket when its flight would have
            // ended.
            apple.OnTouch(other =>
            {
                if (other.Name != Rafter)
                    return;
                root.MissMark(apple.Position2D, MissSeen);
                Squashed(root, apple);
                splat.PlayAt(apple);
                SoundScene.Play(Sounds.Thump);
                apple.SetActive(false);
            });
            var person = Person(who, side * 4.1f, FloorY, Moves.Hold, 0.6f, facesLeft: side > 0).Reacts();
            root.With(person, Thing("throws/basket", x, FloorY), mark, apple);
            return new(mark, apple);
        }
    }

    /// <summary>
    /// Shows, in dots, a throw for the first mouse that is still running: from the nearer basket up through the gap between
    /// the lowest rafters, round the ends of those in the way, and along the mouse's rafter from one end to the other.
    /// </summary>
    private sealed class NextThrow : Component
    {
        /// <summary>Through the middle of the gap between the lowest rafters.</summary>
        private static readonly Vector2 LowGap = new(0, -0.8f);

        /// <summary>
        /// Straight up out of that gap, clear of the lower rafters' ends, to just under the middle rafter; out past its end,
        /// and across under the upper rafters to the gap between them.
        /// </summary>
        private const float UnderMiddle = 0.9f, PastMiddle = 2.55f, UnderUpper = 2.8f, UpperGap = -0.35f;

        public required List<Node> Mice { get; init; }

        /// <summary>Jane's basket, then Tom's.</summary>
        public required Vector2[] Baskets { get; init; }

        protected override void OnEnabled()
        {
            foreach (var line in Node.Children.ToList())
                line.DestroyNow();
            if (Mice.FindIndex(mouse => mouse.Require<Scurry>().Enabled) is var next and >= 0)
                Node.AddChild(DottedLine(Depth.Effects, Throws[next](Baskets)));
        }

        /// <summary>A throw for each mouse, in the order of the rafters, from the baskets.</summary>
        private static readonly Func<Vector2[], Vector2[]>[] Throws =
        [
            // The lowest on the left, and the lowest on the right: up the gap between them, and along each.
            baskets => [baskets[0], new(-0.6f, -2.2f), LowGap, new(-0.3f, 0.15f), new(-1.2f, 0.2f), new(-5, 0.15f)],
            baskets => [baskets[1], new(0.6f, -2.2f), LowGap, new(0.3f, 0.75f), new(1.2f, 0.8f), new(5, 0.75f)],

            // The middle one: up past the right end of its rafter, and back along it.
            baskets => [baskets[1], new(0.6f, -2.2f), LowGap, new(0, UnderMiddle), new(PastMiddle, UnderMiddle + 0.15f), new(PastMiddle, UnderUpper), new(-2.7f, UnderUpper)],

            // The upper ones: past the middle rafter, up between theirs, and along each.
            baskets => [baskets[0], new(-0.6f, -2.2f), LowGap, new(0, UnderMiddle), new(-PastMiddle, UnderMiddle + 0.15f), new(-PastMiddle, UnderUpper), new(UpperGap, 3.3f), new(UpperGap, 5), new(-5, 5)],
            baskets => [baskets[1], new(0.6f, -2.2f), LowGap, new(0, UnderMiddle), new(PastMiddle, UnderMiddle + 0.15f), new(PastMiddle, UnderUpper), new(UpperGap, 3.3f), new(UpperGap, 5.6f), new(4.4f, 5.6f)],
        ];
    }

    /// <summary>
    /// Where an apple that flew out of the picture without coming near a mouse left it, drawn back just inside the edge, so
    /// that a throw which went off into the hall is marked where it went; null for one still in the picture.
    /// </summary>
    private static Vector2? WhereItLeft(Node apple)
    {
        const float Inside = 0.7f;
        if (Camera.Showing(apple) is not { } camera)
            return null;
        var seen = Rect.Around([camera.ScreenToWorld(Vector2.Zero), camera.ScreenToWorld(camera.PixelSize)]);
        var at = apple.Position2D;
        if (seen.Contains(at))
            return null;
        return new(
            Math.Clamp(at.X, seen.Left + Inside, seen.Right - Inside),
            Math.Clamp(at.Y, seen.Bottom + Inside, seen.Top - Inside));
    }

    /// <summary>An apple that struck a rafter lies squashed on it a moment, and fades: where the throw ended is seen.</summary>
    private static void Squashed(Node root, Node apple)
    {
        const float FadeSeconds = 0.5f;
        var squashed = root.AddChild(Thing("throws/apple", apple.Position.X, apple.Position.Y, Depth.Front).Named("Squashed"));
        squashed.LocalScale = new(1.25f, 0.55f, 1);
        var picture = squashed.Require<SpriteRenderer>();
        new Tween(1, 0, FadeSeconds, alpha => picture.Color = Color.White.WithAlpha(alpha))
        {
            Delay = MissSeen,
            OnComplete = squashed.Destroy,
        }.Start();
    }

    /// <summary>
    /// Follows each apple in flight and remembers where it came closest to a mouse that is still running, so that a throw
    /// which missed can show the player where, and which mouse got away.
    /// </summary>
    private sealed class NearMisses : Component
    {
        /// <summary>World units between an apple and a mouse's middle within which a throw that missed was a near miss.</summary>
        private const float Near = 2.2f;

        /// <summary>A mouse's middle above its feet.</summary>
        private static readonly Vector2 Middle = new(0, 0.7f);

        public required List<Node> Mice { get; init; }

        public required Node[] Apples { get; init; }

        private readonly Dictionary<Node, (float Distance, Vector2 Where, Node Mouse)> closest = [];

        public (Vector2 Where, Node Mouse)? Closest(Node apple) =>
            closest.TryGetValue(apple, out var pass) && pass.Mouse.Require<Scurry>().Enabled ? (pass.Where, pass.Mouse) : null;

        public void Forget(Node apple) => closest.Remove(apple);

        protected override void OnFrame()
        {
            foreach (var apple in Apples)
            {
                if (!apple.IsActiveInScene)
                    continue;
                foreach (var mouse in Mice)
                {
                    var scurry = mouse.Require<Scurry>();
                    if (!scurry.Enabled)
                        continue;
                    // One that hid counts as missed only where the apple went through its run, and is marked just there.
                    var distance = Vector2.Distance(apple.Position2D, mouse.Position2D + Middle);
                    var (isNear, where) = scurry.IsOut
                        ? (distance < Near, Vector2.Lerp(apple.Position2D, mouse.Position2D + Middle, 0.3f))
                        : (scurry.RunHolds(apple.Position2D), apple.Position2D);
                    if (isNear && (!closest.TryGetValue(apple, out var best) || distance < best.Distance))
                        closest[apple] = (distance, where, mouse);
                }
            }
        }
    }

    /// <summary>Runs to and fro until an apple hits; dives into its hole in the wall while another is being hit.</summary>
    private sealed class Scurry : Component, ITriggerListener
    {
        private const float Reach = 1.2f;

        /// <summary>World units a second of the dash home, and seconds to squeeze in or out of the hole.</summary>
        private const float DashSpeed = 12, SqueezeSeconds = 0.15f;

        /// <summary>Seconds a hidden mouse waits after the apple has landed before it dares come out.</summary>
        private const float WaitSeconds = 0.5f;

        /// <summary>How far out of its hole the mouse is, from 0 (inside) to 1 (out on its rafter).</summary>
        private float outside = 1;

        private bool isHiding, isIn, isCalledOut;
        private float waitLeft;

        /// <summary>Still running and out where an apple can reach it.</summary>
        public bool IsOut => Enabled && !isHiding;

        /// <summary>
        /// Dives for the hole. The mouse cannot be hit from the first moment, since the apple that made the squeal is a
        /// stride away at most and would otherwise reach it on the same throw.
        /// </summary>
        public void Hide()
        {
            if (!IsOut)
                return;
            isHiding = true;
            Node.EnableColliders(false);
        }

        /// <summary>Whether an apple at this point would have touched the mouse somewhere on its run, had it stayed out.</summary>
        public bool RunHolds(Vector2 apple)
        {
            const float Beside = 0.55f + AppleRadius, Above = 1.4f + AppleRadius;
            return MathF.Abs(apple.X - middle) < Reach + Beside && apple.Y > rafterY - AppleRadius && apple.Y < rafterY + Above;
        }

        /// <summary>Comes back out after a wait, to run along its rafter again.</summary>
        public void ComeOut()
        {
            if (isHiding && !isCalledOut)
                (isCalledOut, waitLeft) = (true, WaitSeconds);
        }

        public float middle;

        /// <summary>Radians a second.</summary>
        public float pace;

        private float phase;

        /// <summary>A mouse that an apple only just missed hops up off its rafter, in the air for this long.</summary>
        private const float HopSeconds = 0.4f, HopHeight = 0.6f;

        private float hop = HopSeconds;
        private float rafterY = float.NaN;

        public void OnTriggerEnter(Collider other) => Enabled &= other.Node.Name != Apple;

        protected override void OnDisabled()
        {
            if (!isHiding)
                return;
            (isHiding, isIn, isCalledOut, outside) = (false, false, false, 1);
            ShowOutside(1, facing: 1);
        }

        /// <summary>Home along the rafter to the hole, in, and out again once it was told the apple has landed.</summary>
        private void Shelter()
        {
            var x = Node.LocalPosition.X;
            var facing = MathF.Sign(Node.LocalScale.X) is var sign and not 0 ? sign : 1;
            if (MathF.Abs(x - middle) > 0.01f)
            {
                facing = x < middle ? 1 : -1;
                x += Math.Clamp(middle - x, -DashSpeed * Time.Delta, DashSpeed * Time.Delta);
            }
            else if (!isIn)
            {
                outside = MathF.Max(outside - (Time.Delta / SqueezeSeconds), 0);
                isIn = outside <= 0;
            }
            else if (isCalledOut && waitLeft > 0)
            {
                waitLeft -= Time.Delta;
            }
            else if (isCalledOut)
            {
                outside = MathF.Min(outside + (Time.Delta / SqueezeSeconds), 1);
                if (outside >= 1)
                {
                    (isHiding, isIn, isCalledOut) = (false, false, false);
                    Node.EnableColliders(true);
                    // On from the middle of its run, the way it faces.
                    phase = facing > 0 ? 0 : MathF.PI;
                }
            }

            Node.LocalPosition = Node.LocalPosition with { X = x, Y = rafterY };
            ShowOutside(outside, facing);
        }

        private void ShowOutside(float part, float facing)
        {
            Node.LocalScale = Node.LocalScale with { X = facing * MathF.Max(part, 0.05f), Y = MathF.Max(part, 0.05f) };
            foreach (var child in Node.Children)
                child.SetActive(part > 0);
        }

        public void Dodge()
        {
            hop = 0;
            SoundScene.Play(Sounds.Squeak);
        }

        protected override void OnFrame()
        {
            if (float.IsNaN(rafterY))
                rafterY = Node.LocalPosition.Y;
            if (isHiding)
            {
                Shelter();
                return;
            }

            phase += pace * Time.Delta;
            hop = MathF.Min(hop + Time.Delta, HopSeconds);
            var lift = HopHeight * MathF.Sin(MathF.PI * hop / HopSeconds);
            Node.LocalPosition = Node.LocalPosition with { X = middle + (Reach * MathF.Sin(phase)), Y = rafterY + lift };
            Node.LocalScale = Node.LocalScale with { X = MathF.Cos(phase) < 0 ? -1 : 1 };
        }
    }
}
