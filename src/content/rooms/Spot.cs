namespace Caldrin.Content;

/// <summary>Where something of the house stands, in pixels from the middle of the screen.</summary>
/// <param name="Id">Its row in the tables.</param>
/// <param name="X">The middle of its foot.</param>
/// <param name="Y">The ground under it.</param>
/// <param name="Width">Of its pictures, which have the same size at every level.</param>
/// <param name="Height">Likewise.</param>
public sealed record Spot(string Id, float X, float Y, float Width, float Height)
{
    /// <summary>Every picture leaves this much below the foot for its shadow.</summary>
    private const float ShadowRoom = 20;

    public Vector2 Middle => new(X, Y - ShadowRoom + (Height / 2));

    /// <summary>The same with a picture that does not change.</summary>
    public Node Still(string picture) =>
        Ui.Box(Id, 0, 0, Ui.Picture(picture).Sized(Width, Height).At(0, Middle.Y - Y)).At(X, Y);

    /// <summary>A node on the foot, so that it squashes and springs from there, with a bound picture on it.</summary>
    public Node Showing(string iconPath) => Ui.Box(Id, 0, 0,
            Ui.BoundIcon(iconPath, UIFlyItemBinder.AssetSystemConverter).Sized(Width, Height).At(0, Middle.Y - Y))
        .At(X, Y);
}
