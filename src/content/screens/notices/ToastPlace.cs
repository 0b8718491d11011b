namespace Caldrin.Content;

/// <summary>
/// Where a screen wants its notices: they hang from this node's point, or stand on it and stack upwards, over a stretch
/// that holds nothing that the player must see while a notice lasts. The screen shown last wins; without one, notices
/// stand under the title ribbons.
/// </summary>
public sealed class ToastPlace : Component
{
    private static readonly PerGame<List<ToastPlace>> Shown = new(() => []);

    /// <summary>Later notices stand on earlier ones, in place of hanging under them.</summary>
    public bool rises;

    /// <summary>The place of the screen shown last, if any is showing.</summary>
    public static ToastPlace? Current => Shown.Value is { Count: > 0 } places ? places[^1] : null;

    protected override void OnEnabled() => Shown.Value.Add(this);

    protected override void OnDisabled() => Shown.Value.Remove(this);
}
