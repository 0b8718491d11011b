namespace Caldrin.Engine;

[Flags]
public enum ClipCapabilities
{
    None = 0,
    Looping = 1,
    SpeedMultiplier = 8,

    /// <summary>Where two such clips of a track overlap, the weight passes from one to the other.</summary>
    Blending = 16,

    /// <summary>
    /// It only makes sense as it happens, as a sound or a burst of sparks does: a timeline started part of the way in leaves
    /// it out if it comes before that.
    /// </summary>
    Momentary = 32,
}

/// <summary>The data of a clip. Each time its timeline is played it makes a fresh behaviour.</summary>
public abstract class ClipAsset
{
    public virtual ClipCapabilities Capabilities => ClipCapabilities.None;

    public abstract ClipBehaviour CreateBehaviour();
}

/// <summary>How far a clip has got.</summary>
/// <param name="Binding">The track's bound object.</param>
/// <param name="Progress">From 0 to 1; 1 for a clip of no length.</param>
/// <param name="Weight">From 0 to 1, by the clip's fades.</param>
public readonly record struct ClipFrame(object? Binding, float Progress, float Weight);

/// <summary>A clip while its timeline plays. However long a frame is, it starts, and has a last frame at its very end.</summary>
public abstract class ClipBehaviour
{
    /// <summary>The time has reached the clip. This may start another timeline on the same director.</summary>
    public virtual void OnPlay(ClipFrame frame) { }

    public virtual void OnFrame(ClipFrame frame) { }

    /// <summary>The time has left the clip, or the timeline was stopped within it.</summary>
    public virtual void OnStop() { }

    /// <summary>A behaviour with the same values, for an asset that keeps one as its pattern.</summary>
    public ClipBehaviour Copy() => (ClipBehaviour)MemberwiseClone();
}
