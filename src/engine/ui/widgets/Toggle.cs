namespace Caldrin.Engine;

/// <summary>A control that is on or off.</summary>
public class Toggle : Control, IClickListener
{
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                Group?.SwitchOffAllBut(this);
            Mark?.SetActive(value);
            Changed.Raise(value);
        }
    }

    /// <summary>Shown while it is on.</summary>
    public Node? Mark { get; set; }

    public ToggleGroup? Group { get; set; }

    public Signal<bool> Changed { get; } = new();

    public void OnClick(PointerEvent pointer)
    {
        if (IsUsable && !(IsOn && Group is { AllowsNone: false }))
            IsOn = !IsOn;
    }

    protected override void OnEnabled() => Mark?.SetActive(IsOn);
}

/// <summary>Lets at most one of its toggles, which lie under it, be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click can switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Node.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (toggle != chosen && toggle.Group == this)
                toggle.IsOn = false;
        }
    }
}
