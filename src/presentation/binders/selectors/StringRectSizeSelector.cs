/*
 * Looks for the first config whose value equals the bound text and passes its size to Resize;
 * without a match it passes null, which restores the starting size.
 */
namespace Tessary.Caldrin;

/// <summary>Sizes its rectangle by a bound state name.</summary>
public sealed class StringRectSizeSelector : SizeSelector
{
    public Config[] configs = [];

    public string? StringValue
    {
        set => Resize(Array.Find(configs, config => config.value == value)?.size);
    }

    protected override void CreateBindings() => Bind(path, nameof(StringValue));

    public sealed record Config(string value, Vector2 size);
}
