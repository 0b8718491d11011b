namespace Tessary.Caldrin;

/// <summary>
/// Cuts along the straight line from where the pointer went down to where it goes up, and shows that line meanwhile.
/// </summary>
public sealed class SwipeSlicer : Component
{
    private const float Thickness = 0.1f;

    /// <summary>Told of every swipe, whether it cut anything or not.</summary>
    public CutMeshCtr? cutMeshCtr;

    /// <summary>A picture one unit wide that reaches one unit up from its node.</summary>
    public Template? indicatorPrefab;

    public float indicatorWidth = 0.1f;

    /// <summary>A picture of where to cut, hidden once the indicator shows.</summary>
    public Node? tipObj;

    private Vector2? startMousePosition;
    private Node? indicator;

    /// <summary>Something came apart. For the scene's sounds and effects.</summary>
    public Signal Sliced { get; } = new();

    /// <summary>A swipe cut nothing, from where to where in the world: it missed, or did not go right through.</summary>
    public Signal<(Vector2 From, Vector2 To)> Missed { get; } = new();

    protected override void OnFrame()
    {
        if (CutMeshCtr.instance is not { GameEnd: false })
            startMousePosition = null;
        else if (startMousePosition is null && MiniGamePointer.Pressed)
            startMousePosition = Input.Pointer;
        else if (startMousePosition is { } start && !Input.Held)
            Cut(start);
        ShowIndicator();
    }

    private void Cut(Vector2 start)
    {
        startMousePosition = null;
        if (Camera.Showing(Node) is { } camera)
        {
            var (from, to) = (camera.ScreenToWorld(start), camera.ScreenToWorld(Input.Pointer));
            if (Sliceable.SliceAll(from, to, Thickness))
                Sliced.Raise();
            else
                Missed.Raise((from, to));
        }

        cutMeshCtr?.LessRemainIndex();
    }

    private void ShowIndicator()
    {
        if (startMousePosition is not { } start || indicatorPrefab is null || Camera.Showing(Node) is not { } camera)
        {
            indicator?.Destroy();
            indicator = null;
            return;
        }

        indicator ??= indicatorPrefab.Instantiate(Node);
        indicator.SetActive(true);
        indicator.Position2D = camera.ScreenToWorld(start);
        var swipe = camera.ScreenToWorld(Input.Pointer) - indicator.Position2D;
        indicator.Angle = -float.RadiansToDegrees(MathF.Atan2(swipe.X, swipe.Y));
        indicator.LocalScale = new Vector3(indicatorWidth, swipe.Length(), swipe.Length());
        tipObj?.SetActive(false);
    }
}
