using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>A puzzle in which Jane has one throw, along a path that the player draws around the walls.</summary>
public abstract class ThrowingPuzzle : Puzzle
{
    protected const float FloorY = -5.4f;

    /// <summary>
    /// Where a shelf that runs off the side of the picture ends: beyond the side of a window well over twice as wide as it is
    /// tall, whose surround shows the shelf going on past the picture, so that none is seen to end in mid-air, and no throw
    /// goes round its end out there.
    /// </summary>
    protected const float Side = 26;

    /// <summary>The name of whatever stops the weapon.</summary>
    protected const string Wall = "Layer";

    private const int TipId = 5;

    /// <summary>How far from its mark a weapon has been thrown, in world units.</summary>
    private const float MovedAway = 0.2f;

    // A weapon left in the air hops a little as it lets go, and turns as it drops, until it lands on the floor.
    private const float DropLift = 2;
    private const float DropSpin = -300;
    private const float PersonScale = 0.58f;

    /// <summary>How far Jane stands to the left of her weapon: near enough to throw it, and with her ponytail inside the picture.</summary>
    private const float JaneBehind = 1.2f;

    /// <summary>
    /// About Jane, from her middle, in world units: a lost weapon that comes down within this drops behind her, and does not
    /// lie across her legs as if she stood behind it.
    /// </summary>
    private const float JaneHalfWidth = 1.1f, JaneHeight = 2.6f;

    /// <summary>
    /// How far from the middle a dropped weapon may lie: inside the narrowest picture, by more than half its own width.
    /// </summary>
    private const float InSight = (Screen.DesignWidth / Screen.PixelsPerUnit / 2) - 0.6f;

    /// <summary>Half the height of a weapon's picture, so that one dropped on the floor lies on it rather than in it.</summary>
    private const float WeaponHalfHeight = 0.35f;

    /// <summary>
    /// Degrees that a thrown weapon turns at most at a corner in mid-air. Only what it strikes turns it sharply: between
    /// strikes it curves, and a square corner, or a scribble that doubles back, sends it flying off.
    /// </summary>
    private const float MaxAirTurn = 70;

    /// <summary>Where the weapon waits in front of Jane, who stands a little to its left.</summary>
    protected virtual Vector2 Start => new(-2.9f, -3.3f);

    /// <summary>
    /// An enemy under a marker, which is the first child so that a hit hides it. It faces the middle unless told otherwise;
    /// knocked out, it falls on its back, away from where it faces. One that is reached only by way of something else goes
    /// unmarked, so that the marker can stand on what is to be struck.
    /// </summary>
    protected static Node Enemy(string name, SkeletonData who, float x, float y, bool? facesLeft = null, bool marked = true) =>
        Place(name, x, y)
            .With(new BoxCollider { Size = new(1.3f, 2.6f), Offset = new(0, 1.3f) })
            .With(marked ? Marker(3) : new Node("NoMarker"), Person(who, 0, 0, Moves.Guard, PersonScale, facesLeft ?? x > 0));

    internal static Node Marker(float height) => Thing("parts/target", 0, height, Depth.Front).Pulsing(0.2f, 0.9f);

    /// <summary>
    /// How far inside a wall's picture its solid begins: a throw drawn a hair too close to a shelf's end or a pillar's cap
    /// grazes it and flies on, as the player meant, rather than burst on a corner that the eye says it cleared.
    /// </summary>
    private const float Grace = 0.12f;

    /// <summary>
    /// How much further in the solid of a shelf's free end begins: a throw whose line nicks the stone's corner as it rounds
    /// the end grazes it and flies on, as one off a wall's face does; one drawn into the end itself still goes well into the
    /// stone, and stops there.
    /// </summary>
    private const float EndGrace = 0.4f;

