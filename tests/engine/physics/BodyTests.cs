/*
 * Drops bodies into a small physics scene, lets it run for some seconds, and compares where they
 * end up with positions worked out by hand. The scene's helpers place nodes and keep a record of
 * contacts. The expected numbers build on a floor whose top is at zero, boxes one unit wide and
 * balls with a radius of a half. The last two tests use random shapes to look for lost bodies and
 * for runs that differ.
 */
namespace Caldrin.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private const float Near = 0.05f;

    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_body_keeps_its_origin_and_rests_on_a_scaled_child_collider()
    {
        scene.Floor();
        var crate = scene.Place("Crate", 0, 5, new RigidBody { Mass = 3, Interpolates = true });
        // The scale makes the box 2 by 2 and its centre is 1 below the body, so its bottom is 2
        // below and the body rests at a height of 2. The box is also 2 off to the side, yet the
        // body's X must stay 0 and not move to the centre of mass.
        crate.AddChild(new Node("Shape", new BoxCollider()) { LocalPosition2D = new(2, -1), LocalScale = new(-2, 2, 1) });
        scene.Run(3);
        Assert.Equal(0, crate.Position.X, Near);
        Assert.Equal(2, crate.Position.Y, Near);
        // Sorted, because it does not matter here which of the two hears first.
        Assert.Equal(["Crate hit Floor", "Floor hit Crate"], scene.Heard.Order());
    }

    [Theory]
    [InlineData(Freeze.X | Freeze.Rotation, 0, 1.6f)]
    [InlineData(Freeze.X, 0, 1.6f)]
    [InlineData(Freeze.Y, 0, 4)]
    [InlineData(Freeze.All, 0, 4)]
    public void A_frozen_body_does_not_slide_down_a_slope(Freeze freeze, float x, float y)
    {
        // The slope is 1 high at x = 0 and drops 1 for every 2 across. A ball with a radius of 0.5
        // touches it with its centre 0.5 × √5 / 2 ≈ 0.56 above, at about 1.56, which is within the
        // tolerance of 1.6. With Y frozen it stays at 4.
        scene.Place("Slope", 0, 0, new PolygonCollider { Points = [new(-2, 0), new(2, 0), new(-2, 2)], Friction = 0 });
        var ball = scene.Ball(0, 4);
        ball.Require<RigidBody>().Freeze = freeze;
        scene.Run(3);
        Assert.Equal(x, ball.Position.X, Near);
        Assert.Equal(y, ball.Position.Y, Near);
    }

    [Fact]
    public void A_wholly_frozen_body_carries_others_and_notices_fixed_colliders()
    {
        var shelf = scene.Place("Shelf", 0, 0, new BoxCollider(), new RigidBody { Freeze = Freeze.All });
        // The blade spans 0.2 to 1.2 and so overlaps the shelf, which ends at 0.5. The ball, from
        // -0.9 to 0.1, passes it and lands on the shelf.
        scene.Place("Blade", 0.7f, 0, new BoxCollider());
        var ball = scene.Ball(-0.4f, 3);
        scene.Run(2);
        Assert.Equal(Vector2.Zero, shelf.Position2D);
        Assert.Equal(1, ball.Position.Y, Near);
        Assert.Contains("Blade hit Shelf", scene.Heard);
    }

    [Fact]
    public void A_resting_body_falls_when_its_support_is_moved_and_is_teleported_by_its_transform()
    {
        scene.Floor();
        var pin = scene.Place("Pin", 0, 3, new BoxCollider());
        var ball = scene.Ball(0, 4);
        // Long enough for the ball to settle on the pin, so that the move has to rouse a body at
        // rest.
        scene.Run(5);
        pin.Position2D = new Vector2(5, 3);
        scene.Run(2);
        Assert.Equal(0.5f, ball.Position.Y, Near);

        // The pin now stands at x = 5 with its top at 3.5, so the ball lands there at 4 and not on
        // the floor.
        ball.Position2D = new Vector2(5, 6);
        scene.Run(2);
        Assert.Equal(4, ball.Position.Y, Near);
    }

    [Fact]
    public void Gravity_is_scaled_and_a_concave_cup_holds_a_ball()
    {
        // The hollow is 2 wide with its bottom at y = 0. If the outline were filled in to a convex
        // one, the ball would stop on top at 2.5 and not at 0.5.
        Vector2[] cup = [new(-2, 2), new(-2, -1), new(2, -1), new(2, 2), new(1, 2), new(1, 0), new(-1, 0), new(-1, 2)];
        scene.Place("Cup", 0, 0, new PolygonCollider { Points = cup });
        var (ball, balloon) = (scene.Ball(0, 4), scene.Ball(9, 4));
        balloon.Require<RigidBody>().GravityScale = -0.1f;
        scene.Run(2);
        Assert.Equal(0.5f, ball.Position.Y, Near);
        // A tenth of gravity upwards for two seconds: 0.981 × 2² / 2 ≈ 1.96.
        Assert.Equal(4 + 1.96f, balloon.Position.Y, Near);
    }

    [Fact]
    public void A_hinge_holds_until_it_is_switched_off_and_holds_again_for_a_new_body()
    {
        var hinge = new Hinge { Anchor = new Vector2(-1, 0), Limits = (-30, 0) };
        var flap = scene.Place("Flap", 0, 0, new BoxCollider { Size = new Vector2(2, 0.2f) }, new RigidBody(), hinge);
        scene.Run(1);
        // The hinge stays on the node while the body goes, and has to take hold of the new body
        // added below.
        flap.Require<RigidBody>().DestroyNow();
        Assert.InRange(flap.Angle, -33, -29);
        flap.Add<RigidBody>();
        scene.Run(1);
        Assert.Equal(0, Vector2.Distance(new Vector2(-1, 0), flap.PointToWorld(hinge.Anchor)), Near);

        hinge.Enabled = false;
        scene.Run(1);
        // A free fall of one second covers about 4.9, while a flap still held by its hinge could
        // not get far below zero.
        Assert.True(flap.Position.Y < -4);
    }

    [Fact]
    public void A_thousand_scribbles_become_bodies_that_land_on_the_floor()
    {
        scene.Place("Floor", 0, -5, new BoxCollider { Size = new Vector2(400, 10) });
        for (var i = 0; i < 1000; i++)
        {
            var points = Scribble(kind: i % 5);
            // Kinds repeat every 5 and polygons every 7, so within 35 rounds each kind has been
            // tried as both shapes.
            Collider shape = i % 7 == 0
                ? new PolygonCollider { Points = points }
                : new StrokeCollider { Points = points, Depth = 0.35f };
            var lowest = points.Min(point => point.Y);
            // Whatever its form, the scribble starts with its lowest point 0.4 above the floor.
            var line = scene.Place("Line", 0, 0.4f - lowest, shape, new RigidBody { IsContinuous = true, Velocity = new(0, -5) });
            scene.Step(12);
            Assert.True(float.IsFinite(line.Position.X + line.Position.Y + line.Angle), $"Scribble {i} is nowhere");
            // A polygon only has to stay finite; a stroke must not sink more than 0.2 into the
            // floor either.
            Assert.True(shape is PolygonCollider || shape.Bounds.Bottom > -0.2f, $"Scribble {i} sank");
            line.DestroyNow();
        }
    }

    [Fact]
    public void The_same_inputs_give_the_same_physics_twice()
    {
        // Both runs draw from Chance, so they can match only if a new scene starts it from the
        // same point.
        var first = Tumble();
        Assert.NotEmpty(first);
        Assert.Equal(first, Tumble());

        static List<string> Tumble()
        {
            using var run = new PhysicsScene();
            run.Place("Bowl", 0, 0, new EdgeCollider { Points = [new(-6, 6), new(-2, 0), new(2, 0), new(6, 6)] });
            var nodes = Enumerable.Range(0, 30).Select(i => run.Ball(Chance.Range(-3f, 3f), 3 + i, $"Ball{i}")).ToList();
            nodes.Add(run.Place("Line", 0, 8, new StrokeCollider { Points = Scribble(kind: 0) }, new RigidBody()));
            run.Run(4);
            // The contacts stay unsorted and the numbers are written with R, so a different order
            // or the smallest drift shows up.
            return [.. run.Heard, .. nodes.Select(node => $"{node.Position:R} {node.Angle:R}")];
        }
    }

    /// <summary>
    /// Makes awkward lines from the origin: ragged ones (0), vertical ones that double back on
    /// themselves (1), ones whose steps may be zero and so repeat a point (2), ones far smaller
    /// than a unit (3), and a single point (4).
    /// </summary>
    private static List<Vector2> Scribble(int kind)
    {
        List<Vector2> points = [Vector2.Zero];
        for (var left = kind == 4 ? 0 : Chance.Range(1, 40); left > 0; left--)
        {
            points.Add(points[^1] + kind switch
            {
                0 => Chance.InsideUnitSphere.XY(),
                1 => new Vector2(0, Chance.Range(-1f, 1f)),
                2 => Chance.Range(0, 2) * Chance.InsideUnitSphere.XY(),
                _ => Chance.InsideUnitSphere.XY() / 1000,
            });
        }

        return points;
    }
}
