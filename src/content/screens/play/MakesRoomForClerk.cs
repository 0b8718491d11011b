namespace Caldrin.Content;

/// <summary>
/// While the clerk teaches the way home from a won level, the win's window stands higher, and a little smaller if it must, so
/// that he and his words fit below it: the picture of the win, what it paid, the outfit bar and Next all stay in sight.
/// </summary>
public sealed class MakesRoomForClerk : Binder
{
    // The counters along the top of the screen, and the clerk standing at its foot with his words beside his head.
    private const float CountersRoom = 150;
    private const float ClerkRoom = 540;

    // How far the ribbon rises over the window's top edge.
    private const float RibbonRise = 70;

    public string path = "";
    public UiRect window = null!;

    private bool isTaught;

    public bool IsTaught
    {
        set => isTaught = value;
    }

    protected override void CreateBindings() => Bind(path, nameof(IsTaught));

    protected override void OnLateFrame()
    {
        var rect = Node.Require<UiRect>();
        if (!isTaught)
        {
            Node.LocalScale = Vector3.One;
            rect.AnchoredPosition = Vector2.Zero;
            return;
        }

        var screen = rect.Area.Height;
        var (middle, height) = (window.AnchoredPosition.Y, window.SizeDelta.Y + RibbonRise);
        var scale = MathF.Min(1, (screen - CountersRoom - ClerkRoom) / height);
        var top = middle + (window.SizeDelta.Y / 2) + RibbonRise;
        Node.LocalScale = new Vector3(scale, scale, 1);
        rect.AnchoredPosition = new Vector2(0, (screen / 2) - CountersRoom - (scale * top));
    }
}
