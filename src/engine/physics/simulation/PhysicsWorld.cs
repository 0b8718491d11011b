/*
 * Runs the library's world once per physics phase, for the bodies, colliders and hinges registered
 * here. Step first carries the scene's state into that world, advances it, then carries the
 * results back. Touching pairs reach the ContactBook in two ways: solid ones through the PreSolve
 * callback while the world steps, overlaps with triggers through FindOverlaps afterwards.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Caldrin.Engine;

/// <summary>
/// The game's one simulation. No code of the scene runs during a step, so the library is never changed while locked.
/// </summary>
internal sealed class PhysicsWorld
{
    private static readonly PerGame<PhysicsWorld> Shared = new(() => new PhysicsWorld());

    /// <summary>Has no gravity of its own, because each body scales it.</summary>
    private readonly World world = new(Vector2.Zero.ToAether());
    private readonly Body ground;
    private readonly List<RigidBody> bodies = [];
    private readonly List<ColliderShapes> placed = [];
    private readonly ContactBook contacts = new();
    private int lastId;

    private PhysicsWorld()
    {
        ground = world.CreateBody();
        world.ContactManager.PreSolve = BeforeSolving;
        GameLoop.On(FramePhase.Physics, Step);
    }

    public static PhysicsWorld Current => Shared.Value;

    public List<Collider> Colliders { get; } = [];

    public List<Hinge> Hinges { get; } = [];

    /// <summary>Returns a number that no collider has had.</summary>
    public int Add(Collider collider)
    {
        Colliders.Add(collider);
        return ++lastId;
    }

    public void Remove(Collider collider) => Colliders.Remove(collider);

    public void Add(RigidBody body) => bodies.Add(body);

    public void Remove(RigidBody body)
    {
        bodies.Remove(body);
        // A body removed before its first step has nothing in the world yet. Clearing the field
        // lets Step build a new one if it is added again.
        if (body.Simulated is { } simulated)
            world.Remove(simulated.Body);
        body.Simulated = null;
    }

    private static bool CanMove(Fixture fixture) => fixture.Body.Tag is RigidBody { Freeze: not Freeze.All };

    private void Step()
    {
        // The later loops use Simulated without a null check, so this must come first.
        foreach (var body in bodies)
            body.Simulated ??= new SimulatedBody(body, ground);
        foreach (var collider in Colliders)
            collider.Shapes.EnterWorld(world);
        foreach (var body in bodies)
            body.Simulated!.BeforeStep();
        foreach (var hinge in Hinges)
            hinge.Connect(world, ground);

        world.Step(Time.PhysicsStep);

        foreach (var body in bodies)
            body.Simulated!.AfterStep();
        FindOverlaps();
        // Comes last because listeners may add or remove bodies and colliders, which would break
        // the loops above.
        contacts.Report();
    }

    /// <summary>Called in every step for every pair of solid shapes that are near each other.</summary>
    private void BeforeSolving(Contact contact, ref Manifold earlier)
    {
        var (one, other) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        if (one.Stops?.Invoke(other) == false || other.Stops?.Invoke(one) == false)
        {
            // Returning before Note means a refused pair reports no collision either. A null Stops
            // refuses nothing.
            contact.Enabled = false;
            return;
        }

        // Noted before the contact may be disabled below, so two wholly frozen bodies still report
        // their touch without being pushed.
        if (contact.IsTouching)
            contacts.Note((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        contact.Enabled = CanMove(contact.FixtureA) || CanMove(contact.FixtureB);
    }

    private void FindOverlaps()
    {
        placed.Clear();
        foreach (var collider in Colliders)
            placed.Add(collider.Shapes);

        for (var i = 0; i < placed.Count; i++)
        {
            var trigger = placed[i];
            for (var j = 0; j < placed.Count && trigger.Collider.IsTrigger; j++)
            {
                var other = placed[j];
                // With triggers at 0 and 2, the pair is tested at i = 0, j = 2 and skipped at i =
                // 2, j = 0.
                var isTested = other.Collider.IsTrigger && j <= i;
                // Without the null check, two colliders that have no body would count as sharing
                // one.
                var isOwn = other.Collider.Node == trigger.Collider.Node
                    || (other.Body is not null && other.Body == trigger.Body);
                if (!isTested && !isOwn && trigger.Overlaps(other))
                    contacts.Note(trigger.Collider, other.Collider);
            }
        }
    }
}
