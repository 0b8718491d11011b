namespace Caldrin.Engine;

/// <summary>What the pointer is doing, in screen pixels. The dispatcher reuses it: copy what must outlast the call.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public float Wheel { get; set; }

    /// <summary>What lies under the pointer now.</summary>
    public Node? Target { get; set; }

    /// <summary>The camera through which the press hit; null in the overlay.</summary>
    public Camera? Camera { get; set; }
}

// An event goes to the nearest node, from the one that was hit upwards, with a running component that listens for it.
public interface IPointerDownListener
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Called on the node that was pressed, wherever the pointer goes up.</summary>
public interface IPointerUpListener
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickListener
{
    void OnClick(PointerEvent pointer);
}

public interface IHoverListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IDragListener
{
    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelListener
{
    void OnWheel(PointerEvent pointer);
}
