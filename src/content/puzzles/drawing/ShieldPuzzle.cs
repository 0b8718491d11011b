using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>A puzzle in which the player draws a shelter, and then sees whether it holds.</summary>
public abstract class ShieldPuzzle : Puzzle
{
    private const float Scale = 0.55f;

    /// <summary>How far a shelter's solid reaches below the line that is drawn: its depth, less half the line's width.</summary>
    private const float Unseen = 0.25f;

    /// <summary>World units between the places of a line that are tried against Tom's body.</summary>
    private const float Probe = 0.1f;

    /// <summary>What Tom covers as he stands, in world units, from his shoes to the tips of his hair.</summary>
    private static readonly Vector2 Figure = new(1.1f, 2.55f);

    /// <summary>
    /// Tom's body, in his own units: his figure, less what a shelter's solid reaches beyond the line that is drawn. A line
    /// that is seen to clear him then does, and one that is seen to touch him does.
    /// </summary>
    private static readonly Vector2 StandingSize = (Figure - new Vector2(2 * Unseen, Unseen)) / Scale;

    /// <summary>Tom's body where he lies knocked out, so that what fell on him comes down to the ground with him.</summary>
    private static readonly Vector2 LyingSize = new(2.4f, 1.1f);

    /// <summary>
    /// How a shelter that struck Tom leaves him, in world units and degrees a second: it is never left standing over him, as
    /// though it had sheltered him.
    /// </summary>
    private const float Topple = 240;

    private static readonly Vector2 Jolt = new(1.5f, 3);

    /// <summary>How far above his feet, in world units, a hanging Tom's knees are, and his hands hold on.</summary>
    private const float Knees = 0.8f, Hands = 2.6f;

    /// <summary>
    /// Tom, rooted to the spot. The rules know him by his name. A shelter that comes down on him knocks him out, so it must
    /// stand on the ground beside him: a bare line dropped on top of him, or drawn through him, never saves him. A mark stays
    /// where the shelter touched him, so that the player sees why he went down.
    /// </summary>
    protected static Node Tom(StrokeController shelter, float x, float y, string move, string lost) =>
        Tom(shelter, x, y, move, Moves.Cheer, lost, Standing(), ground: y);

    /// <summary>
    /// Tom hanging from something overhead, by his raised hands: what holds him up counts as him, so that a shelter drawn
    /// over him, through what he hangs from, knocks him off it, and so does one drawn through his middle. His dangling legs
    /// hold nothing up: a cradle drawn round him, through his shins, falls on past them as every shelter falls, and keeps
    /// off what it meets on the way. Knocked off, or struck, he drops to the ground.
    /// </summary>
    /// <param name="reach">How far above his feet, in world units, what he hangs from goes on.</param>
    /// <param name="ground">Where he lands.</param>
    protected static Node HangingTom(StrokeController shelter, float x, float y, string lost, float reach, float ground)
    {
        // Saved, he keeps his hold, and smiles.
        var tom = Tom(shelter, x, y, Moves.Hang, Moves.Hang, lost, Legs(), ground, Held(reach)).With(new Drop { ground = ground });
        return tom.OnOutcome(isWon =>
        {
            if (isWon)
                tom.Require<SkeletonRenderer>().Skeleton?.SetFace(Face.Happy);
            else
                tom.Require<Drop>().falling = true;
        });
    }

    /// <param name="held">Where a shelter knocks him, in his own units, when that is not all of him: the rest lets it through.</param>
    private static Node Tom(
        StrokeController shelter,
        float x,
        float y,
        string move,
        string won,
        string lost,
        Vector2[] figure,
        float ground,
        Vector2[]? held = null)
    {
        var tom = Person(Cast.Tom, x, y, move, Scale).Named("Tom")
            .With(new PolygonCollider { Points = figure }, new RigidBody { Freeze = Freeze.All })
            .Reacts(won, lost);
        var body = tom.Require<PolygonCollider>();
        var struck = body;
        if (held is not null)
        {
            body.Stops = other => other.Node.Name != Stroke.SolidName;
            struck = tom.AddChild(new Node("Held", new PolygonCollider { Points = held })).Require<PolygonCollider>();
        }

        var mark = Thing("parts/miss", order: Depth.Front + 3).Named("Touched").Pulsing(0.15f);
        shelter.StrokeFinished.Wire(() =>
        {
            if (Line() is not { } line)
                return;
            StandOnTheGround(line, ground);
            if (Crossing(line, struck) is { } place)
                KnockOut(place);
        });
        return tom.OnBump(other =>
        {
            if (other.Name == Stroke.SolidName && Line() is { } line)
                KnockOut(Nearest(line, struck));
        });

        StrokeCollider? Line() => shelter.Node.Find(Stroke.SolidName)?.Get<StrokeCollider>();

        void KnockOut(Vector2 place)
        {
            if (mark.Parent is null)
            {
                tom.Parent?.AddChild(mark);
                mark.Position = place.WithZ(0);
            }

            SoundScene.Play(Sounds.Bonk);
            body.Points = Box(LyingSize);
            if (tom.Get<Drop>() is { } drop)
                drop.falling = true;
            if (Line() is { Node: var shelterNode } && shelterNode.Get<RigidBody>() is { } fallen)
            {
                // It jolts up off him and tips over away from where it struck him, to lie on the ground.
                var away = place.X < tom.Position.X ? -1 : 1;
                fallen.Freeze = Freeze.None;
                (fallen.Velocity, fallen.Spin) = (Jolt with { X = away * Jolt.X }, -away * Topple);
            }

            if (shelter is LineProtectCtr { stoneadd: null } shield)
                shield.FailResult(Casualty.Tom);
            else
                PullLineCtr.instance?.ShowEndResult(false, Casualty.Tom);
        }
    }

