using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

// The cast as bodies, and the door that they are after. Colliders are in a person's own units, before scaling.
public sealed partial class PinRoom
{
    public const float PersonScale = 0.58f;

    private const float WalkingSpeed = 2;
    private const float ChargingSpeed = 5.5f;

    /// <summary>Bevelled at the feet, so that it rides over the joins of a floor.</summary>
    private static readonly Vector2[] Figure =
        [new(-0.4f, 0), new(0.4f, 0), new(0.8f, 0.4f), new(0.8f, 4.2f), new(-0.8f, 4.2f), new(-0.8f, 0.4f)];

    public SkeletonRenderer Door(float x, float y) =>
        set.Put(Cast.InWorld(Cast.Door, scale: PersonScale * 0.9f, order: Depth.Props - 2), x, y).Require<SkeletonRenderer>();

    /// <summary>Somebody solid, who falls and stays upright.</summary>
    public Node Body(SkeletonData who, string name, float x, float y, string move, bool facesLeft = false) =>
        Add(Person(who, x, y, move, PersonScale, facesLeft).Named(name))
            .With(new PolygonCollider { Points = Figure }, new RigidBody { Freeze = Freeze.Rotation }, new Reactions(Burst));

    /// <summary>Jane, who makes for the door once she is on the floor or is sent off.</summary>
    public JoneCol Jane(float x, float y, SkeletonRenderer door, string name = "Jane") => Body(Cast.Jane, name, x, y, Moves.Worry)
        .Add(new JoneCol
        {
            tarTrans = door.Node,
            doorSa = door,
            moveSpeed = WalkingSpeed,
            walkName = Moves.Walk,
            failName = Moves.KnockedOut,
        });

    /// <summary>A guard who faces left and charges when he is made to look and sees his victim.</summary>
    /// <param name="isSolid">Otherwise only his soles are, so that he is in nobody's way once he is down.</param>
    public sxgCol Guard(SkeletonData who, float x, float y, Node? victim = null, bool isSolid = false)
    {
        const float Sole = 0.1f;
        var guard = Body(who, "JinCha", x, y, Moves.Guard, facesLeft: true);
        guard.Require<RigidBody>().Freeze |= Freeze.X;
        guard.Require<PolygonCollider>().IsTrigger = !isSolid;
        guard.Add(new CircleCollider { Radius = Sole, Offset = new(0, Sole) });
        return guard.Add(new sxgCol
        {
            tarTrans = victim,
            rayInitTrans = guard.AddChild(Place("Eye", 0, 2.2f)),
            rayDir = -Vector2.UnitX,
            speed = ChargingSpeed,
            dis = 1.5f,
            walkName = Moves.Run,
            failName = Moves.KnockedOut,
            successName = Moves.Laugh,
        });
    }
}
