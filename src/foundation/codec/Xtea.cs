/*
 * Encrypts and decrypts bytes in place with a key of four words, usually derived from a text by
 * FromText. Both directions walk the span in blocks of eight bytes and treat each as two halves.
 * Decrypt undoes Encrypt's steps in reverse order, so a change to one needs its mirror in the
 * other.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tessary;

/// <summary>The XTEA block cipher, applied in place to one block after another.</summary>
internal sealed class Xtea(uint[] key)
{
    public const int BlockSize = 8;

    private const int KeyWords = 4;
    private const uint Rounds = 32;
    private const uint Delta = 0x9E3779B9;

    /// <summary>The key is the start of the text's SHA-1 digest, read as little-endian words.</summary>
    public static Xtea FromText(string keyText)
    {
        var digest = new NetBuffer(SHA1.HashData(Encoding.UTF8.GetBytes(keyText)));
        // Each step advances the digest's buffer, so the first 16 of its 20 bytes are used, in
        // order.
        return new Xtea([.. Enumerable.Range(0, KeyWords).Select(_ => digest.ReadUInt32())]);
    }

    public void Encrypt(Span<byte> blocks)
    {
        // The length must be a multiple of 8. A shorter tail throws after the earlier blocks have
        // been changed.
        for (; !blocks.IsEmpty; blocks = blocks[BlockSize..])
        {
            var (left, right) = Read(blocks);
            for (uint round = 0, sum = 0; round < Rounds; round++)
            {
                left += Mix(right) ^ (sum + key[sum & 3]);
                sum += Delta;
                // In the first round sum is 0x9E3779B9 here, which selects key[3].
                right += Mix(left) ^ (sum + key[(sum >> 11) & 3]);
            }

            Write(blocks, left, right);
        }
    }

    public void Decrypt(Span<byte> blocks)
    {
        for (; !blocks.IsEmpty; blocks = blocks[BlockSize..])
        {
            var (left, right) = Read(blocks);
            // Starts at the sum Encrypt ends with, 0xC6EF3720 after wrapping to 32 bits.
            for (uint round = 0, sum = unchecked(Delta * Rounds); round < Rounds; round++)
            {
                right -= Mix(left) ^ (sum + key[(sum >> 11) & 3]);
                sum -= Delta;
                left -= Mix(right) ^ (sum + key[sum & 3]);
            }

            Write(blocks, left, right);
        }
    }

    private static uint Mix(uint half) => ((half << 4) ^ (half >> 5)) + half;

    private static (uint Left, uint Right) Read(ReadOnlySpan<byte> block) =>
        (BinaryPrimitives.ReadUInt32BigEndian(block), BinaryPrimitives.ReadUInt32BigEndian(block[sizeof(uint)..]));

    private static void Write(Span<byte> block, uint left, uint right) =>
        BinaryPrimitives.WriteUInt64BigEndian(block, ((ulong)left << 32) | right);
}
