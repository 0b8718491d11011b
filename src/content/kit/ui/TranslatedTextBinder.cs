namespace Caldrin.Content;

/// <summary>Shows the text of a bound key in the label on its node, and follows the language.</summary>
public sealed class TranslatedTextBinder : Binder
{
    public string path = "";

    private string? key;

    public string? Key
    {
        set
        {
            key = value;
            Show();
        }
    }

    protected override void CreateBindings()
    {
        Bind(path, nameof(Key));
        Localization.Instance.LanguageChanged += Show;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Localization.Instance.LanguageChanged -= Show;
    }

    private void Show() => Node.Require<Label>().Text = string.IsNullOrEmpty(key) ? "" : Localization.Instance.Get(key);
}
