using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// The game's letters: a character that a font lacks comes from the fallback. Measures are shares of the font size.
/// </summary>
internal static class Fonts
{
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline; capitals and Chinese characters both sit about the middle.</summary>
    public const float Ascent = 0.975f;

    private const string Main = "fonts/main";
    private const string Fallback = "fonts/fallback";
    private const float MeasuringSize = 100;
    private const float Slant = -0.2f;

    private static readonly Dictionary<string, SKTypeface> Faces = [];
    private static readonly Dictionary<(Font, int), Glyph> Glyphs = [];
    private static readonly Dictionary<(Font, float), SKFont> Sized = [];

    public static Glyph GlyphOf(Font font, int character)
    {
        if (!Glyphs.TryGetValue((font, character), out var glyph))
            Glyphs[(font, character)] = glyph = Find(font, character);
        return glyph;
    }

    public static SKFont At(Font font, float size)
    {
        if (!Sized.TryGetValue((font, size), out var sized))
        {
            Sized[(font, size)] = sized = new SKFont(Open(font.Key ?? Main), size)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
                Embolden = font.Style.HasFlag(FontStyle.Bold),
                SkewX = font.Style.HasFlag(FontStyle.Italic) ? Slant : 0,
            };
        }

        return sized;
    }

    private static Glyph Find(Font font, int character)
    {
        // The fallback has no bold cut to match the main font.
        foreach (var face in (ReadOnlySpan<Font>)[font, new(Fallback, font.Style | FontStyle.Bold)])
        {
            var sized = At(face, MeasuringSize);
            if (sized.GetGlyph(character) is > 0 and var id)
                return new Glyph(face, id, sized.GetGlyphWidths([id])[0] / MeasuringSize);
        }

        Log.Warning($"No font has the character U+{character:X4}");
        return new Glyph(font, 0, 0.6f);
    }

    private static SKTypeface Open(string key)
    {
        if (Faces.TryGetValue(key, out var face))
            return face;
        face = AssetFiles.FindBuiltIn(key, ".ttf") is { } path ? SKTypeface.FromFile(path) : null;
        if (face is null)
            Log.Error($"Missing or damaged font: {key}");
        return Faces[key] = face ?? SKTypeface.Default;
    }

    internal readonly record struct Glyph(Font Face, ushort Id, float Advance);
}
