namespace Caldrin.Engine;

/// <summary>Its sprite's shape shows or hides the renderers that have a <see cref="MaskInteraction"/>.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>It acts on renderers whose sorting order lies from this to <see cref="HighestOrder"/>.</summary>
    public int LowestOrder { get; set; } = int.MinValue;

    public int HighestOrder { get; set; } = int.MaxValue;
}
