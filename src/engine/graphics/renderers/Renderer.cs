namespace Caldrin.Engine;

/// <summary>
/// Something with a place in the one drawing order: by layer, then order, then from far to near, then by hierarchy.
/// </summary>
public abstract class Sorted : Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }
}

/// <summary>Keeps everything under it together in the drawing order, where the group as a whole takes this place.</summary>
public sealed class SortingGroup : Sorted;

public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>A component that draws.</summary>
public abstract class Renderer : Sorted
{
    public Material? Material { get; set; }

    /// <summary>How the scene's <see cref="SpriteMask"/>s cut it.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>What it covers, in its node's space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The upright rectangle around it in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(Node.LocalToWorld.Flattened());

    /// <summary>Draws in its node's space.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>No camera stands for the overlay, which is drawn last, in screen pixels.</summary>
    protected internal virtual bool IsSeenBy(Camera? camera) =>
        camera is not null && Layers.Contains(camera.CullingMask, Node.Layer);
}
