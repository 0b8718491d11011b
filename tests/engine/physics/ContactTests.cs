/*
 * Checks what colliders report and what casts find. Contact tests place nodes, run the scene and
 * compare its record of lines, sorted where the order between the two sides is of no interest.
 * Cast tests ask Physics or the pointer directly, without a step in between, so they also show
 * that a query sees colliders where they stand at that moment.
 */
namespace Caldrin.Engine.Tests;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_collider_of_many_pieces_hits_once_and_its_body_can_be_taken_away_inside_the_call()
    {
        scene.Floor();
        // Four points make three pieces that land flat together, yet each side may hear one hit.
        var stroke = new StrokeCollider { Points = [new(-2, 0), new(-1, 0), new(0, 0), new(1, 0)] };
        var line = scene.Place("Line", 0, 2, stroke, new RigidBody());
        // Takes the body away while the hit is still being reported. The floor hears a hit too but
        // has no body, hence the null check.
        scene.OnHit = node => node.Get<RigidBody>()?.DestroyNow();
        scene.Run(2);
        Assert.Equal(["Floor hit Line", "Line hit Floor"], scene.Heard.Order());

        var ball = scene.Ball(0, 3);
        // Without this the ball would lose its body at its first hit. The line stays where it
        // landed as a fixed collider, and the ball comes to rest on it.
        scene.OnHit = null;
        scene.Run(2);
        Assert.Null(line.Get<RigidBody>());
        Assert.Equal(0.7f, ball.Position.Y, 0.06f);
    }

    /// <summary>A solid that stops only some falls those past it, unheard, and holds the rest, whichever of the two says so.</summary>
    [Fact]
    public void A_solid_that_stops_only_some_lets_the_others_fall_through_it()
    {
        var floor = scene.Floor().Require<BoxCollider>();
        // Here the floor refuses the plank, while further down the stone refuses the floor: one
        // side saying no is enough. The ball, refused by neither, shows that the floor still
        // holds.
        floor.Stops = other => other.Node.Name != "Plank";
        var plank = scene.Place("Plank", 0, 2, new BoxCollider { Size = new(2, 0.2f) }, new RigidBody());
        var ball = scene.Ball(4, 2);
        var stone = scene.Place("Stone", -4, 2, new CircleCollider { Stops = other => other.Node.Name != "Floor" }, new RigidBody());
        scene.Run(2);
        Assert.True(plank.Position.Y < -5, $"The plank rests at {plank.Position.Y}");
        Assert.True(stone.Position.Y < -5, $"The stone rests at {stone.Position.Y}");
        Assert.Equal(0.5f, ball.Position.Y, 0.06f);
        Assert.Equal(["Ball hit Floor", "Floor hit Ball"], scene.Heard.Order());
    }

    [Fact]
    public void A_trigger_names_the_collider_and_reaches_its_body_too()
    {
        scene.Place("Gate", 0, 0, new BoxCollider { IsTrigger = true });
        // The collider sits on a child and the body on its parent. The gate is told of the child,
        // while the crate hears through its body. Nothing lies below, so it falls right through
        // and leaves again.
        scene.Place("Crate", 0, 2, new RigidBody()).AddChild(new Node("Shape", new BoxCollider()));
        scene.Run(2);
        Assert.Equal(["Gate entered Shape", "Crate entered Gate", "Gate left Shape", "Crate left Gate"], scene.Heard);
    }

    [Fact]
    public void Triggers_of_pixel_size_need_no_body_and_follow_their_switch()
    {
        // A spans 860 to 940 across and B, 80 wide around 970, starts at 930, so they overlap by
        // 10 across and by 100 in height.
        var edge = new BoxCollider { IsTrigger = true, Size = new Vector2(80, 200), Enabled = false };
        scene.Place("A", 900, 1500, edge);
        scene.Place("B", 970, 1600, new BoxCollider { IsTrigger = true, Size = new Vector2(80, 200) });
        // The steps build on each other: staying on reports nothing new, and switching off counts
        // as leaving.
        foreach (var (isOn, expected) in new (bool, string[])[]
        {
            (false, []),
            (true, ["A entered B", "B entered A"]),
            (true, []),
            (false, ["A left B", "B left A"]),
        })
        {
            scene.Heard.Clear();
            edge.Enabled = isOn;
            scene.Step(3);
            Assert.Equal(expected, scene.Heard.Order());
        }
    }

    [Fact]
    public void A_ray_finds_the_nearest_collider_where_it_stands_now()
    {
        var far = scene.Place("Far", 9, 0, new BoxCollider());
        scene.Place("Near", 4, 0, new CircleCollider { IsTrigger = true });
        scene.Place("Self", 0, 0, new BoxCollider());
        // It stands nearer than Near and would be hit first if its layer did not keep rays out.
        // Self, around the ray's start, is not reported either.
        scene.Place("Ghost", 2, 0, new BoxCollider()).Layer = Layers.IgnoreRaycast;

        var hit = Physics.Cast(Vector2.Zero, Vector2.UnitX)!.Value;
        Assert.Equal("Near", hit.Node.Name);
        // The circle's edge is at 4 - 0.5 = 3.5, so the ray of length 3 below ends short of it.
        Assert.Equal(3.5f, hit.Distance, 0.01f);
        Assert.Null(Physics.Cast(Vector2.Zero, Vector2.UnitX, length: 3));
        // Its near edge is now at 2.5, in front of Near, and no step runs before the next cast.
        far.Position2D = new Vector2(3, 0);
        Assert.Equal(far, Physics.Cast(Vector2.Zero, Vector2.UnitX)?.Node);
    }

    [Fact]
    public void A_point_and_the_pointer_pick_the_front_most_collider()
    {
        var camera = scene.Place("Camera", 0, 0, new Camera(), new ColliderRayCaster());
        camera.LocalPosition = new Vector3(0, 0, -10);
        var top = scene.Place("Top", 0, 0, new BoxCollider(), new SpriteRenderer { SortingOrder = 2 });
        var under = scene.Place("Under", 0, 0, new BoxCollider(), new SpriteRenderer { SortingOrder = 1 });
        // A cast without direction or length asks what lies at the point.
        Assert.Equal(top, Physics.Cast(Vector2.Zero, Vector2.Zero)?.Node);
        Assert.Equal(top, PointerDispatcher.Current.HitAt(Screen.Area.Center)?.Node);
        Assert.Null(PointerDispatcher.Current.HitAt(Vector2.One));

        // One unit closer to the camera outweighs the lower sorting order.
        under.LocalPosition = -Vector3.UnitZ;
        Assert.Equal(under, Physics.ColliderAt(Vector2.Zero)?.Node);
    }
}
