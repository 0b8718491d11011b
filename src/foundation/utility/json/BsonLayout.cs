using System.Buffers.Binary;

namespace Tessary;

/// <summary>
/// Checks that every length inside a BSON document fits the bytes at hand. The BSON reader trusts them, and would allocate
/// gigabytes on the word of a dozen hostile bytes.
/// </summary>
internal static class BsonLayout
{
    private const int MaxDepth = 64;
    private const int LengthSize = sizeof(int);
    private const int ObjectIdSize = 12;
    private const byte CountedBinary = 2;
    private const long Unfit = -1;

    private enum Kind : byte
    {
        Double = 1,
        Text = 2,
        Document = 3,
        Array = 4,
        Binary = 5,
        Undefined = 6,
        ObjectId = 7,
        Boolean = 8,
        Date = 9,
        Null = 10,
        Int32 = 16,
        Int64 = 18,
    }

    public static bool IsSound(ReadOnlySpan<byte> document, int depth = 0)
    {
        if (depth > MaxDepth || document.Length <= LengthSize || LengthAt(document) != document.Length || document[^1] != 0)
            return false;

        // Each element is its kind, its name up to a zero byte, and its value.
        for (var rest = document[LengthSize..^1]; !rest.IsEmpty;)
        {
            var kind = (Kind)rest[0];
            var nameLength = rest[1..].IndexOf((byte)0);
            if (nameLength < 0)
                return false;
            rest = rest[(nameLength + 2)..];
            var size = SizeOf(kind, rest);
            if (size < 0 || size > rest.Length)
                return false;
            if (kind is Kind.Document or Kind.Array && !IsSound(rest[..(int)size], depth + 1))
                return false;
            rest = rest[(int)size..];
        }

        return true;
    }

    private static long SizeOf(Kind kind, ReadOnlySpan<byte> value) => kind switch
    {
        Kind.Undefined or Kind.Null => 0,
        Kind.Boolean => 1,
        Kind.Int32 => sizeof(int),
        Kind.Double or Kind.Date or Kind.Int64 => sizeof(long),
        Kind.ObjectId => ObjectIdSize,
        Kind.Document or Kind.Array => LengthAt(value),
        Kind.Text when LengthAt(value) > 0 => LengthSize + LengthAt(value),

        // The obsolete counted form holds a second length, which nothing here writes.
        Kind.Binary when value.Length > LengthSize && value[LengthSize] != CountedBinary && LengthAt(value) >= 0 =>
            LengthSize + 1 + LengthAt(value),
        _ => Unfit,
    };

    private static long LengthAt(ReadOnlySpan<byte> bytes) =>
        BinaryPrimitives.TryReadInt32LittleEndian(bytes, out var length) ? length : Unfit;
}
