namespace Caldrin.Content;

/// <summary>A switch's knob slides to the right, and its track lights up, when it is on.</summary>
public sealed class SlidingKnob : ControlLook
{
    public required Node Knob { get; set; }

    /// <summary>Lies over the track that is seen when it is off.</summary>
    public required Image OnTrack { get; set; }

    /// <summary>From the middle to either end.</summary>
    public float Travel { get; set; }

    protected override float Wanted => Control is Toggle { IsOn: true } ? 1 : 0;

    protected override void Show(float amount)
    {
        Knob.LocalPosition2D = new Vector2(float.Lerp(-Travel, Travel, amount), 0);
        OnTrack.Color = Color.White.WithAlpha(amount);
    }
}
