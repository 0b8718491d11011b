namespace Tessary.Caldrin;

/// <summary>A sound among the assets.</summary>
public sealed class AudioClipRef(string assetGuid) : AssetReference<AudioClip>(assetGuid);

/// <summary>One sound of the <see cref="EffectAudioManager"/>, named like its node.</summary>
public sealed class AudioClipRefItem : Component
{
    public AudioSource audioSource = null!;
    public AudioClipRef? audioClipRef;

    /// <summary>Follows the music switch, in place of the effect switch.</summary>
    public bool isMusic;
}
