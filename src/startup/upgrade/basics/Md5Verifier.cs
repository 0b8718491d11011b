using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace ZEL;

public enum MD5CheckResult
{
    Same,

    /// <summary>The trailer is not the expected digest.</summary>
    BackendMD5Failed,

    /// <summary>The content does not hash to the expected digest.</summary>
    FileMD5Failed,

    /// <summary>The file could not be read.</summary>
    UnexpectedError,
}

/// <summary>Tests a file against a digest. A server may append the digest of the content, as text: the trailer.</summary>
internal static class Md5Verifier
{
    public const int TrailerLength = 32;

    private const int BufferSize = 1 << 20;

    /// <exception cref="IOException">The file cannot be read, or is too short to have a trailer.</exception>
    public static MD5CheckResult Verify(string path, string md5, bool hasTrailer, bool trustTrailer = false)
    {
        using var file = File.OpenRead(path);
        if (hasTrailer && ReadTrailer(file) != md5)
            return MD5CheckResult.BackendMD5Failed;
        if (hasTrailer && trustTrailer)
            return MD5CheckResult.Same;
        var contentLength = file.Length - (hasTrailer ? TrailerLength : 0);
        return Hash(file, contentLength) == md5 ? MD5CheckResult.Same : MD5CheckResult.FileMD5Failed;
    }

    private static string ReadTrailer(FileStream file)
    {
        if (file.Length < TrailerLength)
            throw new EndOfStreamException("The file is shorter than an MD5 trailer");
        Span<byte> trailer = stackalloc byte[TrailerLength];
        file.Seek(-TrailerLength, SeekOrigin.End);
        file.ReadExactly(trailer);
        return Encoding.UTF8.GetString(trailer);
    }

    private static string Hash(FileStream file, long length)
    {
        using var hasher = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        using var buffer = MemoryPool<byte>.Shared.Rent(BufferSize);
        file.Position = 0;
        for (var left = length; left > 0; left -= BufferSize)
        {
            var piece = buffer.Memory.Span[..(int)Math.Min(left, BufferSize)];
            file.ReadExactly(piece);
            hasher.AppendData(piece);
        }

        return Convert.ToHexStringLower(hasher.GetHashAndReset());
    }
}
