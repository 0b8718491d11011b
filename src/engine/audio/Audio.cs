namespace Caldrin.Engine;

/// <summary>A sound device. The game keeps the time itself, so it plays the same without one.</summary>
public interface ISoundOutput
{
    /// <summary>Null when the device cannot take another sound.</summary>
    IVoice? Start(AudioClip clip, float position);
}

/// <summary>One clip sounding on a device, until it is disposed.</summary>
public interface IVoice : IDisposable
{
    /// <summary>Called every frame while the clip plays.</summary>
    void Update(float volume, float pitch, bool loops);

    /// <summary>Lets what the device still holds be heard to its end, and then frees the voice.</summary>
    void Finish();
}

/// <summary>What all sound sources share.</summary>
public static class Audio
{
    static Audio() => PerGame.OnReset(() => (IsPaused, Output) = (false, null));

    /// <summary>Holds every source where it is. They still count as playing.</summary>
    public static bool IsPaused { get; set; }

    /// <summary>Set by a host that has a sound device.</summary>
    public static ISoundOutput? Output { get; set; }
}
