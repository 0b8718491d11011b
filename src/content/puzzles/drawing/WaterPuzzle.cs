using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// Tom is frozen stiff in an empty tub, while the hot spring runs away into the snow on top of a crag. His tub stands under a
/// snowy ledge, so the water must slide down past the crag and then run in under the ledge: a straight ramp that clears the
/// ledge is too steep to bring the water round into the tub, and one that leaves the crag any gentler meets the ledge.
/// </summary>
public sealed class WaterPuzzle : Puzzle
{
    private const float FloorY = -5.6f;
    private const float TubX = 3;

    /// <summary>
    /// Enough to keep the splash where the spring lands on a chute from flying across onto the ledge, so that the water
    /// stays on a line with an ordinary bend in it.
    /// </summary>
    private const float SplashDrag = 1.5f;
    private static readonly Vector2 Spout = new(-2.9f, 5.4f);

    /// <summary>
    /// Seconds for the spring to fall from its spout to the crag, and how far to each side of the spout it comes down there,
    /// in world units; a cross for a stream that missed stands a little above where it landed, clear of the spray.
    /// </summary>
    private const float FallSeconds = 1.5f, StreamHalfWidth = 0.35f, MarkAbove = 0.3f;

    /// <summary>Seconds that the cross of a chute not laid stands, after the chute itself has faded, so that it can be read.</summary>
    private const float RefusalSeen = 1.8f;

    /// <summary>
    /// How far to each side of the spout the falling water itself reaches: the spout pours across its width, and each drop
    /// is round. A chute is measured against this, not against the wider splash that it makes where it lands.
    /// </summary>
    private const float WaterHalfWidth = (SpoutWidth / 2) + DropRadius;

    /// <summary>The width across which the spout pours its drops, and a drop's radius.</summary>
    private const float SpoutWidth = 0.2f, DropRadius = 0.1f;

    /// <summary>
    /// Where the player may draw: from the spout down to the tub's rim, across the screen, so that a chute can be drawn all
    /// the way to where the water should go.
    /// </summary>
    private static readonly Rect Sheet = Rect.Around(new(0, 0.55f), new(10, 8.9f));

    /// <summary>The top of the crag runs down away from the ledge, and that of the ledge away from the crag.</summary>
    /// <summary>A lip of snow at its corner keeps the splashes on the crag.</summary>
    private static readonly Vector2[] CragOutline =
        [new(-8, -0.2f), new(-5.9f, 0.45f), new(-2.6f, 1.45f), new(-2.4f, 2), new(-2.25f, 1.6f), new(-2.25f, -0.3f), new(-2.2f, FloorY)];

    /// <summary>The crag as a solid, its outline closed along the floor under it.</summary>
    private static readonly Vector2[] CragSolid = [.. CragOutline, new(CragOutline[0].X, FloorY)];

    /// <summary>
    /// A heap of snow near its far end holds what splashes onto it, so that the spill pools on the ledge inside the picture
    /// in place of running off its edge.
    /// </summary>
    private static readonly Vector2[] LedgeOutline =
    [
        new(8.3f, -1), new(0.1f, -0.7f), new(-0.45f, -0.45f), new(-0.6f, 0.1f), new(-0.45f, 0.62f),
        new(HeapX - 0.75f, 0.47f), new(HeapX - 0.55f, 1.1f), new(HeapX - 0.1f, 1.55f), new(HeapX + 0.5f, 1.2f),
        new(HeapX + 0.75f, 0.42f), new(8.3f, 0.3f),
    ];

    /// <summary>The middle of the heap on the ledge, inside the narrowest picture.</summary>
    private const float HeapX = 4.4f;

    /// <summary>
    /// From under the spout's stream, at its far edge, so that no dots stray left of the falling water, down past the crag,
    /// and along under the ledge.
    /// </summary>
    private static readonly Vector2[] Slide =
        [new(-3.2f, 3f), new(-2.1f, 1.9f), new(-1.7f, 0.4f), new(-1.5f, -1.2f), new(-1, -2), new(0, -2.3f), new(1.6f, -2.5f)];

