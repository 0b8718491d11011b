using Tessary.Caldrin;

namespace Tessary.DataBinding;

/// <summary>
/// Turns a name into a sprite of the first atlas that has it, or else of the filtered atlases kept under its name.
/// </summary>
public sealed class AddressableSpriteNameConverter() : SpriteConverter(nameof(AddressableSpriteNameConverter))
{
    /// <summary>Asset keys with commas between. One that cannot be loaded is skipped.</summary>
    public string spriteAtlasKeys = "";

    private SpriteAtlas[] atlas = [];

    public Sprite? GetSprite(string spriteName) =>
        atlas.Select(each => each.Find(spriteName)).FirstOrDefault(sprite => sprite is not null)
        ?? FilterSpriteAtlasAssetReferenceHelper.GetSprite(converterName, spriteName);

    public override object? Convert(object? value, Type targetType) =>
        value?.ToString() is { Length: > 0 } name ? GetSprite(name) : null;

    /// <summary>
    /// Opening an atlas only lists its sprites, so it is done at once: no icon is bound before its atlas is there.
    /// </summary>
    protected override void OnCreated()
    {
        var keys = spriteAtlasKeys.Split(',', StringSplitOptions.RemoveEmptyEntries);
        atlas = [.. keys.Select(Assets.Find<SpriteAtlas>).OfType<SpriteAtlas>()];
        base.OnCreated();
    }
}
