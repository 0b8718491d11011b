using System.Text;

namespace Tessary;

/// <summary>
/// A growing stream of bits that can be read as soon as it is written. Values are packed without alignment, least significant
/// bit first. Reading past the end is an <see cref="ArgumentException"/>, raised before anything is allocated for it.
/// </summary>
public sealed class NetBuffer
{
    private const int BitsPerByte = 8;
    private const int FirstCapacity = 64;

    // A byte count is written seven bits at a time; the eighth says that more follow.
    private const int CountGroupBits = 7;
    private const int CountContinues = 1 << CountGroupBits;
    private const int MaxCountGroups = 5;

    private byte[] data = new byte[FirstCapacity];

    public NetBuffer()
    {
    }

    public NetBuffer(ReadOnlySpan<byte> bytes) => Write(bytes);

    public int LengthBits { get; private set; }

    public int LengthBytes => (LengthBits + BitsPerByte - 1) / BitsPerByte;

    /// <summary>The next bit to be read.</summary>
    public int Position { get; private set; }

    public int RemainingBits => LengthBits - Position;

    /// <summary>Everything written, in place. The unused bits of the last byte are zero.</summary>
    public Span<byte> Bytes => data.AsSpan(0, LengthBytes);

    /// <summary>Goes on reading from that bit.</summary>
    public void Seek(int position)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)position, (uint)LengthBits, nameof(position));
        Position = position;
    }

    public void Clear() => Truncate(0);

    /// <summary>Drops everything after the first <paramref name="lengthBits"/> bits.</summary>
    public void Truncate(int lengthBits)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)lengthBits, (uint)LengthBits, nameof(lengthBits));
        var oldBytes = LengthBytes;
        LengthBits = lengthBits;
        Position = Math.Min(Position, lengthBits);

        // Writing only ever sets bits, so whatever lies beyond the end must be zero.
        data.AsSpan(LengthBytes..oldBytes).Clear();
        if (lengthBits % BitsPerByte != 0)
            data[LengthBytes - 1] &= (byte)((1 << (lengthBits % BitsPerByte)) - 1);
    }

    /// <summary>Writes zeros until the length is a whole number of blocks of that many bytes.</summary>
    public void PadTo(int blockBytes)
    {
        var bytes = (LengthBytes + blockBytes - 1) / blockBytes * blockBytes;
        Reserve(bytes);
        LengthBits = bytes * BitsPerByte;
    }

    public void Write(bool value) => WriteBits(value ? 1UL : 0, 1);

    public void Write(byte value) => WriteBits(value, BitsPerByte);

    public void Write(ushort value) => WriteBits(value, 16);

    public void Write(int value) => Write((uint)value);

    public void Write(uint value) => WriteBits(value, 32);

    public void Write(long value) => Write((ulong)value);

    public void Write(ulong value) => WriteBits(value, 64);

    public void Write(float value) => Write(BitConverter.SingleToUInt32Bits(value));

    public void Write(double value) => Write(BitConverter.DoubleToUInt64Bits(value));

    /// <summary>The UTF-8 bytes after their count. Null reads back as the empty text.</summary>
    public void Write(string? value)
    {
        var bytes = Encoding.UTF8.GetBytes(value ?? "");
        var count = bytes.Length;
        for (; count >= CountContinues; count >>= CountGroupBits)
            Write((byte)(count | CountContinues));
        Write((byte)count);
        Write(bytes);
    }

    /// <summary>The bare bytes, without a count.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
            Write(value);
    }

    public bool ReadBoolean() => ReadBits(1) != 0;

    public byte ReadByte() => (byte)ReadBits(BitsPerByte);

    public ushort ReadUInt16() => (ushort)ReadBits(16);

    public int ReadInt32() => (int)ReadUInt32();

    public uint ReadUInt32() => (uint)ReadBits(32);

    public long ReadInt64() => (long)ReadUInt64();

    public ulong ReadUInt64() => ReadBits(64);

    public float ReadSingle() => BitConverter.UInt32BitsToSingle(ReadUInt32());

    public double ReadDouble() => BitConverter.UInt64BitsToDouble(ReadUInt64());

    public string ReadString()
    {
        var count = 0L;
        for (var group = 0; group < MaxCountGroups; group++)
        {
            var part = ReadByte();
            count |= (long)(part & ~CountContinues) << (group * CountGroupBits);
            if (part < CountContinues)
                return Encoding.UTF8.GetString(ReadBytes(count));
        }

        throw new ArgumentException("Malformed message: the length of a text does not end");
    }

    public byte[] ReadBytes(long count)
    {
        Require(count * BitsPerByte);
        var bytes = new byte[count];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = ReadByte();
        return bytes;
    }

    private void WriteBits(ulong value, int count)
    {
        Reserve((LengthBits + count + BitsPerByte - 1) / BitsPerByte);
        while (count > 0)
        {
            var (index, used) = Math.DivRem(LengthBits, BitsPerByte);
            var taken = Math.Min(count, BitsPerByte - used);
            data[index] |= (byte)(value << used);
            value >>= taken;
            count -= taken;
            LengthBits += taken;
        }
    }

    private ulong ReadBits(int count)
    {
        Require(count);
        var value = 0UL;
        for (var done = 0; done < count;)
        {
            var (index, used) = Math.DivRem(Position, BitsPerByte);
            var taken = Math.Min(count - done, BitsPerByte - used);
            value |= (ulong)((data[index] >> used) & ((1 << taken) - 1)) << done;
            done += taken;
            Position += taken;
        }

        return value;
    }

    private void Require(long bits)
    {
        if (bits < 0 || bits > RemainingBits)
            throw new ArgumentException($"Malformed message: {bits} bits are wanted, {RemainingBits} are left");
    }

    private void Reserve(int bytes)
    {
        if (bytes > data.Length)
            Array.Resize(ref data, Math.Max(bytes, data.Length * 2));
    }
}
