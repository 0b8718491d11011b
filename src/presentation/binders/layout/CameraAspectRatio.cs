namespace Tessary.Caldrin;

/// <summary>Sizes the orthographic camera on its node, so that it sees the same width on a screen of any shape.</summary>
public sealed class CameraAspectRatio : Component
{
    /// <summary>Width over height of the screen that the scene was made for.</summary>
    public float original = 0.5625f;

    /// <summary>The camera's size on that screen.</summary>
    public float fitValue = 9.576181f;

    protected override void OnStart()
    {
        if (Node.Get<Camera>() is { IsOrthographic: true } fitCamera)
            fitCamera.OrthographicSize = fitValue * (original * Screen.Height / Screen.Width);
    }
}
