namespace Caldrin.Engine.Tests;

/// <summary>A game in which to place colliders, with a record of the contacts that they report.</summary>
internal sealed class PhysicsScene : Harness
{
    /// <summary>Lines such as "Ball hit Floor", "Ball entered Gate" and "Ball left Gate".</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Runs inside each collision call, with the node that hears it.</summary>
    public Action<Node>? OnHit { get; set; }

    public Node Place(string name, float x, float y, params ReadOnlySpan<Component> components) =>
        Stage.Add(new Node(name, components) { LocalPosition2D = new Vector2(x, y) }.With(new Listener(this)));

    /// <summary>Its top is at y = 0.</summary>
    public Node Floor() => Place("Floor", 0, -0.5f, new BoxCollider { Size = new Vector2(40, 1) });

    public Node Ball(float x, float y, string name = "Ball") => Place(name, x, y, new CircleCollider(), new RigidBody());

    private sealed class Listener(PhysicsScene scene) : Component, ICollisionListener, ITriggerListener
    {
        public void OnCollisionEnter(Collision other)
        {
            scene.Heard.Add($"{Node} hit {other.Node}");
            scene.OnHit?.Invoke(Node);
        }

        public void OnTriggerEnter(Collider other) => scene.Heard.Add($"{Node} entered {other.Node}");

        public void OnTriggerExit(Collider other) => scene.Heard.Add($"{Node} left {other.Node}");
    }
}
