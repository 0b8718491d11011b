namespace Caldrin.Content;

/// <summary>
/// Turns the tutorial's hand upside down while it would reach past the foot of the screen, so that at a button low on the
/// screen it points down from above rather than lying half out of the picture.
/// </summary>
public sealed class HandStaysInPicture : Component
{
    public UiRect screen = null!;
    public UiRect picture = null!;

    protected override void OnLateFrame()
    {
        // The picture hangs below and to the right of the fingertip, its pivot.
        var below = picture.SizeDelta.Y * picture.Pivot.Y;
        var fingertip = screen.Node.PointToLocal(Node.Position2D);
        var flips = fingertip.Y - below < screen.Area.Bottom;
        var upright = MathF.Abs(Node.LocalScale.Y);
        Node.LocalScale = Node.LocalScale with { Y = flips ? -upright : upright };
    }
}
