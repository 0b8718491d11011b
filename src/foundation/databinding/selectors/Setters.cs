/*
 * Turns a bound state name into looks: one setter colours a graphic, the other writes a list of
 * properties on an object. In both, CreateBindings checks the target and binds the path to
 * StringValue, whose setter picks the first entry with that name, or the default when none
 * matches.
 */
namespace Tessary.DataBinding;

/// <summary>Colours the graphic on its node by a bound state name.</summary>
public class ColorSetter : Binder
{
    public string path = "";
    public Color defaultColor = Color.White;
    public Config[] configs = [];

    private Graphic? target;

    public string? StringValue
    {
        // Looks the graphic up if CreateBindings has not found it yet, so the value can also be
        // set before that. Without a graphic nothing happens.
        set =>
            (target ??= Node.Get<Graphic>())?.Color = Array.Find(configs, config => config.value == value)?.color ?? defaultColor;
    }

    /// <summary>
    /// An override that returns true allows an empty path: no binding is made then, and StringValue
    /// is left for code to set.
    /// </summary>
    protected virtual bool IsPathOptional => false;

    protected override void CreateBindings()
    {
        if (Require("Graphic", out target) && !(IsPathOptional && string.IsNullOrEmpty(path)))
            Bind(path, nameof(StringValue));
    }

    public sealed record Config(string value, Color color);
}

/// <summary>A value for one property of a setter's target.</summary>
[Copied]
public sealed record StyleSetter(string targetPath, UnionObject value);

/// <summary>Sets any properties of any object by a bound state name.</summary>
public sealed class CustomizedSetter : Binder
{
    public string path = "";
    public object? target;
    public Style defaultStyle = new();
    public Config[] configs = [];

    public string? StringValue
    {
        // Only the properties that the chosen style lists are written, in their order; others keep
        // what an earlier state gave them.
        set => Array.ForEach((Array.Find(configs, config => config.value == value)?.style ?? defaultStyle).setters, Apply);
    }

    protected override void CreateBindings()
    {
        if (target is null)
            Log.Error("target is null", Node);
        else
            Bind(path, nameof(StringValue));
    }

    /// <summary>
    /// A setter that names no writable property, or that has no kind of value, is logged and
    /// skipped, and the next ones still run. The property is sought on the target's runtime type.
    /// </summary>
    private void Apply(StyleSetter setter)
    {
        var type = target!.GetType();
        if (PropertyAccessor.Find(type, setter.targetPath) is not { CanWrite: true } property)
            Log.Error($"Invalid propery {setter.targetPath}, targetType={type}", Node);
        else if (setter.value.valueType == UnionObject.ValueType.None)
            Log.Error($"Invalid value type {setter.value.valueType}, targetType={type}", Node);
        else
            property.Set(target, setter.value.GetBoxedValue());
    }

    [Copied]
    public sealed record Style(params StyleSetter[] setters);

    [Copied]
    public sealed record Config(string value, Style style);
}
