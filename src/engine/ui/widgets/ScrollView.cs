/*
 * Scrolls by writing the content's AnchoredPosition, with Travel, Hidden and Overshoot worked out
 * afresh from the current rectangles. Pointer events and NormalizedPosition move the content
 * directly; OnLateFrame then measures the speed of a drag or, without one, coasts and springs
 * back. Last, it passes a changed position or travel to the scrollbar and to Scrolled, while the
 * scrollbar's own changes come back through FollowScrollbar.
 */
namespace Caldrin.Engine;

/// <summary>
/// Moves its content behind a viewport by drag, inertia and wheel. Dragged past an end, the content springs back.
/// </summary>
public class ScrollView : UiComponent, IDragListener, IWheelListener
{
    private const float SpeedKeptAfterASecond = 0.1f;
    private const float SlowestSpeed = 8;
    private const float Overpull = 0.35f;
    private const float SpringPerFrame = 0.22f;
    private const float WheelStep = 140;

    private Vector2 grabbedAt;
    private Vector2 contentWhenGrabbed;
    private Vector2 lastPosition;
    private (Vector2 Content, Vector2 Travel) announced;

    public UiRect Content { get; set; } = null!;

    /// <summary>The content's parent.</summary>
    public UiRect Viewport => Content.Node.Parent?.Get<UiRect>() ?? Rect;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool HasInertia { get; set; } = true;

    public Scrollbar? Scrollbar { get; set; }

    [NotCopied]
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        // With nothing to scroll, the position reads as the left and top ends.
        get => new(Travel.X > 0 ? Hidden.X / Travel.X : 0, Travel.Y > 0 ? Hidden.Y / Travel.Y : 1);
        set
        {
            // Pending layout comes first, so that Travel and Hidden reflect the content's new
            // size.
            Layout.RebuildMarked();
            var movable = Axes * new Vector2(Travel.X > 0 ? 1 : 0, Travel.Y > 0 ? 1 : 0);
            // Moving the content up or right lowers Hidden by as much: with a travel of 400 and
            // 100 hidden, a value of 0.5 moves it by -100, leaving 200 hidden.
            Content.AnchoredPosition += (Hidden - (value * Travel)) * movable;
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>Raised with the normalised position, once in a frame in which it or the content's size changed.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    public Signal DragBegan { get; } = new();

    public Signal DragEnded { get; } = new();

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>
    /// Negative along an axis where the content is smaller than the viewport.
    /// </summary>
    private Vector2 Travel => (Content.Size * Content.Node.LocalScale.XY()) - Viewport.Size;

    /// <summary>How much of the content lies left of and below the viewport.</summary>
    private Vector2 Hidden =>
        Viewport.Area.Min - Content.Node.LocalPosition2D - (Content.Area.Min * Content.Node.LocalScale.XY());

    /// <summary>The move that would bring the content back in bounds. Content that fits rests where its pivot says.</summary>
    private Vector2 Overshoot
    {
        get
        {
            // Content 100 shorter than the viewport rests at -100 with a pivot of 1, against the
            // top, and at 0 with a pivot of 0, against the bottom.
            var rest = Vector2.Min(Travel, Vector2.Zero) * Content.Pivot;
            return (Hidden - Vector2.Clamp(Hidden, rest, Vector2.Max(Travel, Vector2.Zero) + rest)) * Axes;
        }
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        (IsDragging, Velocity) = (true, Vector2.Zero);
        grabbedAt = Viewport.ScreenToLocal(pointer.PressPosition);
        contentWhenGrabbed = lastPosition = Content.AnchoredPosition;
        DragBegan.Raise();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        // OnDisabled clears the flag, so the remainder of a drag that it cut short is ignored.
        if (!IsDragging)
            return;
        // Worked out from where the drag began, not from the last position, so the resistance
        // below doesn't add up from one event to the next.
        Content.AnchoredPosition = contentWhenGrabbed + ((Viewport.ScreenToLocal(pointer.Position) - grabbedAt) * Axes);
        // A pull of 100 past the end shows as 35.
        Content.AnchoredPosition += Overshoot * (1 - Overpull);
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        DragEnded.Raise();
    }

    public void OnWheel(PointerEvent pointer)
    {
        Content.AnchoredPosition += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.Wheel * WheelStep * Axes;
        // The whole excess is taken back at once, so the wheel stops at the end without a spring.
        Content.AnchoredPosition += Overshoot;
        Velocity = Vector2.Zero;
    }

    protected override void OnStart() => Scrollbar?.Changed.Add(FollowScrollbar);

    protected override void OnDisabled() => (IsDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateFrame()
    {
        // Blending over frames smooths the speed, and lets it fade while the pointer is held still
        // before release.
        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / Time.UnscaledDelta, 0.4f);
        else
            Coast();
        lastPosition = Content.AnchoredPosition;

        if (announced == (lastPosition, Travel))
            return;
        // Noted before the scrollbar and listeners run, so a move that they make differs from it
        // and is announced in the next frame.
        announced = (lastPosition, Travel);
        if (Scrollbar is { } bar)
        {
            bar.Size = (Viewport.Size / Content.Size)[(int)bar.Axis];
            bar.Value = NormalizedPosition[(int)bar.Axis];
        }

        Scrolled.Raise(NormalizedPosition);
    }

    private void FollowScrollbar(float value)
    {
        var axis = (int)Scrollbar!.Axis;
        // The bar holds a clamped value. When content pulled past the end reads 1.1, the bar's 1
        // must not count as a request, or it would snap the content back and stop it.
        if (value != Maths.Clamp01(NormalizedPosition[axis]))
            NormalizedPosition = NormalizedPosition.WithElement(axis, value);
    }

    private void Coast()
    {
        // The power makes the slowing independent of frame rate, leaving a tenth after a second.
        // Out of bounds, the speed is also halved each frame.
        Velocity *= MathF.Pow(SpeedKeptAfterASecond, Time.UnscaledDelta) * (Overshoot == Vector2.Zero ? 1 : 0.5f);
        if (!HasInertia || Velocity.Length() < SlowestSpeed)
            Velocity = Vector2.Zero;
        var overshoot = Overshoot;
        // An overshoot of 100 shrinks by 22 in the first frame; below 1 the rest goes in one step,
        // so the spring comes to an end.
        var move = (Velocity * Time.UnscaledDelta) + (overshoot * (overshoot.Length() < 1 ? 1 : SpringPerFrame));
        // Skipping tiny moves lets the position settle, which ends the announcements.
        if (move.Length() > 1e-3f)
            Content.AnchoredPosition += move;
    }
}
