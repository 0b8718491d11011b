namespace Tessary.Caldrin;

public enum AudioPlayType
{
    /// <summary>For as long as the node is shown.</summary>
    WhenEnabled,

    /// <summary>At every click of the button on the node.</summary>
    Button,
}

/// <summary>Plays a sound of the <see cref="EffectAudioManager"/>, if there is one.</summary>
public sealed class EffectAudioPlayer : Component
{
    public string audioName = "";
    public AudioPlayType audioPlayType;

    /// <summary>For the music of a screen.</summary>
    public bool loop;

    private Button? relateButton;

    public void TryPlay() => EffectAudioManager.Instance?.PlaySingleAudio(audioName, loop);

    public void TryStop() => EffectAudioManager.Instance?.StopSingleAudio(audioName);

    public void PlayDisabledButtonAudio() => TryPlay();

    protected override void OnEnabled()
    {
        if (audioPlayType == AudioPlayType.WhenEnabled)
            TryPlay();
    }

    protected override void OnStart()
    {
        relateButton = audioPlayType == AudioPlayType.Button ? Node.Get<Button>() : null;
        relateButton?.Clicked.Add(PlayDisabledButtonAudio);
    }

    protected override void OnDisabled()
    {
        if (audioPlayType == AudioPlayType.WhenEnabled)
            TryStop();
    }

    protected override void OnDestroyed() => relateButton?.Clicked.Remove(PlayDisabledButtonAudio);
}
