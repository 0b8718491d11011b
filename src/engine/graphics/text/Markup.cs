/*
 * Turns a string into the flat list of letters that TextLayout breaks into lines, places and
 * draws. Read walks the text once; its local function Apply consumes known tags by pushing or
 * popping the colour and scale stacks, whose tops are stamped on the letters that follow. Scales
 * and advances are shares of the font size, so the layout can shrink a text without reading it
 * again.
 */
using System.Globalization;
using System.Text;

namespace Caldrin.Engine;

/// <summary>One character to set, or the blank square of a <c>quad</c> tag, with its place in the source text.</summary>
internal readonly record struct Letter(int Index, int Character, float Scale, Color? Color, Font Font = default)
{
    public const int Quad = 0xFFFC;

    public bool IsBlank => Character is ' ' or '\n' or '\u00A0' or Quad;

    /// <summary>
    /// Blanks are looked up as a space, so a line break or quad never searches the fonts for a
    /// character of its own.
    /// </summary>
    public Fonts.Glyph Glyph => Fonts.GlyphOf(Font, IsBlank ? ' ' : Character);

    public float Advance => Scale * Character switch
    {
        Quad => 1,
        '\n' => 0,
        _ => Glyph.Advance,
    };
}

/// <summary>Turns a text with tags into letters. What is not a known tag is shown as it stands.</summary>
internal static class Markup
{
    public static void Read(string text, TextFormat style, List<Letter> letters)
    {
        letters.Clear();
        // The bottom entries stand for untagged text. Closing tags pop only above them, so Peek
        // always finds a value.
        Stack<Color?> colors = new([null]);
        Stack<float> scales = new([1]);
        for (var index = 0; index < text.Length;)
        {
            var tagEnd = style.IsRich && text[index] == '<' ? text.IndexOf('>', index) : -1;
            // When Apply refuses, only the '<' becomes a letter and reading resumes right behind
            // it, so in "<x<b>" the inner tag still counts.
            if (tagEnd > 0 && Apply(text[(index + 1)..tagEnd], index))
            {
                index = tagEnd + 1;
                continue;
            }

            // A surrogate pair gives one letter and advances by two; a broken half gives U+FFFD
            // and advances by one.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (rune.Value != '\r')
                letters.Add(new Letter(index, rune.Value == '\t' ? ' ' : rune.Value, scales.Peek(), colors.Peek(), style.Font));
            index += length;
        }

        bool Apply(string tag, int index)
        {
            // Splits at the first separator only: "quad size=60 width=1" gives "quad" and "size=60
            // width=1".
            switch (tag.Split(['=', ' '], 2))
            {
                case ["color", var value] when Color.TryParse(value.Trim('"'), out var color):
                    colors.Push(color);
                    return true;
                case ["size", var value] when ScaleOf(value) is { } scale:
                    scales.Push(scale);
                    return true;
                case ["quad", var attributes]:
                    var size = attributes.Split(' ').FirstOrDefault(each => each.StartsWith("size=", StringComparison.Ordinal));
                    letters.Add(new Letter(index, Letter.Quad, ScaleOf(size?["size=".Length..]) ?? scales.Peek(), null));
                    return true;
                case ["/color"] when colors.Count > 1:
                    colors.Pop();
                    return true;
                case ["/size"] when scales.Count > 1:
                    scales.Pop();
                    return true;
                default:
                    // The one font is bold already and has no italics.
                    return tag is "b" or "/b" or "i" or "/i";
            }
        }

        // At font size 40, "60" gives 1.5. Null, "50%", 0 and 1000 give null, which leaves a size
        // tag as plain text and a quad at the current scale.
        float? ScaleOf(string? size) =>
            float.TryParse(size, CultureInfo.InvariantCulture, out var pixels) && pixels is > 0 and < 1000
                ? pixels / style.FontSize
                : null;
    }
}
