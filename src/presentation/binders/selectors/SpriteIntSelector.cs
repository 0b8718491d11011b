namespace Tessary.Caldrin;

/// <summary>Picks the sprite of the image on its node by a bound index.</summary>
public sealed class SpriteIntSelector : SpriteSelector
{
    public Sprite?[] sprite = [];

    public int IntValue
    {
        set => Show(value >= 0 && value < sprite.Length ? sprite[value] : DefaultSprite);
    }

    protected override void CreateBindings() => BindIfSet(path, nameof(IntValue));
}
