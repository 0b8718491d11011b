namespace Tessary.Caldrin;

/// <summary>A shutter that opens and closes at each tap. Its parent must stand at the world's origin.</summary>
public sealed class BlockLoopCtr : Component
{
    private static readonly Vector3 FogOutlet = new(2, -1.6f, 0);

    /// <summary>Where it stands when open.</summary>
    public Node nextTrans = null!;

    /// <summary>Let out by the first opening.</summary>
    public FogCol? fogCol;

    public float moveSpeed = 6;

    private Vector2 initPos;
    private Vector2? tarPos;
    private bool isOpen;
    private bool isFirst = true;

    /// <summary>For the scene's sounds and effects.</summary>
    public Signal Pulled { get; } = new();

    public bool IsSwithOpen() => isOpen;

    protected override void OnStart() => initPos = Node.Position2D;

    protected override void OnFrame()
    {
        if (MiniGamePointer.Pressed && MiniGamePointer.IsOn(Node))
            Toggle();
        if (tarPos is { } target && Node.SlideTowards(target, moveSpeed))
            tarPos = null;
    }

    private void Toggle()
    {
        isOpen = !isOpen;
        tarPos = isOpen ? nextTrans.Position2D : initPos;
        if (isFirst)
            fogCol?.SetTarPos(FogOutlet);
        isFirst = false;
        Pulled.Raise();
    }
}
