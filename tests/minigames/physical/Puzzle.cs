namespace Tessary.Caldrin.Tests;

/// <summary>
/// A bare mini-game: a root at the origin, a camera, and the means to lay out parts and play them in world units.
/// </summary>
internal sealed class Puzzle : Harness
{
    private readonly Camera camera = new();

    public Puzzle() => Stage.Add(new Node("Camera", camera, new ColliderRayCaster()) { LocalPosition = new Vector3(0, 0, -10) });

    /// <summary>Asleep until <see cref="Begin"/>.</summary>
    public Node Root { get; } = new("Puzzle");

    /// <summary>Null while the puzzle is undecided.</summary>
    public bool? IsWon => MiniGameOutcome.IsWon;

    public static BoxCollider Box(float width = 1, float height = 1) => new() { Size = new Vector2(width, height) };

    public static BoxCollider Trigger(float width = 1, float height = 1) =>
        new() { Size = new Vector2(width, height), IsTrigger = true };

    public static RigidBody Upright() => new() { Freeze = Freeze.Rotation };

    public static RigidBody Fixed() => new() { Freeze = Freeze.All };

    public Node Put(string name, float x, float y, params ReadOnlySpan<Component> components) =>
        Root.AddChild(new Node(name, components) { LocalPosition2D = new Vector2(x, y) });

    /// <summary>Ground across the screen with its top at that height.</summary>
    public Node Ground(string name, float top) => Put(name, 0, top - 0.5f, Box(12));

    public Node Hidden(Node parent, string name, params ReadOnlySpan<Component> components)
    {
        var node = parent.AddChild(new Node(name, components));
        node.SetActive(false);
        return node;
    }

    public Node LineTemplate() => Hidden(Root, "Template", new LineRenderer());

    public void Begin()
    {
        Stage.Add(Root);
        Step();
    }

    public Vector2 OnScreen(float x, float y) => camera.WorldToScreen(new Vector3(x, y, 0)).XY();

    public void Draw(params (float X, float Y)[] path) => Drag([.. path.Select(point => OnScreen(point.X, point.Y))]);

    public bool Outcome()
    {
        Until(() => IsWon is not null, seconds: 20);
        return IsWon!.Value;
    }

    public void StaysUndecided(float seconds = 4)
    {
        Run(seconds);
        Assert.Null(IsWon);
    }
}