    /// <summary>
    /// His standing body, from his feet: as wide as <see cref="StandingSize"/>, but shaped like him above his shoulders. His
    /// head is round and sits to the left of his feet, so a shelter's leg drawn past its right side, through the air beside
    /// his hair, does not count as drawn through him.
    /// </summary>
    private static Vector2[] Standing()
    {
        // In world units: the right of his torso up to his shoulder, round the right of his head, and over its top.
        Vector2[] above = [new(0.3f, 1.55f), new(0.15f, 2.05f), new(-0.1f, 2.3f), new(-0.3f, 2.25f)];
        return [new(-StandingSize.X / 2, 0), new(StandingSize.X / 2, 0), .. above.Select(point => point / Scale)];
    }

    /// <summary>His dangling legs, from his feet, as wide as he stands.</summary>
    private static Vector2[] Legs() => Box(new(StandingSize.X, Knees / Scale));

    /// <summary>
    /// The rest of him as he hangs: as narrow as he stands, from above his knees up past his raised hands, and then a thin
    /// strip up what he hangs from, to <paramref name="reach"/> above his feet.
    /// </summary>
    private static Vector2[] Held(float reach)
    {
        const float Hold = 0.12f;
        var (half, bottom, hands, top) = (StandingSize.X / 2, Knees / Scale, Hands / Scale, reach / Scale);
        return
        [
            new(-half, bottom), new(half, bottom), new(half, hands), new(Hold / Scale, hands), new(Hold / Scale, top),
            new(-Hold / Scale, top), new(-Hold / Scale, hands), new(-half, hands),
        ];
    }

    /// <summary>
    /// Once falling, he has let go, and drops to the ground below, where he lies. He falls by himself, not by his body: the
    /// outcome has switched his collider off.
    /// </summary>
    private sealed class Drop : Component
    {
        private const float Gravity = 20;

        public float ground;
        public bool falling;
        private bool isLetGo;
        private float speed;

        protected override void OnFrame()
        {
            if (!falling || Node.Position.Y <= ground)
                return;

            // Nothing comes to rest on him on the way down, or where he lies, nor on what he hung from.
            if (!isLetGo)
            {
                isLetGo = true;
                Node.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = false);
            }

            speed += Gravity * Time.Delta;
            Node.Position2D = Node.Position2D with { Y = MathF.Max(ground, Node.Position.Y - (speed * Time.Delta)) };
        }
    }

    private static Vector2[] Box(Vector2 size) =>
        [new(-size.X / 2, 0), new(size.X / 2, 0), new(size.X / 2, size.Y), new(-size.X / 2, size.Y)];

    /// <summary>
    /// A shelter drawn down into the ground stands on it from the start. Left sunk in, it would be thrown up out of the ground
    /// in a single step, and fling whatever it touched.
    /// </summary>
    private static void StandOnTheGround(StrokeCollider line, float ground)
    {
        var sunk = ground - line.Bounds.Bottom;
        if (sunk > 0)
            line.Node.Position2D += new Vector2(0, sunk);
    }

    /// <summary>A floor on which the shelter lands with a thump.</summary>
    protected static Node Ground(string place, float floorY)
    {
        var setting = Setting(place, floorY);
        setting.Find("Ground")!.SoundsOn(Stroke.SolidName, Sounds.Thump);
        return setting;
    }

    /// <summary>
    /// The first place where the solid line, from its top down to its depth, passes through the body, or null. The whole of
    /// each segment is tried, since a quick stroke leaves its points far apart.
    /// </summary>
    private static Vector2? Crossing(StrokeCollider line, Collider body)
    {
        foreach (var (from, to) in Segments(line))
        {
            var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / Probe) + 1;
            for (var step = 0; step <= steps; step++)
            {
                var point = Vector2.Lerp(from, to, (float)step / steps);
                foreach (var place in (Vector2[])[point, point - new Vector2(0, line.Depth)])
                {
                    if (body.Contains(place))
                        return place;
                }
            }
        }

        return null;
    }

    /// <summary>The place on the body nearest to the line: where the two met.</summary>
    private static Vector2 Nearest(StrokeCollider line, Collider body)
    {
        var box = body.Bounds;
        var points = line.Points.Select(line.Node.PointToWorld).ToList();
        var nearest = points.MinBy(point => Vector2.DistanceSquared(point, Vector2.Clamp(point, box.Min, box.Max)));
        return Vector2.Clamp(nearest, box.Min, box.Max);
    }

    private static IEnumerable<(Vector2 From, Vector2 To)> Segments(StrokeCollider line)
    {
        var points = line.Points.Select(line.Node.PointToWorld).ToList();
        return points.Count == 1 ? [(points[0], points[0])] : points.Zip(points.Skip(1));
    }
}
