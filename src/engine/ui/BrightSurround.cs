namespace Caldrin.Engine;

/// <summary>
/// On a screen whose scenery has pictures of its own drawn for beyond its sides, as a room's walls and floor are: while it
/// shows, the surround of a window of another shape shows them as brightly as the picture, not dimmed towards the window's
/// edges, since what it shows there is more of the same place rather than a backdrop spread far out.
/// </summary>
public sealed class BrightSurround : Component
{
    private static readonly PerGame<List<BrightSurround>> Shown = new(() => []);

    public static bool IsShown => Shown.Value.Count > 0;

    protected override void OnEnabled() => Shown.Value.Add(this);

    protected override void OnDisabled() => Shown.Value.Remove(this);
}
