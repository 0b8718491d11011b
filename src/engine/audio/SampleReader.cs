using NVorbis;

namespace Caldrin.Engine;

/// <summary>
/// Decodes an Ogg Vorbis sound a little at a time, into interleaved 16-bit samples, from a place in it on. One thread at a
/// time may read.
/// </summary>
public sealed class SampleReader : IDisposable
{
    // What the decoder reads at a time, before it is narrowed to 16 bits.
    private const int ChunkLength = 4096;

    private readonly VorbisReader reader;
    private readonly float[] chunk = new float[ChunkLength];
    private readonly string name;

    /// <param name="start">Where to begin, in samples of one channel.</param>
    internal SampleReader(byte[] ogg, string name, long start = 0)
    {
        this.name = name;
        reader = new VorbisReader(new MemoryStream(ogg, writable: false), closeOnDispose: true);
        Channels = reader.Channels;
        if (start > 0 && start < reader.TotalSamples)
            reader.SamplePosition = start;
    }

    public int Channels { get; }

    /// <summary>Whether the sound could not be decoded as far as it was read.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The samples of one channel in the whole sound.</summary>
    public long Length => reader.TotalSamples;

    /// <summary>
    /// Fills <paramref name="samples"/>, whose length is a whole number of frames, as far as the sound goes, or on from its
    /// start again if it <paramref name="loops"/>; returns how many it filled. A damaged sound reads as ending there.
    /// </summary>
    public int Read(Span<short> samples, bool loops)
    {
        var done = 0;
        while (done < samples.Length && !IsBroken)
        {
            int read;
            try
            {
                read = reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, samples.Length - done));
            }
            catch (Exception exception)
            {
                Log.Error($"Cannot decode the sound {name}: {exception.Message}");
                IsBroken = true;
                break;
            }

            if (read == 0)
            {
                // A sound that gives nothing from its start would go round for ever.
                if (!loops || reader.SamplePosition == 0)
                    break;
                reader.SamplePosition = 0;
                continue;
            }

            foreach (var sample in chunk.AsSpan(0, read))
                samples[done++] = (short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return done;
    }

    public void Dispose() => reader.Dispose();
}
