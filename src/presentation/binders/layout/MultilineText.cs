namespace Tessary.Caldrin;

/// <summary>
/// A label that asks its layout for a bounded width, so that a long text wraps. A bound of 0 is none. A wrapped
/// text asks for the narrowest width that keeps its number of lines, so that the last line is not left holding a
/// word or a character or two.
/// </summary>
public sealed class MultilineText : Label
{
    // Balancing stops when the narrowest width that keeps the lines is known to within this, in pixels.
    private const float Closeness = 2;

    private readonly TextLayout trial = new();
    private (string Text, TextFormat Style, float Bound) balancedFor;
    private float balancedWidth;

    public float maxWidth;
    public float minWidth;

    public float preferredWidth => PreferredWidth;

    public override float PreferredWidth
    {
        get
        {
            var width = base.PreferredWidth;
            if (!MathUtility.Approximately(maxWidth, 0) && width > maxWidth)
                width = Balanced(width);
            return MathUtility.Approximately(minWidth, 0) ? width : MathF.Max(width, minWidth);
        }
    }

    private float Balanced(float natural)
    {
        if (balancedFor == (Text, Style, maxWidth))
            return balancedWidth;
        balancedFor = (Text, Style, maxWidth);

        var lines = LinesIn(maxWidth, out var size);
        var (narrow, wide) = (natural / lines, maxWidth);
        while (wide - narrow > Closeness)
        {
            var middle = (narrow + wide) / 2;
            if (LinesIn(middle, out var sizeThere) == lines && sizeThere == size)
                wide = middle;
            else
                narrow = middle;
        }

        return balancedWidth = wide;
    }

    private int LinesIn(float width, out int fontSize)
    {
        trial.Update(Text, Style, new Vector2(width, float.PositiveInfinity));
        fontSize = trial.FontSize;
        return trial.LineCount;
    }
}
