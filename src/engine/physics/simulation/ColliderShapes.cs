/*
 * Keeps a collider's shapes in step with its node, answers point, ray and overlap questions from
 * them, and gives solid ones to the physics world as fixtures. Refreshed has to run first, since
 * the other methods read the shapes, transform and bounds that it caches. EnterWorld then attaches
 * fixtures to the carrier's body or to a fixed body of its own, and LeaveWorld undoes that. One
 * flag asks for new shapes, the other for new fixtures.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Caldrin.Engine;

/// <summary>
/// A collider as the library sees it. Its shapes lie in the frame of its carrier, the node of its body or else its own, with
/// every scale worked in. Only a solid collider enters the simulation: overlaps and rays are tested here.
/// </summary>
internal sealed class ColliderShapes(Collider collider)
{
    /// <summary>More than the rounding that creeps into a child's place as its body tumbles.</summary>
    private const float Tolerance = 1e-3f;

    private readonly List<Shape> shapes = [];
    private readonly List<Rect> shapeBounds = [];
    private readonly List<Fixture> fixtures = [];
    private bool isStale = true;
    private bool fixturesAreStale = true;
    private int moveCount;
    private Matrix3x2 toCarrier;
    private Stance stance;
    private AetherTransform transform;
    private Body? fixedBody;
    /// <summary>
    /// The simulated body at the last EnterWorld; when Body has another by now, the fixtures must
    /// change over.
    /// </summary>
    private SimulatedBody? carrier;

    public Collider Collider => collider;

    /// <summary>What <see cref="Engine.Collider.Body"/> was at the last refresh.</summary>
    public RigidBody? Body { get; private set; }

    public Rect Bounds { get; private set; }

    /// <summary>
    /// Only marks the shapes, so several changed settings cost a single rebuild at the next
    /// refresh.
    /// </summary>
    public void Invalidate() => isStale = true;

    public ColliderShapes Refreshed()
    {
        var (node, body) = (collider.Node, collider.Body);
        if (!isStale && body == Body && node.MoveCount == moveCount)
            return this;

        (Body, moveCount) = (body, node.MoveCount);
        stance = Stance.Of(body?.Node ?? node);
        transform = stance.ToAether();
        // Applied from left to right: offset, node to world, world to carrier. Without a body, a
        // node at (5, 0) with scale 2 and offset (1, 0) puts the centre at (7, 0) in the world and
        // (2, 0) in the frame.
        var frame = Matrix3x2.CreateTranslation(collider.Offset) * node.LocalToWorld.Flattened() * stance.FromWorld;
        // A child that moves along with its body keeps its frame, and so its fixtures. The frame
        // is compared with that of the last rebuild, so small drifts cannot add up unnoticed.
        if (isStale || Differ(frame, toCarrier))
        {
            (isStale, fixturesAreStale, toCarrier) = (false, true, frame);
            shapes.Clear();
            collider.Outline(new ShapeBuilder(frame, shapes));
        }

        Measure();
        return this;
    }

    /// <summary>Makes the simulation agree with the collider, before a step.</summary>
    public void EnterWorld(World world)
    {
        if (fixturesAreStale || carrier != Body?.Simulated)
        {
            LeaveWorld();
            (fixturesAreStale, carrier) = (false, Body?.Simulated);
            if (!collider.IsTrigger)
                Attach(carrier?.Body ?? (fixedBody = world.CreateBody(stance.Position.ToAether(), stance.Radians)));
        }

        // A fixed body is not moved by its node, so it is put in place here, and only when the two
        // differ.
        if (fixedBody is not null && stance != new Stance(fixedBody.Position.ToEngine(), fixedBody.Rotation))
            fixedBody.SetTransform(stance.Position.ToAether(), stance.Radians);
    }

    public void LeaveWorld()
    {
        fixedBody?.World.Remove(fixedBody);
        // When the carrier's body has already left its world, the fixtures are merely forgotten.
        if (carrier is { Body.World: not null })
        {
            foreach (var fixture in fixtures)
                carrier.Body.Remove(fixture);
            carrier.Invalidate();
        }

        fixtures.Clear();
        (fixedBody, carrier, fixturesAreStale) = (null, null, true);
    }

    public bool Contains(Vector2 worldPoint)
    {
        var point = worldPoint.ToAether();
        foreach (var shape in shapes)
        {
            if (shape.TestPoint(ref transform, ref point))
                return true;
        }

        return false;
    }

    public RayHit? Cast(Vector2 from, Vector2 to)
    {
        RayHit? nearest = null;
        var ray = new RayCastInput { Point1 = from.ToAether(), Point2 = to.ToAether(), MaxFraction = 1 };
        foreach (var shape in shapes)
        {
            if (!shape.RayCast(out var hit, ref ray, ref transform, 0))
                continue;
            // Shortens the ray to this hit, so a later shape counts only if it is no farther:
            // after a hit at 0.5, one at 0.8 is missed and one at 0.3 replaces it.
            ray.MaxFraction = hit.Fraction;
            var point = Vector2.Lerp(from, to, hit.Fraction);
            nearest = new RayHit(collider, point, hit.Normal.ToEngine(), Vector2.Distance(from, point));
        }

        return nearest;
    }

    /// <summary>
    /// Both sides must be refreshed. The cheap rectangles rule out most work before the exact test.
    /// </summary>
    public bool Overlaps(ColliderShapes other)
    {
        if (!Bounds.Overlaps(other.Bounds))
            return false;
        for (var i = 0; i < shapes.Count; i++)
        {
            for (var j = 0; j < other.shapes.Count; j++)
            {
                if (shapeBounds[i].Overlaps(other.shapeBounds[j])
                    && AetherCollision.TestOverlap(shapes[i], 0, other.shapes[j], 0, ref transform, ref other.transform))
                    return true;
            }
        }

        return false;
    }

    private static bool Differ(Matrix3x2 a, Matrix3x2 b)
    {
        var gap = a - b;
        // Sums the changes of both axes and of the origin, so a shift of 0.0005 alone passes and
        // one of 0.002 rebuilds.
        return gap.X.Length() + gap.Y.Length() + gap.Z.Length() > Tolerance;
    }

    private void Attach(Body body)
    {
        foreach (var shape in shapes)
        {
            // Without density, adding a piece does not weigh the whole body again. The body deals out its mass afterwards.
            shape.Density = 0;
            var fixture = body.CreateFixture(shape);
            (fixture.Tag, fixture.Friction, fixture.Restitution) = (collider, collider.Friction, collider.Bounce);
            fixtures.Add(fixture);
        }

        carrier?.Invalidate();
    }

    private void Measure()
    {
        shapeBounds.Clear();
        Bounds = new Rect(stance.Position, Vector2.Zero);
        foreach (var shape in shapes)
        {
            shape.ComputeAABB(out var box, ref transform, 0);
            var bounds = Rect.FromCorners(box.LowerBound.ToEngine(), box.UpperBound.ToEngine());
            // The first shape replaces the empty rectangle, which would otherwise stretch the
            // bounds to the carrier's position. It remains only when there are no shapes.
            Bounds = shapeBounds.Count == 0 ? bounds : Bounds.Union(bounds);
            shapeBounds.Add(bounds);
        }
    }
}
