namespace Caldrin.Engine;

/// <summary>Plays one clip at a time, in unscaled time. It stops when it is switched off.</summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;
    private float position;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>A muted source goes on playing, unheard.</summary>
    public bool IsMuted { get; set; }

    public bool PlaysWhenEnabled { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Paused by itself, as opposed to by <see cref="Audio.IsPaused"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position
    {
        get => position;
        set
        {
            position = Math.Clamp(value, 0, Clip?.Duration ?? 0);
            Silence();
        }
    }

    /// <summary>Starts over if it is playing; otherwise starts at <see cref="Position"/>.</summary>
    public void Play()
    {
        if (IsPlaying)
            Stop();
        (IsPlaying, IsPaused) = (IsRunning && Clip is not null, false);
    }

    /// <summary>Also rewinds.</summary>
    public void Stop() => (IsPlaying, IsPaused, Position) = (false, false, 0);

    public void Pause()
    {
        (IsPaused, IsPlaying) = (IsPaused || IsPlaying, false);
        Silence();
    }

    public void Resume()
    {
        if (IsPaused)
            Play();
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnEndOfFrame()
    {
        if (!IsPlaying || Audio.IsPaused || Clip is null)
        {
            Silence();
            return;
        }

        voice ??= Audio.Output?.Start(Clip, position);
        voice?.Update(IsMuted ? 0 : Volume, Pitch, Loops);
        position += Time.UnscaledDelta * Pitch;
        if (position < Clip.Duration)
            return;
        if (Loops)
        {
            position = Maths.Wrap(position, Clip.Duration);
            return;
        }

        voice?.Finish();
        voice = null;
        Stop();
    }

    private void Silence()
    {
        voice?.Dispose();
        voice = null;
    }
}
