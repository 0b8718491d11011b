namespace Caldrin.Content;

/// <summary>Where a label's text comes from. A plain string is a key of the language tables.</summary>
public sealed class Words
{
    private readonly Action<Label> supply;

    private Words(Action<Label> supply) => this.supply = supply;

    /// <summary>For a label that some other component fills.</summary>
    public static Words None => Literal("");

    public static implicit operator Words(string key) => By(() => new TextLocalize { key = key });

    /// <summary>The same in every language, such as a sign or a number.</summary>
    public static Words Literal(string text) => new(label => label.Text = text);

    /// <summary>A bound value as it stands, or in a format such as "+{0}".</summary>
    public static Words Bound(string path, string format = "") => By(() => new TextBinder { path = path, formatString = format });

    /// <summary>A bound value in the text of the language tables that has a place for it, such as "Level {0}".</summary>
    public static Words Phrase(string key, string path) => By(() => new LocalizeTextBinder { path = path, formatKey = key });

    /// <summary>The text of a bound key of the language tables.</summary>
    public static Words Translated(string keyPath) => By(() => new TranslatedTextBinder { path = keyPath });

    /// <summary>
    /// A bound whole number, with its digits grouped as the language does, in a format such as "+{0:N0}" for a gain.
    /// </summary>
    public static Words Number(string path, string format = "{0:N0}") =>
        By(() => new CultureTextBinder { textSourcePath = path, textFormatString = format });

    /// <summary>Left to any binder that writes to the label on its node.</summary>
    public static Words By(Func<Component> createBinder) => new(label => label.Node.Add(createBinder()));

    internal void Supply(Label label) => supply(label);
}
