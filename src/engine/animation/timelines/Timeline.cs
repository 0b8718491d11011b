namespace Caldrin.Engine;

/// <summary>A scene in time: tracks of clips, which a <see cref="Director"/> plays. It lasts until its last clip ends.</summary>
public sealed class Timeline(string name, params IEnumerable<Track> tracks)
{
    public List<Track> Tracks { get; } = [.. tracks];

    public float Duration => Tracks.SelectMany(track => track.Clips).Select(clip => clip.End).DefaultIfEmpty().Max();

    public override string ToString() => name;
}
