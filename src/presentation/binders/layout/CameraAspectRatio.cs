namespace Tessary.Caldrin;

/// <summary>Sizes the orthographic camera on its node, so that it sees the same width on a screen of any shape.</summary>
public sealed class CameraAspectRatio : Component
{
    /// <summary>Width over height of the screen that the scene was made for.</summary>
    public float original = 0.5625f;

    /// <summary>The camera's size on that screen.</summary>
    public float fitValue = 9.576181f;

    private Camera? fitCamera;
    private float fittedAspect;
    private float fittedValue;

    /// <summary>
    /// The orthographic size that shows the whole of a screen of the shape <paramref name="original"/>: its width on a
    /// taller screen, and its height on a wider one, whose sides show more of the scene. Kept to the width alone, a wider
    /// screen would lose the top and bottom of what the scene was made to show, under the buttons at the screen's edges.
    /// </summary>
    public static float SizeFor(float fitValue, float original) => fitValue * MathF.Max(original / Screen.Aspect, 1);

    protected override void OnStart()
    {
        fitCamera = Node.Get<Camera>();
        Fit();
    }

    // A phone keeps its shape; a window that the player drags takes a new one, which the view follows. A scene that needs
    // more than the design's width seen sets another fit value while it is shown, which the view follows as well.
    protected override void OnFrame()
    {
        if (fitCamera is not null && (Screen.Aspect != fittedAspect || fitValue != fittedValue))
            Fit();
    }

    /// <summary>Sizes the camera now, rather than at the next frame.</summary>
    public void Fit()
    {
        (fittedAspect, fittedValue) = (Screen.Aspect, fitValue);
        if ((fitCamera ??= Node.Get<Camera>()) is { IsOrthographic: true } camera)
            camera.OrthographicSize = SizeFor(fitValue, original);
    }
}
