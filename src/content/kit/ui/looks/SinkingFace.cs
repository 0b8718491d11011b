namespace Caldrin.Content;

/// <summary>
/// A thick button's face rises a little under the pointer, sinks when pressed, and is grey while it cannot be used.
/// </summary>
public sealed class SinkingFace : ControlLook
{
    private const float PressedShare = 0.8f;
    private const float HoveredShare = -0.2f;

    [Copied]
    private (Sprite? Face, Sprite? Edge) own;

    public required Image Face { get; set; }

    public required Image Edge { get; set; }

    /// <summary>How high the face stands over its edge.</summary>
    public float Depth { get; set; }

    /// <summary>Off for a button that should keep its colour while it waits its turn.</summary>
    public bool TurnsGrey { get; set; } = true;

    public Sprite? GreyFace { get; set; }

    public Sprite? GreyEdge { get; set; }

    protected override float Wanted =>
        Control.IsPressed ? PressedShare : Control is { IsHovered: true, IsUsable: true } ? HoveredShare : 0;

    protected override void Show(float amount) => Face.Rect.AnchoredPosition = new Vector2(0, Depth * (0.5f - amount));

    protected override void OnCreated() => own = (own.Face ?? Face.Sprite, own.Edge ?? Edge.Sprite);

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        (Face.Sprite, Edge.Sprite) = TurnsGrey && !Control.Interactable ? (GreyFace, GreyEdge) : own;
    }
}