    /// <summary>A wall that stops the weapon, solid a little inside its picture.</summary>
    /// <param name="freeEnd">The side of a shelf whose end stands in the picture, to be rounded: -1 the left, 1 the right.</param>
    protected static Node Blocking(Node picture, int freeEnd = 0)
    {
        var bounds = picture.Named(Wall).Require<SpriteRenderer>().LocalBounds;
        var scale = new Vector2(MathF.Abs(picture.LocalScale.X), MathF.Abs(picture.LocalScale.Y));
        var inside = new Vector2(Grace, Grace) / scale;
        var size = Vector2.Max(bounds.Size - (2 * inside), bounds.Size / 2);
        var rounded = MathF.Min(EndGrace / scale.X, size.X / 4) * Math.Sign(freeEnd);
        return picture.With(
            new BoxCollider { Size = size with { X = size.X - MathF.Abs(rounded) }, Offset = bounds.Center - new Vector2(rounded / 2, 0) },
            new SolidInside());
    }

    /// <summary>
    /// Adds Jane, her weapon and the controller to the scene. The opening's hand draws the whole way, which copied wins, so
    /// that a first look shows that a throw goes round the walls and off what it strikes; the tip lays the way out again and
    /// numbers the strikes in turn.
    /// </summary>
    /// <param name="solution">The way on from the start.</param>
    protected Node Thrown(Node root, string picture, FollowCol judge, params Vector2[] solution)
    {
        var jane = Person(Cast.Jane, Start.X - JaneBehind, FloorY, Moves.Hold, PersonScale).Reacts();
        var mark = Thing("parts/start", Start.X, Start.Y).Pulsing(0.12f);
        var weapon = Thing(picture, Start.X, Start.Y, Depth.Front + 2)
            .With(new CircleCollider { Radius = 0.3f, IsTrigger = true }, judge)
            .SoundsOn(Wall, Sounds.Clang);
        judge.hitEff = root.Effect(Effects.Stars);
        judge.Hit.Wire(() => SoundScene.Play(Sounds.Bonk));

        // Where the weapon has been, the path is lit up.
        var trail = new Node("Trail", new LineRenderer { Color = Palette.Sun, SortingOrder = Depth.Front + 1 })
            .With(new LineSelfMake { followTrans = weapon });
        var controller = new FollowLineMoveCtr
        {
            followTrans = weapon,
            initTrans = mark,
            followCol = judge,
            followSpeed = 11,
            minLineLength = 1.5f,
            maxAirTurn = MaxAirTurn,
            tipObj = new Node("Tip").With(DottedLine([Start, .. solution])).With(Strikes([Start, .. solution])).Hidden(),
        };
        // Where the weapon could not turn, or where a wall stopped a throw that then lost, a mark stays, so that a lost throw
        // shows the corner or the wall that lost it.
        var miss = Thing("parts/miss", order: Depth.Front + 3).Named("Missed").Pulsing(0.15f).Hidden();
        var puff = root.Effect(Effects.Puff with { Burst = 6, Colors = [Palette.Cream] });
        controller.FlewOff.Wire(corner =>
        {
            miss.Position = corner.WithZ(0);
            miss.SetActive(true);
            puff.PlayAt(miss);
            SoundScene.Play(Sounds.Whoosh);

            // The way drawn on from the cross is not flown: the drawn line dims, so that the throw is seen to have left it
            // there, and the lit trail shows where it went instead.
            if (DrawnLine(root) is { } drawn)
                FadeOut(drawn, to: Abandoned);
        });
        // A wall is no target: where the weapon strikes one it raises a dull puff, and the hit's gold stars, which the rules
        // set going at the weapon just before, never come out, so that a throw into a shelf cannot read as a hit.
        weapon.OnTouch(other =>
        {
            if (other.Name != Wall)
                return;
            judge.hitEff.Stop();
            if (miss.IsActive)
                return;
            puff.PlayAt(weapon);
            if (MiniGameOutcome.IsWon != false)
                return;
            miss.Position = weapon.Position2D.WithZ(0);
            miss.SetActive(true);
        });
        // A stroke begun away from the mark is not taken: the mark gives off a burst of sparkles, to say where a throw begins.
        var call = root.Effect(Effects.Sparkles with { Burst = 12, Colors = [Palette.Sun, Palette.Cream] });
        controller.PressedAway.Wire(_ =>
        {
            SoundScene.Play(Sounds.Pop);
            call.PlayAt(mark);
        });
        controller.StrokeFinished.Wire(() =>
        {
            judge.rateSpeed = -720;
            mark.SetActive(false);
            jane.Animate(Moves.Throw);
        });
        // A throw that ends in mid-air, at the end of its way or against a wall, drops onto the shelf or the floor under it
        // rather than hang in the air or fall through: a lost one lies there in sight, where it failed, and a winning one,
        // its work done, fades there, so that it lies on nobody it felled. One that was never thrown stays on its mark, and
        // one that comes down by Jane falls behind her.
        root.OnOutcome(isWon =>
        {
            // Once the throw has won, its lit path has told its story: it fades, and the scene is seen as the throw left it.
            if (isWon)
                FadeOut(trail.Require<LineRenderer>());
            if (!weapon.IsActiveInScene || Vector2.Distance(weapon.Position2D, Start) < MovedAway)
                return;
            controller.StopWeaFly();
            trail.Require<LineSelfMake>().Enabled = false;
            weapon.EnableColliders(false);

            // One that ends by the side of the picture, or past it, drops back inside it, so that it lies whole in sight.
            var from = weapon.LocalPosition2D;
            var landsAt = Math.Clamp(from.X, -InSight, InSight);
            var ground = GroundUnder(weapon.Position2D + new Vector2(landsAt - from.X, 0));
            if (MathF.Abs(landsAt - jane.LocalPosition2D.X) < JaneHalfWidth && ground < FloorY + JaneHeight)
                weapon.Require<SpriteRenderer>().SortingOrder = Depth.People - 1;
            var floor = ground + WeaponHalfHeight;
            var falling = (DropLift + MathF.Sqrt((DropLift * DropLift) + (2 * Tumble.Gravity * MathF.Max(from.Y - floor, 0)))) / Tumble.Gravity;
            weapon.Add(new Tumble
            {
                velocity = new((landsAt - from.X) / falling, DropLift),
                spin = DropSpin,
                floor = floor,
                staysDown = !isWon,
            });
        });
        Vector2[] way = [Start, .. solution];
        return root.With(jane, mark, weapon, miss, controller.tipObj)
            .DrawnOn(controller, Palette.Coral, way, opening: way, seconds: MathF.Max(HintSeconds, LengthOf(way) / HandPace))
            .With(trail)
            .WithTip(TipId);
    }

