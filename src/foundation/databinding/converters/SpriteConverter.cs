namespace Tessary.DataBinding;

/// <summary>A converter between names and sprites, which bindings can name for as long as its node lives.</summary>
public abstract class SpriteConverter(string defaultName) : Component, IValueConverter
{
    public string converterName = defaultName;

    public string Name => converterName;

    public abstract object? Convert(object? value, Type targetType);

    public object? ConvertBack(object? value, Type targetType) => (value as Sprite)?.Name;

    protected override void OnCreated() => ValueConverterProvider.Instance.Register(converterName, this);

    protected override void OnDestroyed() => ValueConverterProvider.Instance.Unregister(converterName, this);
}
