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

    /// <summary>The panel that this place belongs to, if it is on one.</summary>
    private Node? panel;

    /// <summary>
    /// The place of the screen shown last, if any is showing. A screen that is closing still shows while it fades out, but
    /// a notice that comes up then is meant for the screen that follows, and goes where that one wants it.
    /// </summary>
    public static ToastPlace? Current
    {
        get
        {
            var places = Shown.Value;
            for (var i = places.Count - 1; i >= 0; i--)
            {
                if (places[i].IsOnAnOpenScreen)
                    return places[i];
            }

            return null;
        }
    }

    private bool IsOnAnOpenScreen =>
        panel is null || ScreenManagerEx.Instance is not { } screens || screens.IsPanelOpened(panel);

    protected override void OnEnabled()
    {
        panel = null;
        for (var node = Node.Parent; node is not null && panel is null; node = node.Parent)
        {
            if (ScreenManagerEx.Instance?.GetPanelItem(node) is not null)
                panel = node;
        }

        Shown.Value.Add(this);
    }

    protected override void OnDisabled() => Shown.Value.Remove(this);
}
