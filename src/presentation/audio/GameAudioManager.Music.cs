using System.Collections;

namespace Tessary.Caldrin;

// The music, and fades. A fade runs on the real clock, so it goes on while the game stands still.
public sealed partial class GameAudioManager
{
    public const float bgmFadeInTime = 2;

    /// <summary>The volume that a fade brings a track up to.</summary>
    public float maxSfxVolume = 1;

    /// <summary>The current track; by default a random one.</summary>
    public AudioSource? loopBgm;

    private AudioSource? pendingBgm;

    /// <summary>The clip that played at the last <see cref="StoreBgmState"/>.</summary>
    public string previousBgm { get; private set; } = "";

    public float bgmPlayTime { get; private set; }

    public void StoreBgmState()
    {
        if (loopBgm is { Clip: { } clip })
            (previousBgm, bgmPlayTime) = (clip.Name, loopBgm.Position);
    }

    /// <summary>Mutes the track as the saved switch says, and returns whether it is muted.</summary>
    public bool UpdateSoundSetting()
    {
        loopBgm?.IsMuted = !PlayerPrefsGetBool(SoundSwitchString);
        return loopBgm is { IsMuted: true };
    }

    public void ResumeAudioPlay()
    {
        if (!UpdateSoundSetting())
            loopBgm?.Resume();
    }

    /// <summary>Fades over to another track, unless a change is under way.</summary>
    public void FadeBgm(float duration, string? name)
    {
        if (pendingBgm is not null || loopBgm?.Node.Name == name || SourceOf(name) is not { } track)
            return;
        pendingBgm = track;
        track.IsMuted = !SoundSwitch;
        StartRoutine(ChangeTrack(track, duration));
    }

    /// <summary>Starts another track at once, over the current one. <paramref name="duration"/> has no effect.</summary>
    public void PlayBgm(float duration, string? name)
    {
        if (loopBgm is not null && SourceOf(name) is { } track)
            PlayTrack(track);
    }

    public void FadeOutBgm()
    {
        if (loopBgm is not null)
            StartRoutine(FadeOut(loopBgm, bgmFadeInTime, volumeAfter: maxSfxVolume));
    }

    public void FadeAudio(float duration, string? sourceName, string? destinationName)
    {
        if (!isSoundMute && SourceOf(sourceName) is { } outgoing && SourceOf(destinationName) is { } incoming)
            StartRoutine(CrossFade(outgoing, incoming, duration));
    }

    /// <summary>Dips a sound to <paramref name="minVolume"/> and brings it back.</summary>
    public void FadeOutInAudio(float inDuration, float outDuration, float waitTime, float minVolume, string? name)
    {
        if (SourceOf(name) is { } source)
            StartRoutine(Dip(source, inDuration, outDuration, waitTime, minVolume));
    }

    /// <summary>Lets a sound swell, hold and die away.</summary>
    public void FadeInOutAudio(float inDuration, float outDuration, float waitTime, string? name)
    {
        if (SourceOf(name) is { } source)
            StartRoutine(Swell(source, inDuration, outDuration, waitTime));
    }

    protected override void OnFrame()
    {
        if (!SoundSwitch || onExraPauseState || loopBgm is not { IsPlaying: false }
            || randomBgmList.RandomObject() is not { } next)
            return;
        randomBgmList.ForEach(static source => source.Stop());
        PlayTrack(next);
    }

    /// <summary>Calls <paramref name="step"/> in every frame with the share of the time that has passed, short of 1.</summary>
    private static IEnumerator Over(float duration, Action<float> step)
    {
        var start = Time.RealElapsed;
        for (var passed = 0f; passed < duration; passed = (float)(Time.RealElapsed - start))
        {
            step(passed / duration);
            yield return null;
        }
    }

    private static IEnumerator FadeOut(AudioSource source, float duration, float volumeAfter)
    {
        var from = source.Volume;
        yield return Over(duration, share => source.Volume = from * (1 - share));
        source.Stop();
        source.Volume = volumeAfter;
    }

    private void PlayTrack(AudioSource track)
    {
        loopBgm = track;
        track.IsMuted = !SoundSwitch;
        track.Play();
    }

    private IEnumerator ChangeTrack(AudioSource track, float duration)
    {
        var outgoing = loopBgm;
        loopBgm ??= track;
        yield return outgoing is null ? FadeIn(track, duration, from: 0) : CrossFade(outgoing, track, duration);
        (loopBgm, pendingBgm) = (track, null);
    }

    private IEnumerator FadeIn(AudioSource source, float duration, float from)
    {
        if (!source.IsPlaying)
            source.Play();
        yield return Over(duration, share => source.Volume = float.Lerp(from, maxSfxVolume, share));
        source.Volume = maxSfxVolume;
    }

    private IEnumerator CrossFade(AudioSource outgoing, AudioSource incoming, float duration)
    {
        StartRoutine(FadeIn(incoming, duration, incoming.Volume));
        return FadeOut(outgoing, duration, volumeAfter: 0);
    }

    private IEnumerator Swell(AudioSource source, float inDuration, float outDuration, float waitTime)
    {
        yield return FadeIn(source, inDuration, from: 0);
        yield return Wait.Seconds(waitTime);
        yield return FadeOut(source, outDuration, volumeAfter: 0);
    }

    private IEnumerator Dip(AudioSource source, float inDuration, float outDuration, float waitTime, float minVolume)
    {
        var from = source.Volume;
        yield return Over(outDuration, share => source.Volume = MathF.Max(from * (1 - share), minVolume));
        source.Volume = minVolume;
        yield return Wait.Seconds(waitTime);
        yield return FadeIn(source, inDuration, minVolume);
    }
}
