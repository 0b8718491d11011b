using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Caldrin.Engine;

/// <summary>The library's body for a <see cref="RigidBody"/>, and the traffic between it and the node around each step.</summary>
internal sealed class SimulatedBody
{
    private const float LightestMass = 1e-4f;

    /// <summary>A wholly frozen body is not fixed, since it must still notice fixed colliders. It is too heavy to push.</summary>
    private const float ImmovableMass = 1e7f;

    private readonly RigidBody owner;
    private readonly Body ground;
    private Joint? restraint;
    private bool isStale = true;
    private Stance previous;
    private Stance current;
    private Stance shown;
    private int shownMoveCount;

    public SimulatedBody(RigidBody owner, Body ground)
    {
        (this.owner, this.ground) = (owner, ground);
        previous = current = shown = Stance.Of(owner.Node);
        Body = ground.World.CreateBody(current.Position.ToAether(), current.Radians, BodyType.Dynamic);
        (Body.Tag, Body.SleepingAllowed) = (owner, false);
    }

    public Body Body { get; }

    private Node Node => owner.Node;

    private bool WasMoved => Node.MoveCount != shownMoveCount && Stance.Of(Node) != shown;

    /// <summary>Its mass, its colliders or what is frozen has changed.</summary>
    public void Invalidate() => isStale = true;

    public void BeforeStep()
    {
        if (WasMoved)
            Teleport();
        if (isStale)
        {
            isStale = false;
            Weigh();
            Restrain();
        }

        var velocity = owner.Velocity + (Physics.Gravity * owner.GravityScale * Time.PhysicsStep);
        Body.LinearVelocity = Unfrozen(velocity, frozen: Vector2.Zero).ToAether();
        Body.AngularVelocity = Body.FixedRotation ? 0 : float.DegreesToRadians(owner.Spin);
        (Body.LinearDamping, Body.AngularDamping, Body.IsBullet) = (owner.Drag, owner.AngularDrag, owner.IsContinuous);
    }

    public void AfterStep()
    {
        // A restraint gives a little under a blow. The node does not show that, unless it is turning about its centre of mass.
        var position = Body.Position.ToEngine();
        previous = current;
        current = new Stance(Body.FixedRotation ? Unfrozen(position, frozen: current.Position) : position, Body.Rotation);
        (owner.Velocity, owner.Spin) = (Body.LinearVelocity.ToEngine(), float.RadiansToDegrees(Body.AngularVelocity));
        Show(current);
    }

    public void ShowBetweenSteps(float blend)
    {
        if (WasMoved)
            return;
        var position = Vector2.Lerp(previous.Position, current.Position, blend);
        Show(new Stance(position, float.Lerp(previous.Radians, current.Radians, blend)));
    }

    private Vector2 Unfrozen(Vector2 free, Vector2 frozen) =>
        new((owner.Freeze & Freeze.X) != 0 ? frozen.X : free.X, (owner.Freeze & Freeze.Y) != 0 ? frozen.Y : free.Y);

    private void Show(Stance stance)
    {
        Node.Position2D = stance.Position;
        if (!Body.FixedRotation)
            Node.Angle = float.RadiansToDegrees(stance.Radians);
        (shown, shownMoveCount) = (Stance.Of(Node), Node.MoveCount);
    }

    private void Teleport()
    {
        var target = Stance.Of(Node);

        // The library counts whole turns, and a hinge's limits rely on it.
        var turn = float.Ieee754Remainder(target.Radians - Body.Rotation, MathF.Tau);
        current = target with { Radians = Body.Rotation + turn };
        Body.SetTransform(current.Position.ToAether(), current.Radians);
        isStale |= restraint is not null;
    }

    private void Weigh()
    {
        var mass = owner.Freeze == Freeze.All ? ImmovableMass : MathF.Max(owner.Mass, LightestMass);
        var area = 0f;
        foreach (var fixture in Body.FixtureList)
        {
            fixture.Shape.Density = 1;
            area += fixture.Shape.MassData.Mass;
        }

        foreach (var fixture in Body.FixtureList)
            fixture.Shape.Density = area > 0 ? mass / area : 0;
        Body.FixedRotation = (owner.Freeze & Freeze.Rotation) != 0;
        Body.ResetMassData();
        Body.Mass = mass;
    }

    private void Restrain()
    {
        restraint?.World?.Remove(restraint);
        restraint = (owner.Freeze & Freeze.Position) switch
        {
            Freeze.X => Rail(Vector2.UnitY),
            Freeze.Y => Rail(Vector2.UnitX),
            Freeze.Position => new RevoluteJoint(ground, Body, Body.WorldCenter, useWorldCoordinates: true),
            _ => null,
        };
        if (restraint is not null)
            ground.World.Add(restraint);
    }

    /// <summary>A wheel without a spring slides along one axis and leaves the turning free.</summary>
    private WheelJoint Rail(Vector2 axis) =>
        new(ground, Body, Body.WorldCenter, axis.ToAether(), useWorldCoordinates: true) { Frequency = 0 };
}
