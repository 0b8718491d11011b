/*
 * Connects controls to a view model in both directions. Each concrete binder finds its control in
 * CreateBindings and calls BindValue with the property to fill and the signal that reports a
 * change; from then on the signal leads to OnChanged, which writes the binding back. OnDestroyed
 * takes the handler off again, but only from the last signal given, so a binder should call
 * BindValue once.
 */
namespace Tessary.DataBinding;

/// <summary>Binds the value of the control on its node, and writes it back when the player changes it.</summary>
public abstract class ControlBinder<TValue> : Binder
{
    private Signal<TValue>? changed;
    private Binding? binding;

    protected void BindValue(object owner, string path, string property, Signal<TValue> signal)
    {
        // Set before the handler is added, because OnChanged uses the binding without a null test.
        binding = BindTo(owner, path, property);
        changed = signal;
        changed.Add(OnChanged);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Still null when the control was not found and BindValue never ran.
        changed?.Remove(OnChanged);
    }

    /// <summary>
    /// The signal serves only as a notice: its value is not passed on, and WriteBack gets just the
    /// binding.
    /// </summary>
    private void OnChanged(TValue value) => WriteBack(binding!);
}

public sealed class ToggleBinder : ControlBinder<bool>
{
    public string path = "";

    protected override void CreateBindings()
    {
        if (Require("Toggle", out Toggle? toggle))
            BindValue(toggle, path, nameof(Toggle.IsOn), toggle.Changed);
    }
}

/// <summary>The limits are optional, and come first so that they do not clamp the value.</summary>
public sealed class SliderBinder : ControlBinder<float>
{
    public string valuePath = "";
    public string minValuePath = "";
    public string maxValuePath = "";

    protected override void CreateBindings()
    {
        if (!Require("Slider", out Slider? slider))
            return;
        if (!string.IsNullOrEmpty(minValuePath))
            BindTo(slider, minValuePath, nameof(Slider.MinValue));
        if (!string.IsNullOrEmpty(maxValuePath))
            BindTo(slider, maxValuePath, nameof(Slider.MaxValue));
        BindValue(slider, valuePath, nameof(Slider.Value), slider.Changed);
    }
}

public sealed class ScrollbarBinder : ControlBinder<float>
{
    public string path = "";

    protected override void CreateBindings()
    {
        if (Require("Scrollbar", out Scrollbar? bar))
            BindValue(bar, path, nameof(Scrollbar.Value), bar.Changed);
    }
}

public sealed class ScrollRectBinder : ControlBinder<Vector2>
{
    public string path = "";

    protected override void CreateBindings()
    {
        if (Require("ScrollRect", out ScrollView? view))
            BindValue(view, path, nameof(ScrollView.NormalizedPosition), view.Scrolled);
    }
}

public sealed class DropdownBinder : ControlBinder<int>
{
    public string valuePath = "";
    public string stringOptionsPath = "";

    private Dropdown? dropdown;

    public IEnumerable<string>? StringOptions
    {
        // Copies the items at this moment, so later additions to the source do not show until the
        // property is set again. Null gives an empty list.
        set => dropdown!.Options = [.. value ?? []];
    }

    protected override void CreateBindings()
    {
        if (!Require("Dropdown", out dropdown))
            return;
        if (!string.IsNullOrEmpty(stringOptionsPath))
            Bind(stringOptionsPath, nameof(StringOptions));
        BindValue(dropdown, valuePath, nameof(Dropdown.Value), dropdown.Changed);
    }
}
