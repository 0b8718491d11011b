namespace Tessary.DataBinding;

/// <summary>Turns a name into a sprite of its atlases or its table.</summary>
public sealed class SpriteNameConverter() : SpriteConverter(nameof(SpriteNameConverter))
{
    public SpriteAtlas[] spriteAltas = [];

    /// <summary>Asked only when there is no atlas.</summary>
    public SpriteTable? spriteTable;
    public Sprite? missingSprite;
    public Sprite? nullSprite;
    public Sprite? emptySprite;

    public Sprite? GetSprite(string spriteName) => spriteAltas.Length > 0
        ? spriteAltas.Select(atlas => atlas.Find(spriteName)).FirstOrDefault(sprite => sprite is not null)
        : spriteTable?.GetSprite(spriteName);

    public override object? Convert(object? value, Type targetType) => value?.ToString() switch
    {
        null => nullSprite,
        "" => emptySprite,
        var name => GetSprite(name) ?? missingSprite,
    };
}
