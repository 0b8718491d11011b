namespace Caldrin.Engine;

/// <summary>Turns the pointer's movements into events for the nodes under it.</summary>
public sealed class PointerDispatcher
{
    /// <summary>How far, in screen pixels, a press may move before it is a drag.</summary>
    public const float DragThreshold = 20;

    /// <summary>How long a press may be held and still count as a tap on what it came down on.</summary>
    private const float TapSeconds = 0.3f;

    private static readonly PerGame<PointerDispatcher> Shared = new(() => new PointerDispatcher());

    private readonly List<IRayCaster> casters = [];
    private readonly List<PointerHit> hits = [];
    private readonly PointerEvent pointer = new();
    private Node? hovered;
    private Node? pressed;
    private Node? clickable;
    private Node? draggable;
    private bool isDragging;
    private float pressedAt;

    private PointerDispatcher() => GameLoop.On(FramePhase.Pointer, Dispatch);

    public static PointerDispatcher Current => Shared.Value;

    /// <summary>
    /// While off, nothing but a <see cref="Input.Modal"/> tree can be hit; a press under way still gets its release.
    /// </summary>
    public bool Enabled { get; set; } = true;

    public void Add(IRayCaster caster) => casters.Add(caster);

    public void Remove(IRayCaster caster) => casters.Remove(caster);

    /// <summary>What a press at that point would hit.</summary>
    public PointerHit? HitAt(Vector2 screenPoint)
    {
        var modal = Input.Modal;
        if (!Enabled && modal is null)
            return null;

        hits.Clear();
        foreach (var caster in casters)
            caster.Cast(screenPoint, hits);
        PointerHit? front = null;
        foreach (var hit in hits)
        {
            var isAllowed = modal is null || hit.Node.IsWithin(modal);
            if (isAllowed && (front is null || hit.Rank.CompareTo(front.Value.Rank) >= 0))
                front = hit;
        }

        return front;
    }

    /// <summary>The node that would get an event of that kind aimed at <paramref name="node"/>.</summary>
    public static Node? ListenerFor<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsRunning: true })
                    return node;
            }
        }

        return null;
    }

    private void Dispatch()
    {
        var input = Input.State;
        var hit = HitAt(input.Pointer);
        (pointer.Position, pointer.Delta, pointer.Wheel, pointer.Target) =
            (input.Pointer, Input.PointerDelta, input.Wheel, hit?.Node);

        Hover(ListenerFor<IHoverListener>(hit?.Node));
        if (input.Pressed)
            Press(hit);
        else if (draggable is not null && pointer.Delta != Vector2.Zero)
            Drag(draggable);
        if (input.Released)
            Release();
        if (input.Wheel != 0)
            ListenerFor<IWheelListener>(hit?.Node)?.Send<IWheelListener, PointerEvent>(static (to, e) => to.OnWheel(e), pointer);
    }

    private void Hover(Node? node)
    {
        if (node == hovered)
            return;
        hovered?.Send<IHoverListener, PointerEvent>(static (to, e) => to.OnPointerExit(e), pointer);
        hovered = node;
        hovered?.Send<IHoverListener, PointerEvent>(static (to, e) => to.OnPointerEnter(e), pointer);
    }

    private void Press(PointerHit? hit)
    {
        (pointer.PressPosition, pointer.Camera, pressedAt) = (pointer.Position, hit?.Camera, Time.UnscaledElapsed);
        clickable = ListenerFor<IClickListener>(hit?.Node);
        draggable = ListenerFor<IDragListener>(hit?.Node);
        pressed = ListenerFor<IPointerDownListener>(hit?.Node) ?? ListenerFor<IPointerUpListener>(hit?.Node);
        pressed?.Send<IPointerDownListener, PointerEvent>(static (to, e) => to.OnPointerDown(e), pointer);
    }

    private void Drag(Node node)
    {
        if (!isDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            isDragging = true;

            // Scrolling a list lets go of the button on which the drag began.
            if (clickable != node)
                clickable = null;
            if (pressed != node)
                LetGo();
            node.Send<IDragListener, PointerEvent>(static (to, e) => to.OnDragBegin(e), pointer);
        }

        node.Send<IDragListener, PointerEvent>(static (to, e) => to.OnDrag(e), pointer);
    }

    private void Release()
    {
        LetGo();
        if (clickable is not null && IsClickOn(clickable, ListenerFor<IClickListener>(pointer.Target)))
            clickable.Send<IClickListener, PointerEvent>(static (to, e) => to.OnClick(e), pointer);
        if (isDragging)
            draggable?.Send<IDragListener, PointerEvent>(static (to, e) => to.OnDragEnd(e), pointer);
        (clickable, draggable, isDragging) = (null, null, false);
    }

    /// <summary>
    /// A press let go over what it pressed is a click. So is a quick tap whose finger kept still while what it pressed
    /// moved from under it, as a button does on a window that is still springing open: the tap was meant for what was
    /// under the finger when it came down, not for whatever slid there in the tenth of a second since. Not on a list that
    /// can be dragged, though: there a tap on cells that glide by stops them, and opens none.
    /// </summary>
    private bool IsClickOn(Node pressedOn, Node? under) =>
        pressedOn == under
        || (draggable is null
            && Time.UnscaledElapsed - pressedAt < TapSeconds
            && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold
            && pressedOn.IsActiveInScene
            && (Input.Modal is { } modal ? pressedOn.IsWithin(modal) : Enabled));

    private void LetGo()
    {
        pressed?.Send<IPointerUpListener, PointerEvent>(static (to, e) => to.OnPointerUp(e), pointer);
        pressed = null;
    }
}
