namespace Tessary.DataBinding;

/// <summary>Mutes the sound source on its node by a bound value.</summary>
public sealed class AudioSourceMuteBinder : Binder
{
    public string path = "";
    public bool inverse;

    private AudioSource? audioSource;

    public bool Mute
    {
        set => audioSource!.IsMuted = value != inverse;
    }

    protected override void CreateBindings()
    {
        if (Require("AudioSource", out audioSource))
            Bind(path, nameof(Mute));
    }
}
