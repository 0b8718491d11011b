namespace Tessary.Caldrin;

/// <summary>A rectangle that can be dragged sideways within its parent.</summary>
public sealed class LineDrag : UiComponent, IDragListener
{
    /// <summary>The range of its anchored x.</summary>
    public float left, right;

    public void OnDrag(PointerEvent pointer)
    {
        if (Node.Parent?.Get<UiRect>() is { } baseRt)
        {
            var x = baseRt.ScreenToLocal(pointer.Position).X;
            Rect.AnchoredPosition = Rect.AnchoredPosition with { X = Math.Clamp(x, left, right) };
        }
    }
}
