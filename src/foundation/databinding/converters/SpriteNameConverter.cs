namespace Tessary.DataBinding;

/// <summary>Turns a name into a sprite, for as long as its node lives.</summary>
public class SpriteNameConverter : Component, IValueConverter
{
    public string converterName = nameof(SpriteNameConverter);
    public SpriteAtlas[] spriteAltas = [];

    /// <summary>Asked only when there is no atlas.</summary>
    public SpriteTable? spriteTable;
    public Sprite? missingSprite;
    public Sprite? nullSprite;
    public Sprite? emptySprite;

    public string Name => converterName;

    public virtual Sprite? GetSprite(string spriteName) => spriteAltas.Length > 0
        ? spriteAltas.Select(atlas => atlas.Find(spriteName)).FirstOrDefault(sprite => sprite is not null)
        : spriteTable?.GetSprite(spriteName);

    public object? Convert(object? value, Type targetType) => value?.ToString() switch
    {
        null => nullSprite,
        "" => emptySprite,
        var name => GetSprite(name) ?? missingSprite,
    };

    public object? ConvertBack(object? value, Type targetType) => (value as Sprite)?.Name;

    protected override void OnCreated() => ValueConverterProvider.Instance.Register(converterName, this);

    protected override void OnDestroyed() => ValueConverterProvider.Instance.Unregister(converterName, this);
}
