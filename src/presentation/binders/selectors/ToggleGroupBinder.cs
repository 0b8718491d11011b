using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Tells the source which of several toggles is on.</summary>
public sealed class ToggleGroupBinder : Binder
{
    public string path = "";
    public Toggle[] toggles = [];

    private Binding binding = null!;

    /// <summary>The index of the first toggle that is on; their number when none is.</summary>
    public int CurrentValue => toggles.TakeWhile(toggle => !toggle.IsOn).Count();

    protected override void CreateBindings()
    {
        binding = Bind(path, nameof(CurrentValue), mode: BindingMode.OneWayToSource);
        foreach (var toggle in toggles)
            toggle.Changed.Add(OnToggled);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var toggle in toggles)
            toggle.Changed.Remove(OnToggled);
    }

    private void OnToggled(bool isOn)
    {
        if (isOn)
            WriteBack(binding);
    }
}
