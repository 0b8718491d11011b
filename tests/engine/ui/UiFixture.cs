namespace Caldrin.Engine.Tests;

/// <summary>A game with an overlay canvas, whose world positions are screen pixels.</summary>
public abstract class UiFixture : IDisposable
{
    protected static readonly Vector2 Middle = Screen.Size / 2;

    protected UiFixture() => Root = Game.Add(new Canvas()).Node;

    protected Harness Game { get; } = new();

    protected Node Root { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static UiRect Box(Node parent, float width, float height, params ReadOnlySpan<Component> components) =>
        parent.AddChild(new Node("Box", [new UiRect { SizeDelta = new(width, height) }, .. components])).Require<UiRect>();

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}");

    /// <summary>Puts a control that the pointer can hit in the middle of the screen.</summary>
    protected T Put<T>(T control, float width = 200, float height = 200) where T : Component
    {
        Box(Root, width, height, new Image(), control);
        return control;
    }
}
