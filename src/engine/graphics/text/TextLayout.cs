using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>A text broken into lines and placed in a box. It is set again only when text, style or box change.</summary>
public sealed class TextLayout
{
    // Chinese may break between any two characters, but these never begin a line, and the opening ones never end it.
    private const string Closing = "，。、！？：；）」』》”’…,.!?:;)%";
    private const string Opening = "（「『《“‘(";
    private const int FirstWideCharacter = 0x2E80;
    private const float Tolerance = 0.5f;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private readonly List<Rect> cells = [];
    private readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    private string? text;
    private Vector2 box;
    private bool runsAreStale;

    public TextFormat Style { get; private set; } = new();

    /// <summary>The size in use, after shrinking to fit.</summary>
    public int FontSize { get; private set; }

    /// <summary>Of the lines as they were set.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>False when the text sticks out of its box.</summary>
    public bool Fits => Size.X <= box.X + Tolerance && Size.Y <= box.Y + Tolerance;

    internal List<(SKTextBlob Blob, Color? Color)> Runs
    {
        get
        {
            if (runsAreStale)
                BuildRuns();
            return runs;
        }
    }

    /// <summary>Returns whether anything changed. An infinite box measures the text at its full size.</summary>
    public bool Update(string newText, TextFormat style, Vector2 newBox)
    {
        if (newText == text && style == Style && newBox == box)
            return false;
        (text, Style, box) = (newText, style, newBox);
        Markup.Read(text, style, letters);

        FontSize = style.FontSize;
        while (!BreakLines() && style.SmallestFontSize > 0 && FontSize > style.SmallestFontSize)
            FontSize--;
        PlaceLetters();
        runsAreStale = true;
        return true;
    }

    /// <summary>
    /// The cell of the character at that index of the text, from the box's lower left corner; null inside a tag.
    /// </summary>
    public Rect? CellOf(int textIndex) =>
        letters.FindIndex(letter => letter.Index == textIndex) is >= 0 and var at ? cells[at] : null;

    /// <summary>Returns whether the text fits without splitting a word.</summary>
    private bool BreakLines()
    {
        lines.Clear();
        var limit = Style.Wraps ? (box.X + Tolerance) / FontSize : float.PositiveInfinity;
        var (start, lastBreak, width, splitsWord) = (0, 0, 0f, false);
        for (var i = 0; i < letters.Count; i++)
        {
            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            width += letters[i].Advance;
            var overflows = width > limit && i > start && letters[i].Character is not (' ' or '\n');
            if (!overflows && letters[i].Character != '\n')
                continue;

            splitsWord |= overflows && lastBreak <= start;
            var end = !overflows ? i + 1 : lastBreak > start ? lastBreak : i;
            lines.Add(Measure(start, end));
            (start, i, width) = (end, end - 1, 0);
        }

        lines.Add(Measure(start, letters.Count));
        Size =
            new Vector2(lines.Max(line => line.Width), lines.Sum(Pitch) - Pitch(lines[^1]) + (lines[^1].Size * Fonts.LineHeight));
        return Fits && !splitsWord;
    }

    private float Pitch(Line line) => line.Size * Fonts.LineHeight * Style.LineSpacing;

    private bool MayBreakBefore(int i)
    {
        var (before, after) = (letters[i - 1].Character, letters[i].Character);
        if (after == ' ' || Closing.Contains((char)after) || Opening.Contains((char)before))
            return false;
        return before is ' ' or '-' or >= FirstWideCharacter || after >= FirstWideCharacter;
    }

    private Line Measure(int start, int end)
    {
        var (width, inked, scale) = (0f, 0f, end > start ? 0f : 1f);
        for (var i = start; i < end; i++)
        {
            width += letters[i].Advance;
            scale = MathF.Max(scale, letters[i].Scale);
            if (letters[i].Character != ' ')
                inked = width;
        }

        return new Line(start, end, inked * FontSize, scale * FontSize);
    }

    private void PlaceLetters()
    {
        cells.Clear();
        var room = float.IsFinite(box.X + box.Y) ? box : Size;
        var alignment = Style.Alignment.Fraction();
        var top = Size.Y + ((room.Y - Size.Y) * alignment.Y);
        foreach (var line in lines)
        {
            var x = (room.X - line.Width) * alignment.X;
            var baseline = top - (line.Size * Fonts.Ascent);
            for (var i = line.Start; i < line.End; i++)
            {
                var size = letters[i].Scale * FontSize;
                cells.Add(new Rect(x, baseline - Descent(size), letters[i].Advance * FontSize, size));
                x += cells[i].Width;
            }

            top -= Pitch(line);
        }
    }

    /// <summary>Glyphs are placed with y down, as the drawing library sets them.</summary>
    private void BuildRuns()
    {
        runsAreStale = false;
        runs.ForEach(run => run.Blob.Dispose());
        runs.Clear();
        using var builder = new SKTextBlobBuilder();
        var inked = Enumerable.Range(0, letters.Count).Where(i => !letters[i].IsBlank);
        foreach (var sameColor in inked.GroupBy(i => letters[i].Color))
        {
            foreach (var run in sameColor.GroupBy(i => (letters[i].Glyph.Face, Size: cells[i].Height)))
            {
                builder.AddPositionedRun(
                    [.. run.Select(i => letters[i].Glyph.Id)],
                    Fonts.At(run.Key.Face, run.Key.Size),
                    [.. run.Select(i => new SKPoint(cells[i].X, -cells[i].Y - Descent(run.Key.Size)))]);
            }

            runs.Add((builder.Build()!, sameColor.Key));
        }
    }

    private static float Descent(float size) => size * 0.15f;

    private readonly record struct Line(int Start, int End, float Width, float Size);
}
