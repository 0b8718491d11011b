using System.Buffers.Binary;
using NVorbis;

namespace Caldrin.Engine;

/// <summary>
/// A sound from an Ogg Vorbis file. It is decoded, off the main thread, only when somebody is there to hear it.
/// </summary>
public sealed class AudioClip : IFileAsset<AudioClip>
{
    // Where the format keeps these: the first two in the file's first page, the sample count in its last.
    private const int ChannelsOffset = 39;
    private const int SampleRateOffset = 40;
    private const int SampleCountOffset = 6;

    // A page's header has flags, and ends in the number of its segments; their lengths follow, a byte each.
    private const int FlagsOffset = 5;
    private const int LastPageFlag = 4;
    private const int PageHeaderLength = 27;

    private readonly byte[] ogg;

    private AudioClip(string name, byte[] ogg)
    {
        (Name, this.ogg) = (name, ogg);
        if (!ogg.AsSpan().StartsWith("OggS"u8))
            throw new InvalidDataException("It is not an Ogg file");
        var lastPage = ogg.AsSpan().LastIndexOf("OggS\0"u8);
        if (lastPage <= SampleRateOffset || !IsWholeLastPage(ogg.AsSpan(lastPage)))
            throw new InvalidDataException("It is cut short");
        Channels = ogg[ChannelsOffset];
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(SampleRateOffset));
        Duration = (float)BinaryPrimitives.ReadInt64LittleEndian(ogg.AsSpan(lastPage + SampleCountOffset)) / SampleRate;
        if (Channels == 0 || SampleRate <= 0 || Duration <= 0)
            throw new InvalidDataException("It holds no sound");
        if (Audio.Output is not null)
            _ = Samples;
    }

    public string Name { get; }

    public float Duration { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The channels interleaved; empty for a damaged file.</summary>
    public Task<float[]> Samples => field ??= Task.Run(Decode);

    public static AudioClip? Read(string key, FileFinder find) =>
        find(key, ".ogg") is { } path ? new AudioClip(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)) : null;

    private static bool IsWholeLastPage(ReadOnlySpan<byte> page)
    {
        if (page.Length < PageHeaderLength || (page[FlagsOffset] & LastPageFlag) == 0)
            return false;
        var segments = page[PageHeaderLength - 1];
        var rest = page[PageHeaderLength..];
        return rest.Length >= segments && rest.Length >= segments + rest[..segments].ToArray().Sum(length => length);
    }

    private float[] Decode()
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(ogg));
            var samples = new float[reader.TotalSamples * reader.Channels];
            reader.ReadSamples(samples, 0, samples.Length);
            return samples;
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot decode the sound {Name}: {exception.Message}");
            return [];
        }
    }
}
