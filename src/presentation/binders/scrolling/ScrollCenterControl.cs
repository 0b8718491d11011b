namespace Tessary.Caldrin;

/// <summary>On an item of a vertical scroll view: scrolls just far enough to bring the whole item into the window.</summary>
public sealed class ScrollCenterControl : UiComponent
{
    public ScrollView scroll = null!;

    /// <summary>The viewport.</summary>
    public UiRect scrollTransform = null!;

    public void CenterToItem()
    {
        var contentHeight = scroll.Content.Size.Y;
        var viewHeight = scrollTransform.Size.Y;
        var range = contentHeight - viewHeight;
        if (range <= 0)
            return;

        // Distances from the content's lower end.
        var scrolled = range * scroll.NormalizedPosition.Y;
        var item = contentHeight - (scrollTransform.Node.LocalPosition.Y - Node.LocalPosition.Y);
        var top = scrolled + viewHeight - (Rect.Size.Y / 2);
        var bottom = scrolled + (Rect.Size.Y / 2);
        if (item <= top && item >= bottom)
            return;

        var shift = item - (item > top ? top : bottom);
        scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = (scrolled + shift) / range };
    }
}
