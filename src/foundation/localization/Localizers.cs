namespace Tessary;

/// <summary>
/// Puts localised content on the widget of its node when it starts and after every change of language, even while hidden.
/// </summary>
public abstract class Localizer<TWidget> : Component where TWidget : Component
{
    protected TWidget Target => Node.Require<TWidget>();

    protected abstract void Localize();

    protected override void OnStart()
    {
        Localization.Instance.LanguageChanged += Localize;
        Localize();
    }

    protected override void OnDestroyed()
    {
        if (HasStarted)
            Localization.Instance.LanguageChanged -= Localize;
    }

    /// <summary>Null, with a warning, when the key has no text.</summary>
    protected string? TextOf(string key)
    {
        if (Localization.Instance.Get(key) is { Length: > 0 } text)
            return text;
        Log.Warning(string.IsNullOrEmpty(key) ? "Key is empty" : $"Invalid key {key}", Node);
        return null;
    }
}

/// <summary>A fixed text on a label.</summary>
public sealed class TextLocalize : Localizer<Label>
{
    public string key = "";
    public TextStyle? textStyle;

    protected override void OnStart()
    {
        textStyle ??= Assets.Find<TextStyle>(TextStyle.DefaultKey);
        base.OnStart();
        if (textStyle is not null)
            TextStyle.MakeRoom(Target);
    }

    protected override void Localize()
    {
        if (TextOf(key) is not { } text)
            return;
        Target.Text = text;
        textStyle?.ApplyStyle(Target);
    }
}

/// <summary>A fixed text in the world.</summary>
public sealed class TextLocalizeNoUI : Localizer<WorldText>
{
    public string key = "";

    protected override void Localize() => Target.Text = TextOf(key) ?? Target.Text;
}

/// <summary>A fixed text in the world, styled by language.</summary>
public sealed class ThreeDTextLocalize : Localizer<WorldText>
{
    public string key = "";
    public TextStyle? textStyle;

    protected override void Localize()
    {
        if (TextOf(key) is not { } text)
            return;
        Target.Text = text;
        (textStyle ??= Assets.Find<TextStyle>(TextStyle.DefaultKey))?.ApplyStyle(Target);
    }
}

/// <summary>A picture that differs by language. Where a language lacks it, the last one stays.</summary>
public sealed class ImageLocalize : Localizer<Image>
{
    public string spriteName = "";
    public bool nativeSize = true;

    protected override void Localize()
    {
        if (string.IsNullOrEmpty(spriteName))
        {
            Log.Warning("SpriteName is null", Node);
        }
        else if (Localization.Instance.GetSprite(spriteName) is { } sprite)
        {
            Target.Sprite = sprite;
            if (nativeSize)
                Target.SetNativeSize();
        }
    }
}

/// <summary>A mark on texts that follow the language's style; it does nothing by itself.</summary>
public sealed class TextStyleLocalize : Component;
