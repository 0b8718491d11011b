namespace Caldrin.Engine;

/// <summary>What a solid collider has run into.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="Node">The node of the other's body, or its own when it has none.</param>
public readonly record struct Collision(Collider Collider, Node Node);

// Contacts are reported after the physics step, so a listener may add, remove or switch anything. They reach the collider's node
// and, if that is another, its body's, once for each pair of colliders.

/// <summary>Hears two solid colliders meet. At least one of them must have a <see cref="RigidBody"/>.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision other);
}

/// <summary>Hears an overlap of two colliders of which at least one is a trigger. Neither needs a body.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>Also when either collider was switched off or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
