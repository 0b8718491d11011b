namespace Tessary.Caldrin;

/// <summary>
/// Pours drops from its node, as its children. When all of them are out, the oldest is poured again. The drops are solid, so
/// whatever counts them has a trigger. A <see cref="LiquidRenderer"/> on the same node shows them.
/// </summary>
public sealed class WaterSpawner : Component, IWaterSpawner
{
    public const string DropName = "OilDrop(Clone)";

    public int dropCount = 150;
    public float dropRadius = 0.1f;
    public float dropsPerSecond = 30;

    /// <summary>With which a drop leaves, in world units per second.</summary>
    public Vector2 velocity = new(0, -3);

    /// <summary>The width of the spout.</summary>
    public float spread = 0.2f;

    public bool isPouring = true;

    /// <summary>How much the air slows a drop, a share of its speed each second: some keeps a splash from flying far.</summary>
    public float drag;

    private readonly List<Node> drops = [];
    private int poured;
    private float due;

    /// <summary>A drop that behaves like water, also for pools that a scene lays out by hand.</summary>
    public static Node Drop(string name, float radius) =>
        new(name, new CircleCollider { Radius = radius, Friction = 0 }, new RigidBody { Mass = 0.02f, Freeze = Freeze.Rotation })
        {
            Layer = Layers.IgnoreRaycast,
        };

    /// <summary>Also turns the water off.</summary>
    public void HideAll()
    {
        isPouring = false;
        drops.ForEach(drop => drop.SetActive(false));
    }

    protected override void OnPhysicsStep()
    {
        if (!isPouring || dropCount <= 0)
            return;
        for (due += dropsPerSecond * Time.Delta; due >= 1; due--)
            Pour();
    }

    private void Pour()
    {
        if (drops.Count < dropCount)
        {
            var added = Node.AddChild(Drop(DropName, dropRadius));
            added.Require<RigidBody>().Drag = drag;
            drops.Add(added);
        }

        var drop = drops[poured % drops.Count];

        // Steps of the golden ratio cover the spout evenly, and the same way in every game.
        const float goldenStep = 0.618034f;
        var across = Maths.Wrap(poured++ * goldenStep, 1) - 0.5f;
        drop.SetActive(false);
        drop.Position2D = Node.Position2D + new Vector2(across * spread, 0);
        drop.Require<RigidBody>().Velocity = velocity;
        drop.SetActive(true);
    }
}
