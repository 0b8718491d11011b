namespace Tessary.Caldrin;

/// <summary>Blends the volume of the <see cref="AudioSource"/> that it is bound to.</summary>
public sealed class AudioSourcePlayableTrack : Track
{
    public override Mixer CreateMixer() => new AudioSourcePlayableMixerBehaviour();
}

public sealed class AudioSourcePlayableClip : TemplateClip<AudioSourcePlayableBehaviour>
{
    public override ClipCapabilities Capabilities =>
        ClipCapabilities.Looping | ClipCapabilities.SpeedMultiplier | ClipCapabilities.Blending;
}

public sealed class AudioSourcePlayableBehaviour : ClipBehaviour
{
    public float volume = 1;
}

/// <summary>Between clips the source has its own volume; when the timeline stops, it keeps the last one.</summary>
public sealed class AudioSourcePlayableMixerBehaviour : Mixer
{
    private float? m_DefaultVolume;

    public override void OnFrame(object? binding, ReadOnlySpan<MixerInput> inputs)
    {
        if (binding is not AudioSource source)
            return;
        m_DefaultVolume ??= source.Volume;

        var (volume, weights) = (0f, default(ClipWeights));
        foreach (var (behaviour, weight) in inputs)
        {
            volume += ((AudioSourcePlayableBehaviour)behaviour).volume * weight;
            weights = weights.With(weight);
        }

        source.Volume = weights.FallsBack ? m_DefaultVolume.Value : volume;
    }
}