    /// <summary>
    /// The opening's hand draws a chute that works when copied: begun under the spring's stream, it runs over the crag's lip,
    /// drops past the crag's face and bends in under the ledge, down into the tub. The tip lays out another, gentler way.
    /// </summary>
    private static readonly Vector2[] Chute =
        [new(-3.4f, 3.24f), new(-2.4f, 3.04f), new(-1.4f, 1), new(-0.9f, -0.9f), new(0.2f, -1.6f), new(1.2f, -2.3f), new(1.6f, -3.8f)];

    protected override Node Build()
    {
        // Water that misses the tub falls on behind the floor.
        var spring = new WaterSpawner { drag = SplashDrag, spread = SpoutWidth, dropRadius = DropRadius };
        var water = Place("Spring", Spout.X, Spout.Y).With(spring, new LiquidRenderer { SortingOrder = Depth.Ground - 1 });
        var tom = Person(Cast.Tom, TubX, FloorY + 0.4f, Moves.Shiver, 0.68f, facesLeft: true).Reacts(lost: Moves.Shiver);
        var bath = new LineWaterCol
        {
            waterSpawner = spring,
            blockCount = 40,
            downTime = 7,
            sa = tom.Require<SkeletonRenderer>(),
            xizaoName = Moves.Wash,
        };
        // Only what is in the tub warms him: water that flies past its rim does not count.
        // He sits in the tub still in his block of ice, blue with cold, until the water that reaches him thaws him.
        var ice = Thing("art/props/ice-block", TubX, FloorY + 0.25f, Depth.People + 1, scale: 0.72f).Named("Ice");
        tom.Add(new Thaw { bath = bath, ice = ice.Require<SpriteRenderer>() });

        // The bath's water stands behind the tub's front and in front of Tom, so that only what rises over the rim shows.
        var bathWater = Place("BathWater", TubX, FloorY)
            .With(new BathWater { bath = bath, liquid = water.Require<LiquidRenderer>(), SortingOrder = Depth.People + 2 });
        // The bath steams from the first hot water that comes in.
        var bathSteam = Steam(TubX, FloorY + 1.7f, width: 200, rate: 4).Hidden();
        var bather = Place("Bather", TubX, FloorY + 0.9f)
            .With(new BoxCollider { Size = new(2.9f, 1.2f), IsTrigger = true }, bath);
        bather.OnTouch(_ =>
        {
            bathSteam.SetActive(bath.count > 0);
            if (bath.count % 25 == 1)
                SoundScene.Play(Sounds.Bubbles);
        });

        // The place to draw has no picture: a pane or a sheet standing in the sky between the peaks reads as a thing of the
        // scene, and the goal and the tip say where the water should go.
        var area = Place("LimitArea", Sheet.Center.X, Sheet.Center.Y).With(new BoxCollider { Size = Sheet.Size, IsTrigger = true });
        area.LocalPosition -= Vector3.UnitZ;

        var camera = new Camera
        {
            IsMain = true,
            Background = Palette.Ink,
            Depth = 1,
            CullingMask = ~Layers.Mask(Production.LayerName),
        };
        var controller = new LineWaterCtr
        {
            lineWaterCol = bath,
            minLength = 1,
            defautCamera = camera,
        };

        controller.leadIn = LeadIn;

        // The chute last judged and not laid, to be shown fading as the cross marks where it went wrong.
        Vector2[]? refusedChute = null;
        controller.blockedAt = chute =>
        {
            var at = ThroughRock(chute) ?? PastTheSpring(chute);
            refusedChute = at is null ? null : [.. chute];
            return at;
        };
        controller.StrokeFinished.Wire(() => SoundScene.Play(Sounds.Pour));
        var puzzle = new Node(Name, new HintCamera { camera = camera }).With(
                // Sized as the shared camera is, and following the window's shape when the player drags it.
                new Node("Camera", camera, new CameraAspectRatio { fitValue = Screen.DesignHeight / Screen.PixelsPerUnit / 2 })
                {
                    LocalPosition = new(0, 0, -10),
                },
                Backdrop(Places.Pass, FloorY),
                Thing($"{Places.Pass}-floor", 0, FloorY, Depth.Ground).Spreading(),
                PassForeground(FloorY),
                Thing("water/spout", Spout.X, Spout.Y),
                Thing("water/crag", -5.8f, FloorY).With(new EdgeCollider { Points = [.. CragOutline.Select(At(-5.8f, FloorY))] }),
                Steam(Spout.X, Spout.Y - 0.6f, width: 20, rate: 2),
                Steam(Spout.X, 1.7f, width: 120, rate: 4),
                Thing("water/ledge", -0.5f, 0.5f, Depth.Front - 1)
                    .With(new EdgeCollider { Points = [.. LedgeOutline.Select(At(-0.5f, 0.5f))] }),
                Thing("art/props/snow-heap", HeapX, 0.42f, Depth.Front - 1, scale: 0.34f),
                Thing("water/tub", TubX, FloorY, Depth.Front).With(new EdgeCollider
                {
                    Points = [new(-1.65f, 1.5f), new(-1.45f, 0.2f), new(1.45f, 0.2f), new(1.9f, 1.7f)],
                }),
                Person(Cast.Jane, -1, FloorY, Moves.Worry, 0.62f).Reacts(),
                water,
                tom,
                ice,
                bathWater,
                bathSteam,
                bather,
                area)
            .DrawnOn(controller, Palette.Wood, Slide, Chute);

        // The water runs behind the ledge, so the chute does too: one drawn round the ledge's end reads as running behind the
        // rock with its water, never as a chute in front of the stone with the water through it.
        controller.lineRenderPre.Require<LineRenderer>().SortingOrder = Depth.Front - 2;

        // The spring falls straight down from its spout. Once what was already falling has come down, water that still lands on
        // the crag under the spout has missed the chute: a cross marks where, at once, before it runs off the far side.
        var (armedAt, isMarked) = (float.PositiveInfinity, false);
        controller.StrokeFinished.Wire(() => armedAt = Time.Elapsed + FallSeconds);
        puzzle.Find("crag")!.OnBump(drop =>
        {
            if (isMarked || Time.Elapsed < armedAt || drop.Name != WaterSpawner.DropName
                || MathF.Abs(drop.Position2D.X - Spout.X) > StreamHalfWidth)
                return;
            isMarked = true;
            puzzle.MissMark(drop.Position2D + new Vector2(0, MarkAbove));
        });

        // A chute drawn through the crag or the ledge is not laid, nor one that the spring never falls on, and none is begun
        // outside the sky over them: a cross marks where it ran into the rock, where it came nearest the spring, or where it
        // was begun, and a chute that was drawn and not laid stays in sight a moment, fading, so that it is not simply gone.
        controller.Refused.Wire(at =>
        {
            SoundScene.Play(Sounds.Wrong);
            if (refusedChute is { } chute)
                controller.ShowRefusedStroke(chute);
            refusedChute = null;
            puzzle.MissMark(at, RefusalSeen);
        });

        // Once the water that came after the chute plainly goes elsewhere and none has reached the tub, the bath is judged.
        var runoff = new Runoff { spring = water, bath = bath };
        controller.StrokeFinished.Wire(runoff.Watch);
        puzzle.Add(runoff);

        // Short of a full bath, the tub is marked on its front, below Tom, so that the player sees that too little came in.
        var shortfall = Thing("parts/miss", TubX, FloorY + 0.8f, Depth.Front + 3).Named("Short").Pulsing(0.15f).Hidden();
        puzzle.With(shortfall).OnOutcome(isWon => shortfall.SetActive(!isWon));
        return puzzle;
    }

