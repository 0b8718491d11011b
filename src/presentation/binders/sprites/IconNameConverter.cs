using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Turns a name into a sprite of a table, with placeholders for an unknown name and for none.</summary>
public sealed class IconNameConverter() : SpriteConverter(nameof(IconNameConverter))
{
    public SpriteTable spriteTable = null!;

    /// <summary>For a name that the table lacks.</summary>
    public Sprite? dummySprite;
    public Sprite? emptySprite;

    public override object? Convert(object? value, Type targetType) =>
        value?.ToString() is { Length: > 0 } name ? spriteTable.GetSprite(name) ?? dummySprite : emptySprite;
}
