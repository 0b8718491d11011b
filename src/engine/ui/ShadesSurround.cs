namespace Caldrin.Engine;

/// <summary>
/// On a picture that dims the whole screen under a window: while it shows, the surround of a window of another shape is
/// dimmed by its colour too, so that nothing there stays brighter than the scene that it spreads.
/// </summary>
public sealed class ShadesSurround : Component
{
    private static readonly PerGame<List<ShadesSurround>> Shown = new(() => []);

    private IColored? shade;

    /// <summary>The colour of the most opaque shade that shows, or a clear one.</summary>
    public static Color Strongest
    {
        get
        {
            var strongest = Color.Clear;
            foreach (var each in Shown.Value)
            {
                // A panel that fades in brings its shade with it.
                if (each.shade?.Color is { } color && color.A * CanvasGroup.AlphaOf(each.Node) is var alpha && alpha > strongest.A)
                    strongest = color with { A = alpha };
            }

            return strongest;
        }
    }

    protected override void OnEnabled()
    {
        shade = Node.Get<IColored>();
        Shown.Value.Add(this);
    }

    protected override void OnDisabled() => Shown.Value.Remove(this);
}
