namespace Caldrin.Engine;

/// <summary>One clip of a mixer's track; its weight is 0 outside the clip.</summary>
public readonly record struct MixerInput(ClipBehaviour Behaviour, float Weight);

/// <summary>Blends the clips of a track into the track's bound object. It lives for one playing of the timeline.</summary>
public abstract class Mixer
{
    /// <summary>Every frame, after the clips' own calls, with all clips of the track in their order.</summary>
    public abstract void OnFrame(object? binding, ReadOnlySpan<MixerInput> inputs);

    public virtual void OnDestroyed() { }
}