    /// <summary>How fast the opening's hand draws a long way, in world units a second, so that the eye can follow it.</summary>
    private const float HandPace = 9;

    /// <summary>A turn of the way sharper than a weapon makes in the air is where it strikes something, and bounces.</summary>
    private const float StrikeTurn = MaxAirTurn;

    /// <summary>How far a strike's number stands off the place struck, in world units.</summary>
    private const float NumberOff = 1.2f;

    private static float LengthOf(Vector2[] way) => way.Zip(way.Skip(1)).Sum(leg => Vector2.Distance(leg.First, leg.Second));
    /// <summary>
    /// A number at each place where the way strikes something, in turn: at each turn sharper than the weapon makes in the air,
    /// where it bounces off someone or something, and at its end, where it strikes its last. Each stands off the struck
    /// thing, in the open between the ways in and out, or back along the way in at the end.
    /// </summary>
    private static Node[] Strikes(Vector2[] way)
    {
        List<(Vector2 At, Vector2 Off)> strikes = [];
        for (var i = 1; i < way.Length - 1; i++)
        {
            var (coming, going) = (Vector2.Normalize(way[i] - way[i - 1]), Vector2.Normalize(way[i + 1] - way[i]));
            if (float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(coming, going), -1, 1))) > StrikeTurn)
                strikes.Add((way[i], SafeNormalize(going - coming)));
        }

        strikes.Add((way[^1], -Vector2.Normalize(way[^1] - way[^2])));
        return [.. strikes.Select((strike, turn) => StrikeNumber(turn + 1, strike.At + (strike.Off * NumberOff)))];
    }

    private static Vector2 SafeNormalize(Vector2 direction) =>
        direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : Vector2.UnitY;

    /// <summary>A number for the tip, at a place where something is struck.</summary>
    protected static Node StrikeNumber(int turn, Vector2 at) => Place("StrikeNumber", at.X, at.Y).With(new WorldText
    {
        Text = turn.ToString(System.Globalization.CultureInfo.InvariantCulture),
        Color = Palette.Coral,
        Style = new TextFormat { FontSize = 96, OutlineWidth = 10, OutlineColor = Palette.Cream },
        SortingOrder = Depth.Words + 1,
    });

    /// <summary>Fades a line and its rim together, to <paramref name="to"/> of what they show now.</summary>
    private static void FadeOut(LineRenderer line, float to = 0)
    {
        const float Seconds = 0.6f;
        var (color, rim) = (line.Color, line.OutlineColor);
        new Tween(1, to, Seconds, share => (line.Color, line.OutlineColor) = (color.WithAlpha(color.A * share), rim.WithAlpha(rim.A * share)))
            .Start();
    }

    /// <summary>How much of a drawn line still shows once the throw has left it.</summary>
    private const float Abandoned = 0.3f;

    /// <summary>The line that the player drew for the throw in flight: the newest shown copy of the pen.</summary>
    private static LineRenderer? DrawnLine(Node root) =>
        root.Children.LastOrDefault(child => child.IsActive && child.Name.StartsWith("Pen", StringComparison.Ordinal))
            ?.Get<LineRenderer>() is { Points.Count: > 1 } line ? line : null;

    /// <summary>The top of the first wall under a point, or the floor; what is not a wall, a mouse or a marker, is passed.</summary>
    private static float GroundUnder(Vector2 point)
    {
        const float Through = 0.01f;
        const int MostWalls = 20;
        var origin = point;
        for (var tries = 0; tries < MostWalls && Physics.Cast(origin, -Vector2.UnitY) is { } hit; tries++)
        {
            if (hit.Node.Name == Wall && !hit.Collider.IsTrigger)
                return MathF.Max(hit.Point.Y + (hit.Node.Get<SolidInside>() is null ? 0 : Grace), FloorY);
            origin = hit.Point - new Vector2(0, Through);
        }

        return FloorY;
    }

    /// <summary>Marks a wall whose solid lies a little inside its picture, so that what lands on it lies on the picture.</summary>
    private sealed class SolidInside : Component;

    /// <summary>
    /// Flies off as it was sent, falls and turns. With a floor to land on, it lands there with a clatter, on its side, and lies
    /// there or fades; without one it fades as it falls out of the picture.
    /// </summary>
    protected sealed class Tumble : Component
    {
        public const float Gravity = 22;
        private const float FadeAfter = 0.5f;
        private const float FadeSeconds = 0.5f;

        // A landed thing comes to rest on a side, not balanced on a corner.
        private const float RestAngle = 90;

        public Vector2 velocity;

        /// <summary>Degrees a second.</summary>
        public float spin;

        /// <summary>The height at which it lands and stops, in the parent's space; without one it falls out of the picture.</summary>
        public float floor = float.NegativeInfinity;

        /// <summary>Once landed it stays in sight, rather than fade.</summary>
        public bool staysDown;

        /// <summary>Seconds since it began to fall out of the picture, or lay down to fade.</summary>
        private float fading;
        private bool hasLanded;

        protected override void OnFrame()
        {
            if (!hasLanded)
            {
                velocity.Y -= Gravity * Time.Delta;
                Node.LocalPosition2D += velocity * Time.Delta;
                Node.LocalAngle += spin * Time.Delta;
                if (Node.LocalPosition2D.Y < floor)
                    Land();
            }

            if (hasLanded ? staysDown : float.IsFinite(floor))
                return;
            fading += Time.Delta;
            var picture = Node.Require<SpriteRenderer>();
            picture.Color = picture.Color.WithAlpha(Math.Clamp(1 - ((fading - FadeAfter) / FadeSeconds), 0, 1));
            if (fading > FadeAfter + FadeSeconds)
                Node.SetActive(false);
        }

        private void Land()
        {
            Node.LocalPosition2D = new(Node.LocalPosition2D.X, floor);
            Node.LocalAngle = MathF.Round(Node.LocalAngle / RestAngle) * RestAngle;
            SoundScene.Play(Sounds.Clang);
            hasLanded = true;
        }
    }
}
