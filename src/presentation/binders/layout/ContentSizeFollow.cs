namespace Tessary.Caldrin;

/// <summary>Keeps a rectangle as high as another and beside it, such as the backdrop of a growing text.</summary>
public sealed class ContentSizeFollow : UiComponent, IRectListener
{
    public UiRect target = null!;

    /// <summary>x is the target's width itself; y is added to the source's height.</summary>
    public Vector2 sizeOffset;
    public Vector2 posOffset;
    public float minHeight;

    /// <summary>By default this node's rectangle.</summary>
    public UiRect? source;

    public void OnScrollChanged(Vector2 delta) => Follow();

    public void OnRectChanged() => Follow();

    private void Follow()
    {
        source ??= Rect;
        var height = source.SizeDelta.Y + sizeOffset.Y;
        target.AnchoredPosition = height < minHeight ? posOffset : source.AnchoredPosition + posOffset;
        target.SizeDelta = new Vector2(sizeOffset.X, MathF.Max(height, minHeight));
    }
}
