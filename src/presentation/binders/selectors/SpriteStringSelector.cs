namespace Tessary.Caldrin;

/// <summary>Picks the sprite of the image on its node by a bound state name.</summary>
public sealed class SpriteStringSelector : SpriteSelector
{
    public Config[] configs = [];

    public string? StringValue
    {
        set => Show(Array.Find(configs, config => config.key == value) is { } chosen ? chosen.sprite : DefaultSprite);
    }

    protected override void CreateBindings() => BindIfSet(path, nameof(StringValue));

    public sealed record Config(string key, Sprite? sprite);
}
