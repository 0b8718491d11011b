namespace Caldrin.Engine;

/// <summary>One playing of a timeline: the behaviours and mixers made for it, and how far each clip has got.</summary>
internal sealed class Playback
{
    private readonly Director director;
    private readonly float duration;
    private readonly float from;
    private readonly Running[] clips;
    private readonly List<(Mixer Mixer, Track Track, Running[] Clips, MixerInput[] Inputs)> mixers = [];
    private bool hasBegun;
    private bool isStopped;

    /// <param name="from">Where its first frame is, in seconds.</param>
    public Playback(Timeline timeline, Director director, float from = 0)
    {
        (this.director, duration, this.from) = (director, timeline.Duration, Math.Clamp(from, 0, timeline.Duration));
        List<Running> all = [];
        foreach (var track in timeline.Tracks)
        {
            Running[] own = [.. track.Clips.Select(clip => new Running(track, track.WithCrossFades(clip)))];
            all.AddRange(own);
            if (track.CreateMixer() is { } mixer)
                mixers.Add((mixer, track, own, new MixerInput[own.Length]));
        }

        // By their starts, so that within one frame an earlier clip has finished before a later one takes over from it.
        clips = [.. all.OrderBy(running => running.Clip.Start)];
    }

    private enum Phase
    {
        Ahead,
        Playing,
        Past,
    }

    public float Position { get; private set; }

    public bool IsOver => hasBegun && Position >= duration;

    /// <summary>
    /// The first call shows the time it was started from, 0 unless said otherwise. Any clip may stop the playback, after which
    /// nothing more is called.
    /// </summary>
    public void Advance(float seconds)
    {
        var isFirst = !hasBegun;
        Position = hasBegun ? MathF.Min(Position + seconds, duration) : from;
        hasBegun = true;
        foreach (var running in clips)
        {
            if (isStopped || running.Clip.Start > Position)
                break;
            if (isFirst && running.Clip.Start < from && running.Clip.Asset.Capabilities.HasFlag(ClipCapabilities.Momentary))
                running.Phase = Phase.Past;
            else if (running.Phase != Phase.Past)
                Run(running);
        }

        foreach (var (mixer, track, own, inputs) in mixers)
        {
            if (isStopped)
                return;
            for (var i = 0; i < own.Length; i++)
                inputs[i] = new MixerInput(own[i].Behaviour, own[i].Phase == Phase.Playing ? own[i].Clip.WeightAt(Position) : 0);
            mixer.OnFrame(track.Binding, inputs);
        }
    }

    public void Stop()
    {
        isStopped = true;
        foreach (var running in clips)
            End(running);
        foreach (var (mixer, _, _, _) in mixers)
            mixer.OnDestroyed();
    }

    private static void End(Running running)
    {
        var wasPlaying = running.Phase == Phase.Playing;
        running.Phase = Phase.Past;
        if (wasPlaying)
            running.Behaviour.OnStop();
    }

    private void Run(Running running)
    {
        var clip = running.Clip;
        var progress = Position >= clip.End ? 1 : (Position - clip.Start) / clip.Duration;
        var frame = new ClipFrame(running.Track.Binding, progress, clip.WeightAt(Position));
        try
        {
            if (running.Phase == Phase.Ahead)
            {
                running.Phase = Phase.Playing;
                running.Behaviour.OnPlay(frame);
            }

            if (!isStopped)
                running.Behaviour.OnFrame(frame);

            // A clip that reaches the timeline's end is part of the last frame, which may be held.
            if (Position >= clip.End && clip.End < duration)
                End(running);
        }
        catch (Exception exception)
        {
            // The clips after it must still run: one of them may be what the game is waiting for.
            running.Phase = Phase.Past;
            Log.Exception(exception, director);
        }
    }

    private sealed class Running(Track track, TimelineClip clip)
    {
        public Track Track => track;

        public TimelineClip Clip { get; } = clip;

        public ClipBehaviour Behaviour { get; } = clip.Asset.CreateBehaviour();

        public Phase Phase { get; set; }
    }
}
