namespace Caldrin.Engine;

/// <summary>A widget that the player works with the pointer. Its look is somebody else's, who reads its state.</summary>
public abstract class Control : UiComponent, IPointerDownListener, IPointerUpListener, IHoverListener
{
    private bool isHeld;

    public bool Interactable { get; set; } = true;

    /// <summary>Running, interactable and in no group that forbids it.</summary>
    public bool IsUsable => IsRunning && Interactable && CanvasGroup.AllowsInteraction(Node);

    public bool IsHovered { get; private set; }

    public bool IsPressed => isHeld && IsHovered && IsUsable;

    public virtual void OnPointerDown(PointerEvent pointer) => (isHeld, IsHovered) = (true, true);

    public virtual void OnPointerUp(PointerEvent pointer) => isHeld = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected override void OnDisabled() => (isHeld, IsHovered) = (false, false);
}

public class Button : Control, IClickListener
{
    public Signal Clicked { get; } = new();

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked.Raise();
    }
}
