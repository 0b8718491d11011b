using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Colours the graphic on its node by the highest threshold that a bound number has reached.</summary>
public sealed class FloatColorSelector : Binder
{
    public string path = "";

    /// <summary>For a number below the first threshold.</summary>
    public Color defaultColor = Color.White;

    /// <summary>In ascending order.</summary>
    public Config[] configs = [];

    private Graphic? target;

    public float FloatValue
    {
        set => target!.Color = configs.TakeWhile(config => config.value <= value).LastOrDefault()?.color ?? defaultColor;
    }

    protected override void CreateBindings()
    {
        if (Require("Graphic", out target))
            Bind(path, nameof(FloatValue));
    }

    public sealed record Config(float value, Color color);
}
