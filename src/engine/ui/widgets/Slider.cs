namespace Caldrin.Engine;

/// <summary>A value in a range, set by pressing or dragging along the control's rectangle.</summary>
public class Slider : Control, IDragListener
{
    public Axis Axis { get; set; }

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Anchored at the value in its parent.</summary>
    public UiRect? Handle { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get;
        set => ChangeRange(ref field, value);
    }

    public float MaxValue
    {
        get;
        set => ChangeRange(ref field, value);
    } = 1;

    public float Value
    {
        get;
        set
        {
            value = MathF.Max(MinValue, MathF.Min(WholeNumbers ? MathF.Round(value) : value, MaxValue));
            var changed = value != field && !float.IsNaN(value);
            field = changed ? value : field;
            Show();
            if (changed)
                Changed.Raise(value);
        }
    }

    public Signal<float> Changed { get; } = new();

    /// <summary>The share of the track that the handle covers.</summary>
    protected virtual float HandleShare => 0;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Node.Parent?.Get<UiRect>() ?? Rect;
        var along = ((track.ScreenToLocal(pointer.Position) - track.Area.Min) / track.Size)[(int)Axis];
        if (IsUsable)
            Value = Maths.Lerp(MinValue, MaxValue, Maths.InverseLerp(HandleShare / 2, 1 - (HandleShare / 2), along));
    }

    protected override void OnEnabled() => Show();

    protected void Show()
    {
        var start = Maths.InverseLerp(MinValue, MaxValue, Value) * (1 - HandleShare);
        Span(Fill, 0, start);
        Span(Handle, start, start + HandleShare);
    }

    private void ChangeRange(ref float limit, float value)
    {
        limit = value;
        Value = Value;
    }

    private void Span(UiRect? rect, float from, float to)
    {
        rect?.AnchorMin = rect.AnchorMin.WithElement((int)Axis, from);
        rect?.AnchorMax = rect.AnchorMax.WithElement((int)Axis, to);
    }
}

/// <summary>A slider from 0 to 1 whose handle shows how much of something is in view.</summary>
public sealed class Scrollbar : Slider
{
    public float Size
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Show();
        }
    } = 0.2f;

    protected override float HandleShare => Size;
}
