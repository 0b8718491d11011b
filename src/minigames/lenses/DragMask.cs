namespace Tessary.Caldrin;

/// <summary>A window in a canvas that follows a drag, while what is seen through it stays where it is.</summary>
public sealed class DragMask : UiComponent, IDragListener
{
    /// <summary>The content, which lies under the window in the tree.</summary>
    public Node? maskTrans;

    private Vector3 initPos;

    public void OnDragBegin(PointerEvent pointer) => initPos = maskTrans?.Position ?? default;

    public void OnDrag(PointerEvent pointer)
    {
        if (Node.Parent?.Get<UiRect>() is not { } baseRt)
            return;
        Rect.AnchoredPosition = Vector2.Clamp(baseRt.ScreenToLocal(pointer.Position), -Screen.Size / 2, Screen.Size / 2);
        maskTrans?.Position = initPos;
    }
}
