namespace Caldrin.Engine;

/// <summary>Where something sits in a box. The values run in reading order, three to a row.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>From (0, 0) at the lower left to (1, 1).</summary>
    public static Vector2 Fraction(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - ((int)alignment / 3 / 2f));
}

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>A font by its asset key, thickened or slanted as asked. The default is the game's own.</summary>
public readonly record struct Font(string? Key = null, FontStyle Style = FontStyle.Normal);

/// <summary>How a text is set. Measures are pixels.</summary>
public sealed record TextFormat
{
    public Font Font { get; init; }

    public int FontSize { get; init; } = 40;

    /// <summary>When above 0, a text that does not fit its box shrinks, down to this size.</summary>
    public int SmallestFontSize { get; init; }

    public Alignment Alignment { get; init; } = Alignment.Center;

    public bool Wraps { get; init; } = true;

    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether the tags <c>color</c>, <c>size</c>, <c>b</c>, <c>i</c> and <c>quad</c> are read as markup.</summary>
    public bool IsRich { get; init; } = true;

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far a copy of the outline lies under the letters.</summary>
    public float ShadowDepth { get; init; }
}
