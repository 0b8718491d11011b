/*
 * Represents a colour as four floats and builds it from bytes, packed numbers or text. Channels
 * are stored as given, without clamping. Text goes through TryParse, which hands its digits to Hex
 * and FromBytes; the color tag in Markup relies on its result to tell a tag from plain text.
 */
using System.Globalization;

namespace Caldrin.Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// Equals default(Color), because default skips the constructor and its alpha of 1.
    /// </summary>
    public static Color Clear => new(0, 0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    /// <summary>
    /// Alpha is multiplied too, so White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or the name of a web colour.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // Stays the result whenever parsing fails.
        color = White;
        if (text is not ['#', .. var digits])
        {
            // FromName does not throw on an unknown name, so IsKnownColor decides; it also accepts
            // system colour names.
            var named = System.Drawing.Color.FromName(text ?? "");
            if (named.IsKnownColor)
                color = FromBytes(named.R, named.G, named.B, named.A);
            return named.IsKnownColor;
        }

        // Doubles each digit: "F80" becomes "FF8800".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        // Padding with F makes six digits opaque: "FF8800" is read as FF8800FF.
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        // The upper 24 bits are the colour and the low byte the alpha, so 80 at the end gives 128
        // / 255, about 0.5.
        color = Hex(rgba >> 8).WithAlpha((byte)rgba / 255f);
        return true;
    }

    /// <summary>The amount is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        Maths.Lerp(from.R, to.R, amount),
        Maths.Lerp(from.G, to.G, amount),
        Maths.Lerp(from.B, to.B, amount),
        Maths.Lerp(from.A, to.A, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
