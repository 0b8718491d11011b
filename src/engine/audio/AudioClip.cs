using System.Buffers.Binary;

namespace Caldrin.Engine;

/// <summary>
/// A sound from an Ogg Vorbis file. It is decoded, off the main thread, when it is first played: most sounds belong to a
/// few levels, and decoded they take ten times the memory of the file. A long one is decoded as it plays instead.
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

    // A sound longer than this, as each of the two tunes, is decoded as it plays: decoded whole, each took over 4 MB for as
    // long as the game ran, and a tune plays on one voice at a time.
    private const float LongestDecodedWhole = 10;

    private readonly byte[] ogg;
    private readonly Lazy<short[]> decoded;

    private AudioClip(string name, byte[] ogg)
    {
        (Name, this.ogg) = (name, ogg);
        decoded = new Lazy<short[]>(Decode);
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
    }

    public string Name { get; }

    public float Duration { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Whether the sound is played through a <see cref="SampleReader"/> of its own, decoding as it goes.</summary>
    public bool IsStreamed => Duration > LongestDecodedWhole;

    /// <summary>Decodes the sound as it is played, from <paramref name="position"/> seconds on; null for a damaged file.</summary>
    public SampleReader? ReadFrom(float position)
    {
        try
        {
            return new SampleReader(ogg, Name, (long)(position * SampleRate));
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot decode the sound {Name}: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// The channels interleaved, as 16-bit samples, which take half the memory of floats and are all that the files hold;
    /// empty for a damaged file.
    /// </summary>
    public Task<short[]> Samples =>
        field ??= decoded.IsValueCreated ? Task.FromResult(decoded.Value) : Task.Run(() => decoded.Value);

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

    private short[] Decode()
    {
        try
        {
            using var reader = new SampleReader(ogg, Name);
            var samples = new short[reader.Length * reader.Channels];
            reader.Read(samples, loops: false);
            return reader.IsBroken ? [] : samples;
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot decode the sound {Name}: {exception.Message}");
            return [];
        }
    }
}
