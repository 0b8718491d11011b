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
        {
            return clip.IsStreamed
                ? new StreamedVoice(this, stream, clip, position)
                : new DecodedVoice(this, stream, clip, (int)(position * clip.SampleRate) * clip.Channels);
        }

        SDL_DestroyAudioStream(stream);
        return null;
    }

    public void Dispose()
    {
        finishing.ForEach(voice => voice.Dispose());
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>One stream bound to the device, which scales and resamples what is put in it.</summary>
    private abstract class Voice(SoundDevice owner, SDL_AudioStream* stream) : IVoice
    {
        private float volume = float.NaN, pitch = float.NaN;

        protected SDL_AudioStream* Stream => stream;

        public void Update(float volume, float pitch, bool loops)
        {
            // Each setter waits for the stream's lock, which the device's thread holds while it decodes for a streamed voice:
            // they are called only when the value changes, so that a frame seldom waits on that decoding.
            if (volume != this.volume)
                SDL_SetAudioStreamGain(stream, this.volume = volume);
            if (pitch != this.pitch)
                SDL_SetAudioStreamFrequencyRatio(stream, this.pitch = pitch);
            Fill(loops);
        }

        public virtual void Finish()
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

        public virtual void Dispose() => SDL_DestroyAudioStream(stream);

        /// <summary>Called every frame while the clip plays.</summary>
        protected abstract void Fill(bool loops);
    }

    /// <summary>A short sound, decoded whole, put in a little ahead of what the device plays, frame by frame.</summary>
    private sealed class DecodedVoice(SoundDevice owner, SDL_AudioStream* stream, AudioClip clip, int next) : Voice(owner, stream)
    {
        // Enough to play through a slow frame without a gap.
        private const float SecondsAhead = 0.4f;

        protected override void Fill(bool loops)
        {
            if (!clip.Samples.IsCompleted || clip.Samples.Result is not { Length: > 0 } samples)
                return;

            var queued = SDL_GetAudioStreamQueued(Stream) / sizeof(short) / clip.Channels;
            var wanted = ((int)(SecondsAhead * clip.SampleRate) - queued) * clip.Channels;
            while (wanted > 0 && (loops || next < samples.Length))
            {
                next %= samples.Length;
                var count = Math.Min(wanted, samples.Length - next);
                fixed (short* first = &samples[next])
                    SDL_PutAudioStreamData(Stream, (nint)first, count * sizeof(short));
                (next, wanted) = (next + count, wanted - count);
            }
        }
    }

    /// <summary>
    /// A long sound, as a tune, decoded as it plays: the device's own thread asks for more when it runs short, and gets just
    /// that much, so that the main thread does no decoding and the tune is never held decoded whole. The decoder is made
    /// and set to the starting place on that thread too, at its first ask, as reading the file's headers and seeking take
    /// a few milliseconds.
    /// </summary>
    private sealed class StreamedVoice : Voice
    {
        // What is decoded at a time, in frames of all the channels: about a tenth of a second.
        private const int FramesAtOnce = 4096;

        private readonly AudioClip clip;
        private readonly float position;
        private readonly short[] decoded;
        private SampleReader? reader;
        private bool isDamaged;
        private GCHandle self;
        private volatile bool loops;
        private volatile bool isFinished;

        public StreamedVoice(SoundDevice owner, SDL_AudioStream* stream, AudioClip clip, float position)
            : base(owner, stream)
        {
            (this.clip, this.position, decoded) = (clip, position, new short[FramesAtOnce * clip.Channels]);
            self = GCHandle.Alloc(this);
            SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle.ToIntPtr(self));
        }

        public override void Finish()
        {
            isFinished = true;
            base.Finish();
        }

        public override void Dispose()
        {
            if (!self.IsAllocated)
                return;

            // Once the stream is gone, the device no longer calls for it, so the decoder is no longer in use.
            base.Dispose();
            self.Free();
            reader?.Dispose();
        }

        protected override void Fill(bool loops) => this.loops = loops;

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static void Feed(nint voice, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
        {
            try
            {
                ((StreamedVoice)GCHandle.FromIntPtr(voice).Target!).Feed(wantedBytes);
            }
            catch (Exception exception)
            {
                // Nothing may be thrown back into the device's thread.
                Log.Exception(exception);
            }
        }

        private void Feed(int wantedBytes)
        {
            // A damaged tune plays as silence, and says so once.
            if (!isDamaged)
                reader ??= clip.ReadFrom(position);
            if (reader is null)
            {
                isDamaged = true;
                return;
            }

            var frame = reader.Channels * sizeof(short);
            var wanted = (wantedBytes + frame - 1) / frame * reader.Channels;
            while (wanted > 0 && !isFinished)
            {
                var count = reader.Read(decoded.AsSpan(0, Math.Min(decoded.Length, wanted)), loops);
                if (count == 0)
                    return;
                fixed (short* first = decoded)
                    SDL_PutAudioStreamData(Stream, (nint)first, count * sizeof(short));
                wanted -= count;
            }
        }
    }
}
