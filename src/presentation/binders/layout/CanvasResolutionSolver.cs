namespace Tessary.Caldrin;

/// <summary>Scales a canvas to the width of a narrow screen, to the height of a wide one, and by a blend in between.</summary>
public sealed class CanvasResolutionSolver : Component
{
    public Canvas canvas = null!;

    /// <summary>The size that the canvas was laid out for.</summary>
    public Vector2 referenceSize = Screen.DesignSize;

    /// <summary>From 0, which matches the width, to 1, which matches the height.</summary>
    public static float MatchFor(float aspect) => Screen.MatchFor(aspect);

    protected override void OnStart()
    {
        var match = MatchFor(Screen.Aspect);
        var ratio = Screen.Size / referenceSize;
        canvas.ReferenceWidth = Screen.Width / (MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match));
    }
}
