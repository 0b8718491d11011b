namespace Tessary.Caldrin;

/// <summary>
/// On the content of a vertical scroll view: puts one of its children in the middle of the viewport when asked.
/// </summary>
public sealed class AutoScrollController : Component
{
    public Node target = null!;
    public UiRect viewport = null!;

    private Vector3 startPosition;

    public void ScrollTo()
    {
        var position = startPosition - target.LocalPosition - new Vector3(0, viewport.Size.Y / 2, 0);
        Node.LocalPosition = position with { X = startPosition.X };
    }

    protected override void OnStart() => startPosition = Node.LocalPosition;
}
