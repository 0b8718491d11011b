namespace Caldrin.Engine;

/// <summary>
/// On a picture that dims the whole screen under a window: while it shows, the surround of a window of another shape is
/// dimmed by its colour too, so that nothing there stays brighter than the scene that it spreads.
/// </summary>
public sealed class ShadesSurround : Component
{
    private static readonly PerGame<List<ShadesSurround>> Shown = new(() => []);

    private IColored? shade;

    /// <summary>
    /// The shades that show, laid one over another as they are over the screen, as one colour; a clear one when none shows.
    /// A curtain between scenes may close over a panel's shade, or a panel's over the curtain.
    /// </summary>
    public static Color Combined
    {
        get
        {
            var combined = Color.Clear;
            foreach (var each in Shown.Value)
            {
                // A panel that fades in brings its shade with it.
                var color = each.shade?.Color ?? Color.Clear;
                var alpha = color.A * CanvasGroup.AlphaOf(each.Node);
                if (alpha <= 0)
                    continue;
                var under = combined.A * (1 - alpha);
                var over = alpha + under;
                combined = new Color(
                    ((color.R * alpha) + (combined.R * under)) / over,
                    ((color.G * alpha) + (combined.G * under)) / over,
                    ((color.B * alpha) + (combined.B * under)) / over,
                    over);
            }

            return combined;
        }
    }

    protected override void OnEnabled()
    {
        shade = Node.Get<IColored>();
        Shown.Value.Add(this);
    }

    protected override void OnDisabled() => Shown.Value.Remove(this);
}