    /// <summary>
    /// The first place where a chute would run through the crag or the ledge, deeper than a pen's width inside its face: a
    /// chute drawn along the rock's top or up against its side is laid.
    /// </summary>
    private static Vector2? ThroughRock(IReadOnlyList<Vector2> chute)
    {
        const float Step = 0.05f;
        foreach (var point in Along(chute, Step))
        {
            foreach (var rock in (Vector2[][])[CragSolid, LedgeOutline])
            {
                if (IsInside(rock, point))
                    return point;
            }
        }

        return null;
    }

    /// <summary>Whether a point lies inside the rock, deeper than a pen's width inside its face.</summary>
    private static bool IsInside(Vector2[] rock, Vector2 point)
    {
        const float Slack = 0.25f;
        return Polygons.Contains(rock, point) && Polygons.DistanceToEdge(rock, point) > Slack;
    }

    /// <summary>Points along a chute, each leg walked from its start to its end in steps no longer than the one given.</summary>
    private static IEnumerable<Vector2> Along(IReadOnlyList<Vector2> chute, float step)
    {
        foreach (var (from, to) in chute.Zip(chute.Skip(1)))
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
            for (var i = 0; i <= steps; i++)
                yield return Vector2.Lerp(from, to, i / (float)steps);
        }
    }

    /// <summary>
    /// Where a chute that would not take the spring comes nearest its stream: one drawn beside the fall, under the crag's top,
    /// or away in the sky, and one begun inside the stream that leaves most of it to fall on past. The water would run past
    /// it, or a thin line of it would reach Tom and warm him a little for nothing, so it is not laid, and the player draws
    /// again. A chute that passes under most of the falling stream's width, above the crag, takes the water.
    /// </summary>
    private static Vector2? PastTheSpring(IReadOnlyList<Vector2> chute)
    {
        const int Slices = 14;
        const float Step = 0.01f, Taken = 0.8f;
        var (nearest, distance) = (chute[0], float.PositiveInfinity);
        var under = new bool[Slices];
        foreach (var point in Along(chute, Step))
        {
            var across = point.X - Spout.X;
            if (MathF.Abs(across) <= WaterHalfWidth && point.Y < Spout.Y && !Polygons.Contains(CragSolid, point))
                under[Math.Min(Slices - 1, (int)((across + WaterHalfWidth) / (2 * WaterHalfWidth) * Slices))] = true;
            var away = MathF.Abs(across) + MathF.Max(0, point.Y - Spout.Y);
            if (away < distance)
                (nearest, distance) = (point, away);
        }

        return under.Count(slice => slice) >= Taken * Slices ? null : nearest;
    }

    /// <summary>
    /// A chute begun, or ended, in or just beside the falling spring, over the crag's top or at its lip, is meant to take the water:
    /// it is drawn on under the stream, across its whole width and a little rising, so that the water landing on it runs down
    /// into the chute. One that already takes the water, or begins further away, is left as it was drawn.
    /// </summary>
    private static Vector2? LeadIn(IReadOnlyList<Vector2> chute)
    {
        const float Reach = 0.9f, Past = 0.15f, Rise = 0.35f, BelowTheSpout = 0.6f;
        if (chute.Count < 2 || PastTheSpring(chute) is null)
            return null;
        var side = WaterHalfWidth + Past;
        foreach (var end in (Vector2[])[chute[0], chute[^1]])
        {
            if (MathF.Abs(end.X - Spout.X) - WaterHalfWidth > Reach || end.Y > Spout.Y - BelowTheSpout || IsInside(CragSolid, end))
                continue;
            var leadX = Spout.X + (end.X > Spout.X ? -side : side);
            var lead = new Vector2(leadX, end.Y + (Rise * MathF.Abs(end.X - leadX)));
            if (lead.Y < Spout.Y - BelowTheSpout && !IsInside(CragSolid, lead))
                return lead;
        }

        return null;
    }

    /// <summary>An outline in world units, in the space of a picture that stands at that place.</summary>
    private static Func<Vector2, Vector2> At(float x, float y) => point => point - new Vector2(x, y);

    /// <summary>Wisps that rise slowly from the hot water, swell and fade, so that the spring is seen at once to be hot.</summary>
    private static Node Steam(float x, float y, float width, float rate) => Place("Steam", x, y).With(new ParticleEffect
    {
        Style = Effects.Smoke with
        {
            Burst = 0,
            Rate = rate,
            Loops = true,
            Area = new(width, 0),
            Direction = (80, 100),
            Speed = (70, 140),
            Drag = 0.2f,
            Lifetime = (1.8f, 2.6f),
            Colors = [Color.White.WithAlpha(0.5f)],
            Size = (45, 80),
            SizeOverLife = [(0, 0.4f), (1, 1.8f, Ease.OutQuad)],
            AlphaOverLife = [(0, 0), (0.2f, 1), (1, 0, Ease.InQuad)],
        },
        SortingOrder = Depth.Effects,
    });

    /// <summary>
    /// Judges the bath as soon as it is plain that no water will reach it, in place of the full wait: a loss comes a moment
    /// after the player has seen the water go astray, as in the other puzzles, while a bath that fills keeps its wait and
    /// its film. The water that counts is what the spring pours once the chute is laid. When most of it goes where water
    /// never comes back from, at the pace that the spring pours, and not one drop has reached Tom, the chute leads
    /// elsewhere: a splash off a good chute is a few drops now and then, not the stream. Water that only pools somewhere
    /// waits out the full time.
    /// </summary>
    private sealed class Runoff : Component
    {
        /// <summary>The stretch of pouring over which the water astray is measured, and its share of what was poured.</summary>
        private const float WindowSeconds = 0.75f, StreamShare = 0.5f;

        /// <summary>From the way being certain to the judgement, so that the player sees where the water goes.</summary>
        private const float BeatSeconds = 0.9f;

        /// <summary>Past the sides of the place where chutes are drawn, water runs only away: off the crag or the ledge.</summary>
        private const float Beyond = 5.2f;

        /// <summary>Within a drop or two of the rock's face.</summary>
        private const float OnTheRock = 0.35f;

        /// <summary>
        /// How far above an outline's corner a drop that rests there lies; and how far, from the corner at the top of the crag's
        /// far slope, water has run down that slope for good.
        /// </summary>
        private const float Resting = 0.05f, DownTheFarSlope = 1.6f;

        /// <summary>Where the crag's far slope begins: its top corner, short of the lip over the tub's side.</summary>
        private static readonly Vector2 FarSlopeTop = CragOutline[2];

        /// <summary>The lowest corner of the ledge's top, from its front corner round over the heap to its far end.</summary>
        private static readonly float LedgeTop = LedgeOutline[4..].Min(corner => corner.Y);

        public Node spring = null!;
        public LineWaterCol bath = null!;

        /// <summary>The drops poured since the chute was laid, and whether each has gone astray since it was poured.</summary>
        private readonly Dictionary<Node, bool> poured = [];

        /// <summary>When each of the latest drops went astray.</summary>
        private readonly Queue<float> astray = [];
        private bool isWatching;
        private float certainAt = float.PositiveInfinity;

        /// <summary>The chute is laid: from now, what the spring pours is the water that the chute leads.</summary>
        public void Watch() => isWatching = true;

        protected override void OnFrame()
        {
            if (!isWatching || bath.count > 0 || MiniGameOutcome.IsWon is not null)
                return;
            if (Time.Elapsed >= certainAt)
            {
                bath.ShowResult();
                return;
            }

            foreach (var drop in spring.Children)
            {
                if (!drop.IsActive || drop.Name != WaterSpawner.DropName)
                    continue;
                var at = drop.Position2D;

                // A drop at the spout has just been poured, or poured again.
                if (at.Y > Spout.Y - 0.5f)
                {
                    poured[drop] = false;
                }
                else if (poured.TryGetValue(drop, out var isAstray) && !isAstray && IsAstray(at))
                {
                    poured[drop] = true;
                    astray.Enqueue(Time.Elapsed);
                }
            }

            while (astray.TryPeek(out var at) && at < Time.Elapsed - WindowSeconds)
                astray.Dequeue();
            var stream = StreamShare * WindowSeconds * spring.Require<WaterSpawner>().dropsPerSecond;
            if (astray.Count >= stream && float.IsPositiveInfinity(certainAt))
                certainAt = Time.Elapsed + BeatSeconds;
        }

        /// <summary>
        /// Where water never comes back from once the chute is laid: behind the floor, past the sides, on the top of the ledge
        /// over the tub, or on the crag's far slope, which runs down away from everything.
        /// </summary>
        private static bool IsAstray(Vector2 at) =>
            at.Y < FloorY - 0.3f
            || MathF.Abs(at.X) > Beyond
            || (at.X > 0 && at.Y > LedgeTop + Resting && !Polygons.Contains(LedgeOutline, at)
                && Polygons.DistanceToEdge(LedgeOutline, at) < OnTheRock)
            || (at.X < FarSlopeTop.X - DownTheFarSlope && at.Y < FarSlopeTop.Y + Resting);
    }

    /// <summary>
    /// Wears the ice down and warms the blue from Tom as the drops that he needs reach him. Short of the bath that wins, a core
    /// of the block stays, lower and clearer the nearer it comes: a block that melted away and then lost would tell the
    /// player two things at once. Enough water melts the rest.
    /// </summary>
    private sealed class Thaw : Component
    {
        // The share of the melting that a bath one drop short has done, and how fast the picture follows the water.
        private const float ShortOfTheGoal = 0.55f;
        private const float FollowRate = 4;

        public LineWaterCol bath = null!;
        public SpriteRenderer ice = null!;
        private Vector3 fullSize;
        private float melted;

        protected override void OnStart() => fullSize = ice.Node.LocalScale;

        protected override void OnFrame()
        {
            var share = Math.Clamp(bath.count / (float)bath.blockCount, 0, 1);
            var wanted = share >= 1 ? 1 : share * ShortOfTheGoal;
            melted += (wanted - melted) * MathF.Min(1, Time.Delta * FollowRate);
            if (share >= 1 && 1 - melted < 0.01f)
                melted = 1;
            Node.Require<SkeletonRenderer>().Color = Color.Lerp(Palette.Frost, Color.White, melted * melted);
            ice.Color = Color.White.WithAlpha(1 - (melted * melted));
            ice.Node.LocalScale = fullSize with { Y = fullSize.Y * (1 - (0.45f * melted)) };
        }
    }

    /// <summary>
    /// The water in the tub, which rises over its rim as the drops that warm Tom come in, and stands brimming round him once
    /// the bath is full.
    /// </summary>
    private sealed class BathWater : Renderer
    {
        // Heights above the tub's foot: hidden behind its front when empty, a little over the rim when full.
        private const float EmptyTop = 1.5f;
        private const float FullTop = 2.05f;
        private const float Bottom = 0.3f;
        private const float HalfWidth = 1.62f;
        private const float Shine = 0.07f;
        private const float Rim = 0.05f;
        private const float FollowRate = 3;

        public LineWaterCol bath = null!;

        /// <summary>The running water, whose colours it takes.</summary>
        public LiquidRenderer liquid = null!;
        private float level;

        private float Top => Maths.Lerp(EmptyTop, FullTop, level);

        public override Rect LocalBounds => Between(Bottom - Rim, Top + Rim, Rim);

        protected override void OnFrame()
        {
            var share = Math.Clamp(bath.count / (float)bath.blockCount, 0, 1);
            level += (share - level) * MathF.Min(1, Time.Delta * FollowRate);
        }

        protected override void Draw(Painter painter)
        {
            if (level < 0.01f)
                return;
            painter.Fill(LocalBounds, liquid.rim, cornerRadius: 0.12f);
            painter.Fill(Between(Bottom, Top, 0), liquid.shine, cornerRadius: 0.1f);
            painter.Fill(Between(Bottom, Top - Shine, 0), liquid.color, cornerRadius: 0.1f);
        }

        private static Rect Between(float bottom, float top, float grow) =>
            new(new(-HalfWidth - grow, bottom), new(2 * (HalfWidth + grow), top - bottom));
    }

    /// <summary>The level hangs the hint's canvas under the shared camera, which stays off for a puzzle with water.</summary>
    private sealed class HintCamera : Component
    {
        public Camera camera = null!;

        protected override void OnStart()
        {
            var canvas = Node.GetInChildren<Canvas>()!;
            canvas.Camera = camera;
            canvas.Fit();
        }
    }
}
