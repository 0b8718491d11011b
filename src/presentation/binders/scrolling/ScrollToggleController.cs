using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Makes a scroll view a pager: a bound index jumps to a page, and scrolling by hand moves the highlight to the page in sight
/// without telling the source.
/// </summary>
public sealed class ScrollToggleController : Binder
{
    public string path = "";

    /// <summary>The last page's index.</summary>
    public int indexMax;
    public Config[] configs = [];
    public bool horizontal;
    public ScrollView scrollRect = null!;

    private Config? current;

    public int FocusIndex
    {
        set
        {
            if (value < 0 || value >= configs.Length)
                return;
            Highlight(configs[value]);
            var focus = value == 0 ? 1 : value == indexMax ? 0 : configs[value].focus;
            scrollRect.NormalizedPosition = scrollRect.NormalizedPosition.WithElement(ScrollAxis, focus);
        }
    }

    private int ScrollAxis => (int)(horizontal ? Axis.X : Axis.Y);

    protected override void CreateBindings()
    {
        current = configs.FirstOrDefault();
        scrollRect.Scrolled.Add(OnScrolled);
        BindIfSet(path, nameof(FocusIndex));
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        scrollRect.Scrolled.Remove(OnScrolled);
    }

    private void OnScrolled(Vector2 position)
    {
        var along = position[ScrollAxis];
        if (current is null || along <= current.range.Y || along >= current.range.X)
            Highlight(PageAt(Maths.Clamp01(along)));
    }

    private Config? PageAt(float along) => Array.Find(configs, page => page.range.Y <= along && along <= page.range.X);

    private void Highlight(Config? page)
    {
        current = page;
        foreach (var node in page?.target ?? [])
            node.SetActive(true);
        foreach (var node in page?.inverseTarget ?? [])
            node.SetActive(false);
    }

    /// <param name="range">The normalised positions that belong to the page: x is the upper bound, y the lower.</param>
    /// <param name="focus">The position to jump to, for a page that is neither the first nor the last.</param>
    /// <param name="target">The page's highlights.</param>
    /// <param name="inverseTarget">Those of all other pages.</param>
    [Copied]
    public sealed record Config(Vector2 range, float focus, Node[] target, Node[] inverseTarget);
}
