namespace Caldrin.Content;

/// <summary>
/// For a puzzle whose playfield is wider than the screen's design width: while it is shown, the camera that shows it fits
/// that width to a screen as it fits the design width to others, a little farther off, so that nothing that the player must
/// reach or see at the playfield's sides is cut by the screen's edge. A screen wider than the design's shows more of the
/// scene at its sides all the same.
/// </summary>
public sealed class WidePlayfield : Component
{
    private const float DesignWidth = Screen.DesignWidth / Screen.PixelsPerUnit;

    /// <summary>How much must be seen across, in world units, about the middle of the world.</summary>
    public float width = DesignWidth;

    private CameraAspectRatio? fitting;
    private float designValue;

    // The camera that shows the puzzle is switched on only once the puzzle is in place, so it is looked for each frame
    // until it is found.
    protected override void OnFrame()
    {
        if (fitting is not null || Camera.Showing(Node)?.Node.Get<CameraAspectRatio>() is not { } found)
            return;
        (fitting, designValue) = (found, found.fitValue);
        found.fitValue = designValue * MathF.Max(width / DesignWidth, 1);
        found.Fit();
    }

    protected override void OnDisabled()
    {
        if (fitting is null)
            return;
        fitting.fitValue = designValue;
        fitting.Fit();
        fitting = null;
    }
}
