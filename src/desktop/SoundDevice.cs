using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Caldrin.Desktop;

/// <summary>
/// The machine's sound output. Each voice is a stream bound to the device, which mixes, scales and resamples them.
/// </summary>
public sealed unsafe class SoundDevice : ISoundOutput, IDisposable
{
    private readonly SDL_AudioDeviceID device;
    private readonly List<Voice> finishing = [];

    private SoundDevice(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>Null when the machine has no sound: the game then runs silently.</summary>
    public static SoundDevice? Open()
    {
        QuietSoundLibrary();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            && SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) is var id and not 0)
            return new SoundDevice(id);
        Log.Info($"Playing without sound: {SDL_GetError()}");
        return null;
    }

    /// <summary>
    /// On Linux the sound library writes each step of a failed search for a device to the error stream, eight lines on a
    /// machine without sound. The game says in one line of its own that it plays without sound, so those are dropped.
    /// </summary>
    private static void QuietSoundLibrary()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &IgnoreSoundLibraryError);
    }

    // The library passes the values of its format after these, which a handler that does not format may leave unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreSoundLibraryError(nint file, int line, nint function, int error, nint format)
    {
    }

    public IVoice? Start(AudioClip clip, float position)
    {
        finishing.RemoveAll(voice => voice.DisposeIfDrained());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_S16, channels = clip.Channels, freq = clip.SampleRate };
        var stream = SDL_CreateAudioStream(&format, null);
        if (stream is not null && SDL_BindAudioStream(device, stream))
            return new Voice(this, stream, clip, (int)(position * clip.SampleRate) * clip.Channels);
        SDL_DestroyAudioStream(stream);
        return null;
    }

    public void Dispose()
    {
        finishing.ForEach(voice => voice.Dispose());
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private sealed class Voice(SoundDevice owner, SDL_AudioStream* stream, AudioClip clip, int next) : IVoice
    {
        // Enough to play through a slow frame without a gap.
        private const float SecondsAhead = 0.4f;

        public void Update(float volume, float pitch, bool loops)
        {
            SDL_SetAudioStreamGain(stream, volume);
            SDL_SetAudioStreamFrequencyRatio(stream, pitch);
            if (!clip.Samples.IsCompleted || clip.Samples.Result is not { Length: > 0 } samples)
                return;

            var queued = SDL_GetAudioStreamQueued(stream) / sizeof(short) / clip.Channels;
            var wanted = ((int)(SecondsAhead * clip.SampleRate) - queued) * clip.Channels;
            while (wanted > 0 && (loops || next < samples.Length))
            {
                next %= samples.Length;
                var count = Math.Min(wanted, samples.Length - next);
                fixed (short* first = &samples[next])
                    SDL_PutAudioStreamData(stream, (nint)first, count * sizeof(short));
                (next, wanted) = (next + count, wanted - count);
            }
        }

        public void Finish()
        {
            SDL_FlushAudioStream(stream);
            owner.finishing.Add(this);
        }

        public bool DisposeIfDrained()
        {
            if (SDL_GetAudioStreamAvailable(stream) > 0)
                return false;
            Dispose();
            return true;
        }

        public void Dispose() => SDL_DestroyAudioStream(stream);
    }
}
