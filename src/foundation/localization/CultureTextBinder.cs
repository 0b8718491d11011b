using System.Globalization;
using Tessary.DataBinding;

namespace Tessary;

/// <summary>Shows a bound number or date the way the game's language writes it.</summary>
public sealed class CultureTextBinder : Binder
{
    public string textSourcePath = "";
    public string textFormatString = "";

    private Label? target;
    private Binding? textBinding;

    /// <summary>A whole number that comes as text, as some counts are kept, is written as the number it is.</summary>
    public object? Text
    {
        set =>
            target!.Text = string.Format(
                Localization.Instance.CurrentCulture,
                textFormatString is { Length: > 0 } own ? own : "{0}",
                value is string digits && long.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : value);
    }

    protected override void CreateBindings()
    {
        if (!Require("Text", out target))
            return;
        textBinding = Bind(textSourcePath, nameof(Text));
        Localization.Instance.LanguageChanged += Reformat;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (textBinding is not null)
            Localization.Instance.LanguageChanged -= Reformat;
    }

    private void Reformat()
    {
        if (IsBound)
            textBinding!.UpdateTarget();
    }
}
