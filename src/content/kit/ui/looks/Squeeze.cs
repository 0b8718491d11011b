namespace Caldrin.Content;

/// <summary>A flat button shrinks a little while it is pressed.</summary>
public sealed class Squeeze : ControlLook
{
    private const float PressedScale = 0.94f;

    [Copied]
    private float applied = 1;

    protected override float Wanted => Control.IsPressed ? PressedScale : 1;

    protected override void Show(float amount)
    {
        Node.LocalScale *= new Vector3(amount / applied, amount / applied, 1);
        applied = amount;
    }
}
