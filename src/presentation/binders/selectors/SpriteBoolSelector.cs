namespace Tessary.Caldrin;

/// <summary>Shows another sprite in the image on its node while a bound flag is on.</summary>
public sealed class SpriteBoolSelector : SpriteSelector
{
    public bool inverse;
    public Sprite? sprite;

    public bool IsEnabled
    {
        set => Show(value != inverse ? sprite : DefaultSprite);
    }

    protected override void CreateBindings() => Bind(path, nameof(IsEnabled));
}
