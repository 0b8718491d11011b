namespace Caldrin.Content;

/// <summary>
/// A price in gold that the player cannot pay yet is written in coral, as the house writes its own, and its button is faded,
/// so that nobody takes the offer for one within reach. Tapping it still says why it cannot be had.
/// </summary>
public sealed class PriceInReach : Component
{
    public Label price = null!;
    public long gold;

    private const float OutOfReach = 0.6f;

    private Color own;
    private CanvasGroup fade = null!;

    protected override void OnCreated()
    {
        own = price.Color;
        fade = Node.GetOrAdd<CanvasGroup>();
    }

    protected override void OnFrame()
    {
        var isShort = PlayerCharacter.Instance.Gold < gold;
        var shown = isShort ? Palette.Coral : own;
        if (price.Color != shown)
            price.Color = shown;
        fade.Alpha = isShort ? OutOfReach : 1;
    }
}
