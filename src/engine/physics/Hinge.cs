using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Caldrin.Engine;

/// <summary>Pins its node's <see cref="RigidBody"/> at one point, where it stands when the hinge is switched on.</summary>
public sealed class Hinge : Component
{
    private RevoluteJoint? joint;

    /// <summary>In the node's space.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>What it hangs from; by default the world.</summary>
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The least and the greatest turn in degrees, counter-clockwise from where it began.</summary>
    public (float Min, float Max)? Limits { get; set; }

    /// <summary>A joint goes with either of its bodies, so it is made again when they are back.</summary>
    internal void Connect(World world, Body ground)
    {
        if (joint?.World is not null || Node.Get<RigidBody>()?.Simulated?.Body is not { } own)
            return;
        if ((ConnectedBody is null ? ground : ConnectedBody.Simulated?.Body) is not { } other)
            return;

        joint = new RevoluteJoint(other, own, Node.PointToWorld(Anchor).ToAether(), useWorldCoordinates: true);
        if (Limits is var (min, max))
        {
            joint.SetLimits(float.DegreesToRadians(min), float.DegreesToRadians(max));
            joint.LimitEnabled = true;
        }

        world.Add(joint);
    }

    protected override void OnEnabled() => PhysicsWorld.Current.Hinges.Add(this);

    protected override void OnDisabled()
    {
        PhysicsWorld.Current.Hinges.Remove(this);
        joint?.World?.Remove(joint);
    }
}
