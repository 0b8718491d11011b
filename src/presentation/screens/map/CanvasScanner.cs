namespace Tessary.Caldrin;

/// <summary>
/// Records the settings with which a <see cref="CanvasData"/> was made from a scene. The game does not read it.
/// </summary>
public sealed class CanvasScanner : Component
{
    public CanvasData? data;
    public float sectionWidth;
    public float sectionHeight;
    public bool restraintAnchor;
}
