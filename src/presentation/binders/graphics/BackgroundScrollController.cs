namespace Tessary.Caldrin;

/// <summary>
/// Scrolls layers of background strips to the left without end: a strip that leaves the view joins the far end.
/// </summary>
public sealed class BackgroundScrollController : Component
{
    /// <summary>Its camera decides what is in view.</summary>
    public Canvas canvas = null!;
    public BackgroundLayer[] scrollLayer = [];

    /// <summary>Lines each layer's strips up after its first.</summary>
    public void AlignLayer()
    {
        foreach (var strips in scrollLayer.Select(layer => layer.background))
        {
            for (var i = 1; i < strips.Length; i++)
                strips[i].root.Node.LocalPosition =
                    strips[i - 1].root.Node.LocalPosition + (Vector3.UnitX * strips[i - 1].bounds.Width);
        }
    }

    protected override void OnStart()
    {
        foreach (var layer in scrollLayer)
        {
            layer.queuedBackground = [.. layer.background];
            foreach (var strip in layer.background)
                strip.Measure();
        }
    }

    protected override void OnFrame()
    {
        var view = canvas.Camera is { } camera
            ? Rect.Around(camera.Node.Position2D, new Vector2(camera.Aspect, 1) * 2 * camera.OrthographicSize)
            : Screen.Area;
        foreach (var layer in scrollLayer)
            layer.Advance(view);
    }
}

/// <summary>Strips that lie side by side and move together.</summary>
[Copied]
public sealed class BackgroundLayer
{
    /// <summary>Units a second along x; negative.</summary>
    public float speed;
    public BackgroundItem[] background = [];

    /// <summary>The strips from left to right as they lie now.</summary>
    public List<BackgroundItem> queuedBackground = [];

    internal void Advance(Rect view)
    {
        foreach (var strip in background)
            strip.root.Node.LocalPosition += Vector3.UnitX * speed * Time.Delta;
        if (queuedBackground is not [var first, ..] || first.WorldBox.Overlaps(view))
            return;

        var last = queuedBackground[^1];
        first.root.Node.LocalPosition =
            last.root.Node.LocalPosition + (Vector3.UnitX * (last.bounds.Width + first.bounds.Width) / 2);
        queuedBackground.RemoveAt(0);
        queuedBackground.Add(first);
    }
}

/// <summary>One strip of a background.</summary>
[Copied]
public sealed class BackgroundItem
{
    public UiRect root = null!;

    /// <summary>All that is shown under the root, in the root's space.</summary>
    public Rect bounds;

    internal Rect WorldBox
    {
        get
        {
            var scale = root.Node.WorldScale.XY();
            return Rect.Around(
                root.Node.Position2D + new Vector2(bounds.Center.X * scale.X, 0),
                bounds.Size * Vector2.Abs(scale));
        }
    }

    internal void Measure()
    {
        bounds = default;
        foreach (var rect in root.Node.GetAllInChildren<UiRect>())
            bounds = bounds.Union(rect.Area.Transformed((rect.Node.LocalToWorld * root.Node.WorldToLocal).Flattened()));
    }
}
