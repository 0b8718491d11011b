using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

// The pins, and the hand that points at them.
public sealed partial class PinRoom
{
    /// <summary>Where the ring of a pin through an outer wall lies.</summary>
    public const float LeftRing = -4.5f, RightRing = 4.5f;

    private const float RodWidth = 0.3f;
    private const float RingRadius = 0.56f;
    private const float PinSpeed = 9;

    /// <summary>Guards look when a pin arrives, which must be after whoever stood on it has come down a storey.</summary>
    private const float SlideSeconds = 1;

    /// <summary>A pin that lies flat, with its top at <paramref name="y"/>.</summary>
    public BlockCellCtr Pin(string name, float ring, float point, float y, float seconds = SlideSeconds) =>
        Pulled(Rod(name, new(ring, y - (RodWidth / 2)), new(point, y - (RodWidth / 2))), seconds);

    /// <summary>A pin that stands upright, with its ring on top.</summary>
    public BlockCellCtr Gate(string name, float x, float from, float ring) =>
        Pulled(Rod(name, new(x, ring), new(x, from)), SlideSeconds / 2);

    /// <summary>The picture and the colliders of a pin, on a node at its ring whose x axis runs along it.</summary>
    public Node Rod(string name, Vector2 ring, Vector2 point)
    {
        var (along, length) = (point - ring, Vector2.Distance(ring, point));
        var shape = Rect.FromCorners(new(-RingRadius, -RingRadius), new(length + 0.06f, RingRadius));
        var glint = Thing("pins/glint", order: Depth.Front - 1).Pulsing(growth: 0.2f);

        // A finger needs more room than the rod gives. The grip has the pin's name, since it is seen in its place.
        var grip = new Node(name, new BoxCollider { IsTrigger = true, Size = shape.Size, Offset = shape.Center })
        {
            LocalPosition = new(0, 0, -1),
        };
        return Add(Place(name, ring.X, ring.Y)
            .Turned(float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)))
            .With(new BoxCollider { Size = new(length, RodWidth), Offset = new(length / 2, 0) })
            .With(glint, grip, Panel("pin", shape, Color.White, Depth.Front)));
    }

    /// <summary>
    /// A hand that pulls those pins one after the other, in the order given, over and over until the player first presses.
    /// An opening shows the gesture, not the answer: what a pin does, or what is new in a later puzzle, in one unnumbered
    /// pull. Several pulls each show their number beside the pin. The hand rests a moment before it starts again from the
    /// first.
    /// </summary>
    /// <param name="pins">Each pin's node, or a node whose x axis runs the way that something else is pushed.</param>
    public void Demonstrate(params Node[] pins) => Demonstrate(pins, numbered: true);

    /// <summary>
    /// A hand that pulls those pins one after the other, unnumbered, over and over: the order shows in the turns that it
    /// takes, for a first pin puzzle whose first look must show it, and the tip then numbers the pulls still to make.
    /// </summary>
    public void DemonstrateInTurn(params Node[] pins) => Demonstrate(pins, numbered: false);

    private void Demonstrate(Node[] pins, bool numbered)
    {
        var hands = Add(new Node("Demonstration"));
        foreach (var (turn, pin) in pins.Index())
        {
            var hand = PullingHand(pin, turn, pins.Length, numbered, numbered ? RestSeconds : RoundRestSeconds);
            hand.SetParent(hands, keepWorldPlacement: true);
        }

        Controller.newPlayObj = hands;
    }

    // Each pull: the hand comes down on the ring, draws the pin out along its length, and lifts off for the next one.
    private const float PullSeconds = 1.5f, PressSeconds = 0.35f, DrawSeconds = 0.6f, PullLength = 0.45f, Blink = 0.02f;

    /// <summary>The empty moment after the last pull, so that a player who looks late still sees where the round begins.</summary>
    private const float RestSeconds = 0.8f;

    /// <summary>
    /// The rest between rounds of unnumbered pulls, longer than a pull, while the hand goes straight from one pull to the
    /// next within a round: only the order tells which pin comes first, so the round must read as one, and a player who
    /// looks in on its second pull sees it end, and the first come after a wait.
    /// </summary>
    private const float RoundRestSeconds = 2.2f;

    /// <summary>Where a pull's number sits from the pin's ring: above it, where a tip's numbers go.</summary>
    private static readonly Vector2 OrderPlace = new(0, 0.75f);

    /// <summary>The hand comes from the middle of the screen, so that it is never cut off.</summary>
    private static Node Hand(Node pin)
    {
        var tap = new AnimationClip { Loops = true }
            .OffsetY("hand", [(0, -0.45f), (0.35f, 0, Ease.InQuad), (0.55f, 0), (1, -0.45f)])
            .Scale("hand", [(0, 1.1f), (0.35f, 0.92f), (0.55f, 0.92f), (1, 1.1f)]);
        var hand = new Node("Tip", new Animator { Graph = new AnimatorGraph().State("Tap", tap) }, new DemonstrationHand())
            .With(Facing(pin, Thing(Icons.Hand, order: Depth.Words)))
            .Turned(HandAngle(pin));
        return pin.AddChild(hand);
    }

    /// <summary>Upright but for a lean towards the middle of the screen, whatever the angle of the pin.</summary>
    private static float HandAngle(Node pin) => (pin.Position.X > 0 ? -40 : 40) - pin.Angle;

    /// <summary>
    /// The hand's palm lies to one side of its fingertip. On a pin in the right half it is turned over, so that the palm lies
    /// towards the middle, as it does on the left: at a ring by the right edge it would be cut off by it.
    /// </summary>
    private static Node Facing(Node pin, Node picture)
    {
        if (pin.Position.X > 0)
            picture.LocalScale = picture.LocalScale with { X = -picture.LocalScale.X };
        return picture;
    }

    /// <summary>The hand of one pull, the <paramref name="turn"/>th of <paramref name="turns"/>, which takes its turn in a loop.</summary>
    private static Node PullingHand(Node pin, int turn, int turns, bool numbered, float rest)
    {
        var (from, to, whole) = (turn * PullSeconds, (turn + 1) * PullSeconds, (turns * PullSeconds) + rest);
        var shown = Keys((0, turn == 0 ? 1 : 0), (from - Blink, 0), (from, 1), (to - Blink, 1), (to, 0), (whole, 0));
        var length = PullLengthWithin(pin);
        var drawn = Keys(
            (0, 0), (from + PressSeconds, 0), (from + PressSeconds + DrawSeconds, -length), (to - Blink, -length), (to, 0),
            (whole, 0));
        var pressed = Keys((0, 1.1f), (from, 1.1f), (from + PressSeconds, 0.92f), (to - Blink, 0.92f), (to, 1.1f), (whole, 1.1f));
        var pull = new AnimationClip { Loops = true, Duration = whole }
            .Active("Grip", shown)
            .Active("Order", turns > 1 && numbered ? shown : Keys((0, 0), (whole, 0)))
            .OffsetX("Grip", drawn)
            .Scale("Grip/hand", pressed);
        var order = new Node("Order", new WorldText
        {
            Text = $"{turn + 1}",
            Color = Palette.Coral,
            Style = new TextFormat { FontSize = 110, OutlineWidth = 10, OutlineColor = Palette.Cream },
            SortingOrder = Depth.Words + 1,
        });
        var hand = new Node("Tip", new Animator { Graph = new AnimatorGraph().State("Pull", pull) }, new DemonstrationHand())
            .With(new Node("Grip").With(Facing(pin, Thing(Icons.Hand, order: Depth.Words)).Turned(HandAngle(pin))), order);
        pin.AddChild(hand);

        // Level and above the ring, whatever the pin's angle.
        (order.Position2D, order.Angle) = (pin.Position2D + OrderPlace, 0);
        return hand;
    }

    /// <summary>
    /// How far the hand draws the pin out: less at a ring by the side of the screen, so that the hand stays whole in the
    /// narrowest picture rather than go out past its edge.
    /// </summary>
    private static float PullLengthWithin(Node pin)
    {
        // How far the hand, leaning in, reaches past its fingertip towards the side; and the least pull that reads as one.
        const float HandReach = 0.26f, ShortestPull = 0.32f;
        var outward = -pin.DirectionToWorld(Vector3.UnitX).X;
        var room = (Screen.DesignWidth / Screen.PixelsPerUnit / 2) - HandReach - (pin.Position.X * MathF.Sign(outward));
        return MathF.Abs(outward) < 0.01f ? PullLength : Math.Clamp(room / MathF.Abs(outward), ShortestPull, PullLength);
    }

    /// <summary>The keys in time order, leaving out those that fall outside the loop or on the time of the one before.</summary>
    private static Keyframes Keys(params (float Time, float Value)[] keys)
    {
        var kept = new List<Keyframe>();
        foreach (var (time, value) in keys)
        {
            if (time < 0 || (kept.Count > 0 && time <= kept[^1].Time))
                continue;
            kept.Add(new Keyframe(time, value, Ease.Linear));
        }

        return Keyframes.Of([.. kept]);
    }

    private BlockCellCtr Pulled(Node rod, float seconds)
    {
        const float FadeSeconds = 0.3f;
        var away = rod.PointToWorld(new Vector2(-PinSpeed * seconds, 0));
        var pin = rod.Add(new BlockCellCtr { tarTrans = Add(Place("Away", away.X, away.Y)), moveSpeed = PinSpeed });
        var picture = rod.Find("pin")!.Require<SpriteRenderer>();

        // It fades only once most of it has slid out, so that a long pin is seen to come out, not to melt where it was.
        var slidingOut = MathF.Max(0.15f, 0.6f * rod.Require<BoxCollider>().Size.X / PinSpeed);
        pin.Pulled.Wire(() =>
        {
            SoundScene.Play(Sounds.Pin);
            foreach (var part in rod.Children.Where(child => child != picture.Node))
                part.SetActive(false);
            new Tween(1, 0, FadeSeconds, alpha => picture.Color = Color.White.WithAlpha(alpha)) { Delay = slidingOut }.Start();
        });
        return pin;
    }
}
