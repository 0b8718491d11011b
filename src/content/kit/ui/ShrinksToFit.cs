namespace Caldrin.Content;

/// <summary>
/// Scales a row that grows with what it holds down to a width that it must not pass, as a win's earnings in their well when
/// a chapter's coins, its diamonds and a chest all come at once; a row that fits keeps its size.
/// </summary>
public sealed class ShrinksToFit : Component
{
    /// <summary>The widest that it may be, in its parent's units.</summary>
    public float width;

    private UiRect rect = null!;

    protected override void OnCreated() => rect = Node.Require<UiRect>();

    protected override void OnFrame()
    {
        var scale = rect.Size.X > width ? width / rect.Size.X : 1;
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new(scale, scale, 1);
    }
}
