namespace Caldrin.Engine;

public enum DirectorWrap
{
    /// <summary>At its end the timeline stops, and its mixers put back what they changed.</summary>
    None,

    /// <summary>The last frame stays until something else is played.</summary>
    Hold,
}

/// <summary>Plays one <see cref="Engine.Timeline"/> at a time, on game time. Switching it off stops the timeline.</summary>
public sealed class Director : Component, IMover
{
    private Playback? playback;

    public Timeline? Timeline { get; set; }

    public DirectorWrap Wrap { get; set; }

    public bool PlaysWhenEnabled { get; set; }

    /// <summary>Of <see cref="Timeline"/>, whether it plays or not.</summary>
    public float Duration => Timeline?.Duration ?? 0;

    /// <summary>Seconds into the timeline that plays or is held.</summary>
    public float Position => playback?.Position ?? 0;

    /// <summary>False again once the last frame is held.</summary>
    public bool IsPlaying => playback is { IsOver: false };

    public void Play(Timeline? timeline)
    {
        Timeline = timeline;
        Play();
    }

    /// <summary>
    /// Starts <paramref name="timeline"/> <paramref name="from"/> seconds in. Its first frame finds everything as playing it
    /// from the beginning would have left it then: each clip before that has run to its end, in the order of their starts,
    /// and one under way is taken up where it stands; but a <see cref="ClipCapabilities.Momentary"/> clip before that is left
    /// out.
    /// </summary>
    public void Play(Timeline? timeline, float from)
    {
        Timeline = timeline;
        Play(from);
    }

    /// <summary>
    /// Starts from the beginning. No clip runs before this returns: the first do when the timelines next move on.
    /// </summary>
    public void Play() => Play(from: 0);

    private void Play(float from)
    {
        Stop();
        playback = Timeline is null ? null : new Playback(Timeline, this, from);
    }

    public void Stop()
    {
        var stopped = playback;
        playback = null;
        stopped?.Stop();
    }

    void IMover.MoveOn()
    {
        var before = playback;
        MoveOn();

        // When a clip has started another timeline, its first frame is this one, so that no frame shows a scene half set.
        if (playback != before)
            MoveOn();
    }

    protected override void OnEnabled()
    {
        Movers.Of(FramePhase.Timelines).Add(this);
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled()
    {
        Movers.Of(FramePhase.Timelines).Remove(this);
        Stop();
    }

    private void MoveOn()
    {
        if (playback is not { IsOver: false } current)
            return;
        current.Advance(Time.Delta);
        if (current == playback && current.IsOver && Wrap == DirectorWrap.None)
            Stop();
    }
}
