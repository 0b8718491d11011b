namespace Caldrin.Engine;

/// <summary>Hears that the rectangle of its node has a new size or pivot.</summary>
public interface IRectListener
{
    void OnRectChanged();
}

/// <summary>
/// A node's rectangle in its parent's. The anchors are two shares of the parent's rectangle; the size is theirs plus
/// <see cref="SizeDelta"/>, and the pivot, which is the node's position, lies <see cref="AnchoredPosition"/> from theirs.
/// </summary>
public sealed class UiRect : Component
{
    // Where the pivot lies when the anchored position is zero. Moving the node moves the rectangle, so only this is kept.
    [Copied]
    private Vector2 anchorPoint;

    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition2D - anchorPoint;
        set => Node.LocalPosition2D = anchorPoint + value;
    }

    /// <summary>The lower left corner, from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>In the node's own space.</summary>
    public Rect Area { get; private set; }

    /// <summary>Setting it keeps the anchors.</summary>
    [NotCopied]
    public Vector2 Size
    {
        get => Area.Size;
        set => SizeDelta += value - Area.Size;
    }

    public Rect WorldArea => Area.Transformed(Node.LocalToWorld.Flattened());

    /// <summary>The camera of its canvas; null in the overlay.</summary>
    public Camera? Camera => Node.GetInParents<Canvas>()?.Root.ViewCamera;

    public Vector2 WorldToScreen(Vector3 world) => (Camera?.WorldToScreen(world) ?? world).XY();

    /// <summary>The point of the node's own space that lies under a point of the screen.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => ScreenToLocal(screenPoint, Camera);

    public Vector2 ScreenToLocal(Vector2 screenPoint, Camera? camera) =>
        Node.PointToLocal(camera?.ScreenToWorld(screenPoint) ?? screenPoint);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    /// <summary>Fills the parent, less a margin.</summary>
    public UiRect Stretch(Edges margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return this;
    }

    protected override void OnAttached() => Refresh();

    protected override void OnParentChanged() => Refresh();

    private void Change(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;
        current = value;
        if (Node is not null)
            Refresh();
    }

    private void Refresh()
    {
        var parent = Node.Parent?.Get<UiRect>()?.Area ?? default;
        var anchors = new Rect(parent.At(AnchorMin), parent.Size * (AnchorMax - AnchorMin));
        var anchored = AnchoredPosition;
        if (anchorPoint != anchors.At(Pivot))
        {
            anchorPoint = anchors.At(Pivot);
            AnchoredPosition = anchored;
        }

        var size = anchors.Size + SizeDelta;
        var area = new Rect(-Pivot * size, size);
        if (area == Area)
            return;
        Area = area;
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<UiRect>()?.Refresh();
        Node.Send<IRectListener, int>(static (listener, _) => listener.OnRectChanged(), 0);
        Layout.MarkForRebuild(Node);
    }
}

/// <summary>A component that works on its node's rectangle, and adds one when there is none.</summary>
public abstract class UiComponent : Component
{
    [NotCopied]
    public UiRect Rect => field ??= Node.GetOrAdd<UiRect>();

    protected override void OnAttached() => _ = Rect;
}
