namespace Caldrin.Engine;

/// <summary>A row of clips that act on one object. A kind of track that blends its clips makes a <see cref="Mixer"/>.</summary>
public class Track
{
    /// <summary>What the clips and the mixer are handed.</summary>
    public object? Binding { get; set; }

    public List<TimelineClip> Clips { get; } = [];

    /// <summary>A clip of no length still starts, has one frame and ends.</summary>
    public Track Add(ClipAsset asset, float start, float duration = 0, float fadeIn = 0, float fadeOut = 0)
    {
        Clips.Add(new TimelineClip(asset, start, duration, fadeIn, fadeOut));
        return this;
    }

    /// <summary>Called each time the timeline starts to play.</summary>
    public virtual Mixer? CreateMixer() => null;

    /// <summary>The clip with fades that cover its overlaps with its neighbours, if it is of a kind that blends.</summary>
    internal TimelineClip WithCrossFades(TimelineClip clip)
    {
        if (!clip.Asset.Capabilities.HasFlag(ClipCapabilities.Blending))
            return clip;
        var (fadeIn, fadeOut) = (clip.FadeIn, clip.FadeOut);
        foreach (var other in Clips)
        {
            if (other.Start < clip.Start && other.End < clip.End)
                fadeIn = MathF.Max(fadeIn, other.End - clip.Start);
            else if (other.Start > clip.Start && other.End > clip.End)
                fadeOut = MathF.Max(fadeOut, clip.End - other.Start);
        }

        return clip with { FadeIn = fadeIn, FadeOut = fadeOut };
    }
}

/// <summary>A clip's place on its track, in seconds.</summary>
public sealed record TimelineClip(ClipAsset Asset, float Start, float Duration, float FadeIn = 0, float FadeOut = 0)
{
    public float End => Start + Duration;

    /// <summary>For a time within the clip.</summary>
    internal float WeightAt(float time) =>
        (FadeIn > 0 ? Maths.Clamp01((time - Start) / FadeIn) : 1) * (FadeOut > 0 ? Maths.Clamp01((End - time) / FadeOut) : 1);
}
