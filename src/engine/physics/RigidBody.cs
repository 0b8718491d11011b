namespace Caldrin.Engine;

/// <summary>The ways in which a <see cref="RigidBody"/> may not move.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    X = 1,
    Y = 2,
    Rotation = 4,
    Position = X | Y,
    All = Position | Rotation,
}

/// <summary>
/// Makes its node fall and be pushed, together with the colliders on and under it. Writing the node's transform teleports the
/// body and keeps its speed. Bodies never sleep, so they notice whatever is moved or taken away beside them.
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass
    {
        get;
        set
        {
            field = value;
            Simulated?.Invalidate();
        }
    } = 1;

    public Freeze Freeze
    {
        get;
        set
        {
            field = value;
            Simulated?.Invalidate();
        }
    }

    public float GravityScale { get; set; } = 1;

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Keeps a fast body from passing through other bodies. None passes through a fixed collider.</summary>
    public bool IsContinuous { get; set; }

    /// <summary>Places the node between the last two steps in every frame: smoother, but up to a step late.</summary>
    public bool Interpolates { get; set; }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float Spin { get; set; }

    /// <summary>Present from the first step after it was switched on.</summary>
    internal SimulatedBody? Simulated { get; set; }

    protected override void OnEnabled() => PhysicsWorld.Current.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Current.Remove(this);

    protected override void OnLateFrame()
    {
        if (Interpolates)
            Simulated?.ShowBetweenSteps(Time.PhysicsBlend);
    }
}
