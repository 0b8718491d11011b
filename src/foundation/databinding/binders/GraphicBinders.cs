using System.Globalization;

namespace Tessary.DataBinding;

/// <summary>Shows a bound value as the text of the label on its node.</summary>
public sealed class TextBinder : Binder
{
    public string path = "";

    /// <summary>Optional, such as "{0}%".</summary>
    public string formatString = "";

    private Label? label;

    public object? Text
    {
        set =>
            label!.Text = string.IsNullOrEmpty(formatString)
                ? value?.ToString()
                : string.Format(CultureInfo.CurrentCulture, formatString, value);
    }

    protected override void CreateBindings()
    {
        if (Require("Text", out label))
            Bind(path, nameof(Text));
    }
}

/// <summary>Shows a bound sprite, usually a name that a converter looks up.</summary>
public sealed class ImageBinder : Binder
{
    public string path = "";

    [ConverterNamePopup]
    public string converterName = "";

    protected override void CreateBindings()
    {
        if (Require("Image", out Image? image))
            BindTo(image, path, nameof(Image.Sprite), converterName);
    }
}

public sealed class ColorBinder : Binder
{
    public string path = "";

    protected override void CreateBindings()
    {
        if (Require("Graphic", out Graphic? graphic))
            BindTo(graphic, path, nameof(Graphic.Color));
    }
}

public sealed class FillAmountBinder : Binder
{
    public string path = "";

    protected override void CreateBindings()
    {
        if (Require("Image", out Image? image))
            BindTo(image, path, nameof(Image.FillAmount));
    }
}
