namespace Caldrin.Content;

/// <summary>A playable that only raises a signal, for whatever else should happen when an effect is set off.</summary>
public sealed class PlayedCue : Component, ITessaryPlayable
{
    public Signal Played { get; } = new();

    public void Play() => Played.Raise();

    public void Stop() { }

    public void Resume() { }

    public void Pause() { }
}
