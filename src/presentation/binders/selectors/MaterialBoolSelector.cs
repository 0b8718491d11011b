using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Gives the graphic on its node a material and a colour while a bound flag is on, such as grey for what is locked.
/// </summary>
public sealed class MaterialBoolSelector : Binder
{
    public string path = "";
    public bool inverse;
    public Color color = Color.White;
    public Material? material;

    private Graphic? graphic;
    private Color defaultColor;

    public bool IsEnabled
    {
        set => (graphic!.Material, graphic.Color) = value != inverse ? (material, color) : (null, defaultColor);
    }

    protected override void CreateBindings()
    {
        if (!Require("Graphic", out graphic))
            return;
        defaultColor = graphic.Color;
        Bind(path, nameof(IsEnabled));
    }
}
