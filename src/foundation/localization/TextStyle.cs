using Tessary.Data;

namespace Tessary;

/// <summary>The font and look of texts in each language. A language that two groups name takes the first.</summary>
public sealed class TextStyle
{
    /// <summary>The asset key of the style of every localised text that has none of its own.</summary>
    public const string DefaultKey = "FontTextStyle";

    private const float RoomForTallFonts = 1.2f;

    public bool enableColor;
    public bool enableFontStyle;
    public bool enableResize;

    /// <summary>A font's asset key; null for the game's own.</summary>
    public string? defaultFont;
    public List<Group> groups = [];

    private Style? Current
    {
        get
        {
            Language language = Localization.Instance.Language;
            return groups.Find(group => Localization.ConvertLanguageFlag(group.languageFlag).Contains(language))?.style;
        }
    }

    /// <summary>Called once for a styled label: other fonts need taller lines than the one it was laid out with.</summary>
    public static void MakeRoom(Label text) => text.Rect.SizeDelta *= new Vector2(1, RoomForTallFonts);

    public void ApplyStyle(Label text)
    {
        text.Style = Restyle(text, text.Style);
        if (enableResize && Current is { } style)
            text.Style = text.Style with { SmallestFontSize = style.resizeMinSize, FontSize = style.resizeMaxSize };
    }

    public void ApplyStyle(WorldText text) => text.Style = Restyle(text, text.Style);

    private TextFormat Restyle(IColored text, TextFormat format)
    {
        if (Current is not { } style)
            return format with { Font = format.Font with { Key = defaultFont } };
        if (enableColor)
            text.Color = style.color;
        return format with { Font = new Font(style.font, enableFontStyle ? style.fontStyle : format.Font.Style) };
    }

    public sealed record Group(LanguageFlag languageFlag, Style style);

    public sealed class Style
    {
        public string? font;
        public int fontSize;
        public int resizeMinSize;
        public int resizeMaxSize;
        public FontStyle fontStyle;
        public Color color = Color.White;
    }
}
