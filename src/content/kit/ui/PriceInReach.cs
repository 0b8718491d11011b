namespace Caldrin.Content;

/// <summary>
/// A price in gold that the player cannot pay yet is written in coral, as the house writes its own, so that nobody takes the
/// offer for one within reach. Tapping it still says why it cannot be had.
/// </summary>
public sealed class PriceInReach : Component
{
    public Label price = null!;
    public long gold;

    private Color own;

    protected override void OnCreated() => own = price.Color;

    protected override void OnFrame()
    {
        var shown = PlayerCharacter.Instance.Gold < gold ? Palette.Coral : own;
        if (price.Color != shown)
            price.Color = shown;
    }
}
