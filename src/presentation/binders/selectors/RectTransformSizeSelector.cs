namespace Tessary.Caldrin;

/// <summary>Gives its rectangle another size while a bound flag is on.</summary>
public sealed class RectTransformSizeSelector : SizeSelector
{
    public bool inverse;
    public Vector2 size;

    public bool IsEnabled
    {
        set => Resize(value != inverse ? size : null);
    }

    protected override void CreateBindings() => Bind(path, nameof(IsEnabled));
}
