namespace Tessary.Caldrin;

/// <summary>A label that asks its layout for a bounded width, so that a long text wraps. A bound of 0 is none.</summary>
public sealed class MultilineText : Label
{
    public float maxWidth;
    public float minWidth;

    public float preferredWidth => PreferredWidth;

    public override float PreferredWidth
    {
        get
        {
            var width = base.PreferredWidth;
            if (!MathUtility.Approximately(maxWidth, 0) && width > maxWidth)
                return maxWidth;
            return MathUtility.Approximately(minWidth, 0) ? width : MathF.Max(width, minWidth);
        }
    }
}
