namespace Tessary.Caldrin;

/// <summary>Scenery that a timeline sets moving to the left, and that watches what its camera can see.</summary>
public abstract class Background : Component
{
    /// <summary>Runs the movement as soon as the speed is set, for trying a scene out.</summary>
    public bool isTest;

    public Camera? mainCamera;

    /// <summary>World units a second.</summary>
    public float speed;

    private Rect cameraBounds;

    protected override void OnStart() => isTest = false;

    protected override void OnLateFrame()
    {
        if (speed > 0)
            Step(Time.Delta);
    }

    protected abstract void Step(float seconds);

    /// <summary>The view reaches over the surround of a wide or tall window too, where the scenery goes on.</summary>
    protected void RefreshView()
    {
        if (mainCamera is { } camera)
        {
            var seen = camera.Target is null ? Screen.SeenSize / Screen.Size : Vector2.One;
            cameraBounds = Rect.Around(
                camera.Node.Position2D, 2 * camera.OrthographicSize * new Vector2(camera.Aspect, 1) * seen);
        }
    }

    protected bool IsInView(Renderer? renderer) => renderer is not null && renderer.Bounds.Overlaps(cameraBounds);
}
