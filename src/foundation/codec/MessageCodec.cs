using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace Tessary;

/// <summary>
/// Prepares messages for the network and back, in place: compressed where that pays, encrypted, and ended by a byte that says
/// which of the two was done. One codec serves one thread.
/// </summary>
/// <param name="key">The key text that both ends share; by default the configured <see cref="PublicKey"/>.</param>
public sealed class MessageCodec(string? key = null)
{
    public const int DataBufferSize = 4096;

    private const int BitsPerByte = 8;

    private Xtea encryption = Xtea.FromText(key ?? PublicKey);
    private byte[] scratch = new byte[DataBufferSize];

    [Flags]
    public enum ControlFlag : byte
    {
        None = 0,
        Compression = 1,
        Encryption = 2,
    }

    public static string PublicKey => Config.Text(nameof(PublicKey));

    public bool EnableCompression { get; init; } = true;

    public bool EnableEncryption { get; init; } = true;

    public ControlFlag EncodedFlag { get; private set; }

    public ControlFlag DecodedFlag { get; private set; }

    public void SetEncryptionKey(string key) => encryption = Xtea.FromText(key);

    public void EncodeMessage(NetBuffer message)
    {
        EncodedFlag = ControlFlag.None;
        if (EnableCompression && TryCompress(message))
            EncodedFlag |= ControlFlag.Compression;
        if (EnableEncryption)
        {
            Encrypt(message);
            EncodedFlag |= ControlFlag.Encryption;
        }

        // The receiver looks for the control byte in the last whole byte.
        message.PadTo(1);
        message.Write((byte)EncodedFlag);
    }

    /// <summary>Leaves the plain body, to be read from its start.</summary>
    /// <exception cref="ArgumentException">The message is malformed.</exception>
    public void DecodeMessage(NetBuffer message)
    {
        DecodedFlag = ControlFlag.None;
        message.Seek(0);
        if (message.LengthBytes == 0)
            throw new ArgumentException("Malformed message: it has no control byte");
        DecodedFlag = (ControlFlag)message.Bytes[^1];
        message.Truncate((message.LengthBytes - 1) * BitsPerByte);
        if (DecodedFlag.HasFlag(ControlFlag.Encryption))
            Decrypt(message);
        if (DecodedFlag.HasFlag(ControlFlag.Compression))
            Decompress(message);
    }

    private bool TryCompress(NetBuffer message)
    {
        var length = message.LengthBytes;
        if (length > ushort.MaxValue)
            return false;

        // The compressor answers -1 when its output does not fit, which also means that it does not pay.
        var packedLength = LZ4Codec.Encode(message.Bytes, Scratch(length));
        if (packedLength <= 0 || packedLength + sizeof(ushort) >= length)
            return false;
        message.Clear();
        message.Write((ushort)length);
        message.Write(scratch.AsSpan(0, packedLength));
        return true;
    }

    private void Decompress(NetBuffer message)
    {
        int length = message.ReadUInt16();
        var body = Scratch(length)[..length];
        if (LZ4Codec.Decode(message.Bytes[sizeof(ushort)..], body) != length)
            throw new ArgumentException("Decompression failed");
        message.Clear();
        message.Write(body);
    }

    private void Encrypt(NetBuffer message)
    {
        var lengthBits = message.LengthBits;
        message.PadTo(Xtea.BlockSize);
        encryption.Encrypt(message.Bytes);
        message.Write(lengthBits);
    }

    private void Decrypt(NetBuffer message)
    {
        var cipherLength = message.LengthBytes - sizeof(uint);
        if (cipherLength < 0 || cipherLength % Xtea.BlockSize != 0)
            throw new ArgumentException("Malformed message: it is not a whole number of cipher blocks");
        var lengthBits = BinaryPrimitives.ReadUInt32LittleEndian(message.Bytes[cipherLength..]);
        if (lengthBits > (long)cipherLength * BitsPerByte)
            throw new ArgumentException("Malformed message: it claims to be longer than it is");
        encryption.Decrypt(message.Bytes[..cipherLength]);
        message.Truncate((int)lengthBits);
    }

    private Span<byte> Scratch(int length)
    {
        if (scratch.Length < length)
            scratch = new byte[length];
        return scratch;
    }
}
