/*
 * Formats the bound value through the localised text of formatKey. The Text setter keeps the value
 * in shown, so that a language change can format it again without the source sending it anew.
 * ShowFormatted serves both cases, and its result tells OnLanguageChanged whether to apply the
 * style again.
 */
using System.Globalization;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Shows a bound value inside a localised format, such as "Level {0}", and follows the language.</summary>
public sealed class LocalizeTextBinder : Binder
{
    public string path = "";

    /// <summary>Empty to show the value as it is.</summary>
    public string formatKey = "";
    public TextStyle? textStyle;

    private Label? target;
    private object? shown;

    public object? Text
    {
        set
        {
            shown = value;
            if (string.IsNullOrEmpty(formatKey))
                target!.Text = value?.ToString();
            else
                ShowFormatted();
        }
    }

    protected override void CreateBindings()
    {
        textStyle ??= Assets.Find<TextStyle>(TextStyle.DefaultKey);
        if (!Require("Text", out target))
            return;
        Bind(path, nameof(Text));
        if (!string.IsNullOrEmpty(formatKey))
            Localization.Instance.LanguageChanged += OnLanguageChanged;
        if (textStyle is not null)
            TextStyle.MakeRoom(target);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Removing a handler that was never added does nothing, so this needs no check of
        // formatKey.
        Localization.Instance.LanguageChanged -= OnLanguageChanged;
    }

    private void OnLanguageChanged()
    {
        if (string.IsNullOrEmpty(formatKey))
            Log.Warning("Key is empty", Node);
        else if (ShowFormatted())
            textStyle?.ApplyStyle(target!);
    }

    private bool ShowFormatted()
    {
        // A missing or empty format leaves the label's previous text standing.
        if (Localization.Instance.Get(formatKey) is not { Length: > 0 } format)
        {
            Log.Warning($"Invalid key {formatKey}", Node);
            return false;
        }

        // "Level {0}" with 7 gives "Level 7"; a null value fills the placeholder with nothing.
        target!.Text = string.Format(CultureInfo.CurrentCulture, format, shown);
        return true;
    }
}
