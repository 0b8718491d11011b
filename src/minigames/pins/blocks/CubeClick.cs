namespace Tessary.Caldrin;

/// <summary>A piece that stops being solid and slides aside when it is tapped.</summary>
public sealed class CubeClick : Component
{
    private const float Speed = 3;

    /// <summary>A sibling, at the place to slide to.</summary>
    public Node tarTrans = null!;

    private bool isClick;

    /// <summary>For the scene's sounds and effects.</summary>
    public Signal Pulled { get; } = new();

    protected override void OnFrame()
    {
        if (!isClick && MiniGamePointer.Pressed && MiniGamePointer.IsOn(Node))
        {
            isClick = true;
            Node.EnableColliders(false);
            Node.ShowFirstChild(false);
            Pulled.Raise();
        }

        if (isClick && Node.SlideTowards(tarTrans.LocalPosition2D, Speed))
            isClick = false;
    }
}
