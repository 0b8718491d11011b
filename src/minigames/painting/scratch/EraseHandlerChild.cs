namespace Tessary.Caldrin;

/// <summary>A second picture that is rubbed along with an <see cref="EraseHandler"/>'s while the finger is down.</summary>
public sealed class EraseHandlerChild : Component
{
    public int brushRadius = 50;

    /// <summary>The pixels that the pointer travels between two rubs.</summary>
    public float drawOffset = 10;

    /// <summary>The picture stands on the middle of the screen's bottom edge, not in its corner.</summary>
    public bool isCentred;

    private ScratchLayer? layer;

    /// <summary>The level is won, and this picture is rubbed no more.</summary>
    public bool isGameOver { get; internal set; }

    /// <summary>Makes the picture whole again.</summary>
    public void OnPointerUp() => layer?.Restore();

    protected override void OnStart() => layer = new ScratchLayer(Node.Require<RawImage>()) { IsCentred = isCentred };

    protected override void OnFrame()
    {
        if (isGameOver)
            return;
        if (Input.Pressed)
            layer?.BeginStroke(Input.Pointer);
        else if (Input.Held)
            layer?.RubTo(Input.Pointer, brushRadius, drawOffset);
    }
}
