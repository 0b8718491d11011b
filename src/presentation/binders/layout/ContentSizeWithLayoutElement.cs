using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Takes the size that the first layout element on its node prefers, a frame after each layout pass.</summary>
public sealed class ContentSizeWithLayoutElement : LayoutComponent, ISelfSizing
{
    public bool horizontal;
    public bool vertical;

    public void Fit(Axis axis)
    {
        if (axis == Axis.X ? horizontal : vertical)
            StartRoutine(FitInNextFrame(axis));
    }

    private IEnumerator FitInNextFrame(Axis axis)
    {
        yield return null;
        if (Node.Get<ILayoutElement>() is { } element)
            Rect.Size = Rect.Size.WithElement((int)axis, element.Measure(axis).Preferred);
    }
}
