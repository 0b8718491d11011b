namespace Tessary.Caldrin;

// A sound has one source, and gets further copies only when it is asked to overlap itself.
public sealed partial class GameAudioManager
{
    private const float LowestPitch = 0.5f;

    /// <summary>The most copies of one sound.</summary>
    public int maxAudioCount = 10;

    /// <summary>A node with an audio source, for the further copies.</summary>
    public Template baseAudioTemplate = new("Audio", () => new Node("Audio", new AudioSource()));

    public void PlaySingleAudio(string? name, bool loop = false)
    {
        if (isSoundMute || SourceOf(name) is not { } source)
            return;
        (source.Loops, source.IsMuted) = (loop, false);
        source.Play();
    }

    public void InterruptPlaySingleAudio(string? name)
    {
        StopSingleAudio(name);
        SourceOf(name)?.Play();
    }

    public void PlayRandomPitchAudio(string? name)
    {
        if (SourceOf(name) is not { IsPlaying: false } source)
            return;
        source.Pitch = Chance.Range(LowestPitch, 1);
        source.Play();
    }

    /// <summary>Plays the sound unless it is playing.</summary>
    public void PlayAudioIgnorePause(string? name)
    {
        if (!isSoundMute && SourceOf(name) is { IsPlaying: false } source)
            source.Play();
    }

    public void StopSingleAudio(string? name) => SourceOf(name)?.Stop();

    /// <summary>Plays a copy over those that are playing. <paramref name="play"/> has no effect.</summary>
    public void PlayMultipleAudio(string? name, object? owner, bool play = true)
    {
        if (isSoundMute || UnitsOf(name) is not { } units
            || (units.FindLast(each => !each.audio.IsPlaying) ?? AddCopy(units)) is not { } unit)
            return;
        (unit.owner, unit.audio.Pitch) = (owner, 1);
        unit.audio.Play();
    }

    public void StopMultipleAudio(string? name, object? owner)
    {
        foreach (var unit in UnitsOf(name)?.Where(each => each.owner == owner) ?? [])
            unit.audio.Stop();
    }

    private MultipleAudioUnit? AddCopy(List<MultipleAudioUnit> units)
    {
        if (units.Count >= maxAudioCount)
            return null;
        var first = units[0];
        var node = baseAudioTemplate.Instantiate(first.audio.Node);
        var copy = new MultipleAudioUnit(first.audioName, node.Require<AudioSource>());
        (node.Name, copy.audio.Clip) = (first.audioName, first.audio.Clip);
        units.Add(copy);
        return copy;
    }
}
