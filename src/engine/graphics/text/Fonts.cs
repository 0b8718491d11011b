using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>The game's letters: each character comes from the first font that has it. Measures are shares of the font size.</summary>
internal static class Fonts
{
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline; capitals and Chinese characters both sit about the middle.</summary>
    public const float Ascent = 0.975f;

    private const float MeasuringSize = 100;

    private static readonly string[] Files = ["fonts/main", "fonts/fallback"];
    private static readonly SKTypeface?[] Faces = new SKTypeface?[Files.Length];
    private static readonly Dictionary<int, Glyph> Glyphs = [];
    private static readonly Dictionary<(int Face, float Size), SKFont> Sized = [];

    public static Glyph GlyphOf(int character)
    {
        if (!Glyphs.TryGetValue(character, out var glyph))
            Glyphs[character] = glyph = Find(character);
        return glyph;
    }

    public static SKFont At(int face, float size)
    {
        if (!Sized.TryGetValue((face, size), out var font))
        {
            Sized[(face, size)] = font = new SKFont(Faces[face] ??= Open(Files[face]), size)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,

                // The fallback has no bold cut to match the main font.
                Embolden = face > 0,
            };
        }

        return font;
    }

    private static Glyph Find(int character)
    {
        for (var face = 0; face < Files.Length; face++)
        {
            var font = At(face, MeasuringSize);
            if (font.GetGlyph(character) is > 0 and var id)
                return new Glyph(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
        }

        Log.Warning($"No font has the character U+{character:X4}");
        return new Glyph(0, 0, 0.6f);
    }

    private static SKTypeface Open(string key)
    {
        if (AssetFiles.FindBuiltIn(key, ".ttf") is { } path && SKTypeface.FromFile(path) is { } face)
            return face;
        Log.Error($"Missing or damaged font: {key}");
        return SKTypeface.Default;
    }

    internal readonly record struct Glyph(int Face, ushort Id, float Advance);
}
