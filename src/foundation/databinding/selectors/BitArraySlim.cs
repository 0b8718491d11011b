/*
 * Packs bits into 32-bit words, held in one field or, for longer lengths, in an array. Words
 * presents either as a span, so reading, writing and filling share the same code.
 */
namespace Tessary.DataBinding;

/// <summary>A fixed number of bits, which needs no array up to 32 of them.</summary>
public sealed class BitArraySlim
{
    private const int WordBits = 32;

    private readonly uint[]? dataArray;
    private uint data;

    public BitArraySlim(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        // Rounds up to whole words: 33 bits need (33 + 31) / 32 = 2. Length must be set before
        // this, since UseDataArray reads it.
        dataArray = UseDataArray ? new uint[(length + WordBits - 1) / WordBits] : null;
    }

    public int Length { get; }

    public bool UseDataArray => Length > WordBits;

    public bool this[int index]
    {
        get => Get(index);
        set => Set(index, value);
    }

    private Span<uint> Words => dataArray ?? new Span<uint>(ref data);

    /// <summary>
    /// Shifting a uint uses only the low five bits of the count, so index 37 is bit 5 of word 1.
    /// </summary>
    public bool Get(int index) => (WordOf(index) & (1u << index)) != 0;

    public void Set(int index, bool value) =>
        WordOf(index) = value ? WordOf(index) | (1u << index) : WordOf(index) & ~(1u << index);

    /// <summary>
    /// This also fills the spare bits past Length, which no valid index reaches.
    /// </summary>
    public void SetAll(bool value) => Words.Fill(value ? uint.MaxValue : 0);

    private ref uint WordOf(int index)
    {
        // Cast to uint, a negative index becomes huge, so one comparison covers both ends.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Length, nameof(index));
        return ref Words[index / WordBits];
    }
}
