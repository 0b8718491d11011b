namespace Caldrin.Engine;

/// <summary>
/// A shape that the physics knows, in its node's space. It moves with the nearest <see cref="RigidBody"/> on or above its node;
/// without one it is fixed, and goes wherever its node is put.
/// </summary>
public abstract class Collider : Component
{
    private readonly ColliderShapes shapes;

    private protected Collider() => shapes = new ColliderShapes(this);

    /// <summary>A trigger stops nothing and reports overlaps: see <see cref="ITriggerListener"/>.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    public float Friction
    {
        get;
        set => Change(ref field, value);
    } = 0.4f;

    /// <summary>From 0, which lands dead, to 1, which keeps all its speed.</summary>
    public float Bounce
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Which solids this one stops, when only some should meet it: a bank that a walker climbs but a dropped plank falls
    /// past. Null stops every one. Two solids meet only where each stops the other.
    /// </summary>
    public Predicate<Collider>? Stops { get; set; }

    public RigidBody? Body
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<RigidBody>() is { IsRunning: true } body)
                    return body;
            }

            return null;
        }
    }

    /// <summary>The upright rectangle around it in the world.</summary>
    public Rect Bounds => Shapes.Bounds;

    /// <summary>New each time it is switched on, so that it then meets its neighbours afresh; 0 while it is off.</summary>
    internal int Id { get; private set; }

    /// <summary>Brought up to date with the node.</summary>
    internal ColliderShapes Shapes => shapes.Refreshed();

    public bool Contains(Vector2 worldPoint) => Shapes.Contains(worldPoint);

    /// <summary>Describes the shape as circles, edges and convex pieces.</summary>
    internal abstract void Outline(ShapeBuilder builder);

    protected override void OnEnabled() => Id = PhysicsWorld.Current.Add(this);

    protected override void OnDisabled()
    {
        Id = 0;
        PhysicsWorld.Current.Remove(this);
        shapes.LeaveWorld();
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        shapes.Invalidate();
    }
}
