using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>
/// The pictures that go on past a backdrop's edges in a window of another shape, as a room's walls beside it and its ceiling
/// above it. Each is put up only once the window shows something past the edge that it lies beyond: a window of the
/// screen's own shape never shows them, and a picture that is put up is drawn ahead at full size, as every picture of a
/// scene is, which would keep megabytes of pixels for nothing. It sits on the backdrop, which stands in the middle of the
/// screen.
/// </summary>
public sealed class PastTheEdges : Component
{
    // Less than a pixel of the screen past an edge shows nothing there.
    private const float Slack = 1;

    private Vector2 followed;

    /// <summary>
    /// Each picture's key, where its middle lies from the backdrop's, and the edge that it lies wholly beyond: (-1, 0) for the
    /// left one, (0, 1) for the top one.
    /// </summary>
    public required (string Key, Vector2 Place, Vector2 Edge)[] Pictures { get; init; }

    /// <summary>The pictures put up so far, in the order of <see cref="Pictures"/>; null where none is.</summary>
    private Node?[] shown = [];

    /// <summary>Puts up what the window shows now, and lets the rest be. Called as the backdrop is built, and on each frame.</summary>
    public void Follow()
    {
        if (Screen.SeenSize == followed)
            return;
        followed = Screen.SeenSize;
        if (shown.Length != Pictures.Length)
            shown = new Node?[Pictures.Length];
        var size = Node.Get<UiRect>()?.Size ?? Vector2.Zero;
        var past = (Screen.SeenSize - size) / 2;
        for (var i = 0; i < Pictures.Length; i++)
        {
            var (key, place, edge) = Pictures[i];
            var seen = (edge.X != 0 && past.X >= Slack) || (edge.Y != 0 && past.Y >= Slack);
            if (shown[i] is { } picture)
                picture.SetActive(seen);
            else if (seen)
                shown[i] = Node.AddChild(Picture(key).Spreading(Spread.Ends).At(place.X, place.Y));
        }
    }

    protected override void OnFrame() => Follow();
}
