/*
 * Feeds random, damaged, truncated and hand-made bytes to the readers and checks that each either
 * reads them or throws an ArgumentException, without allocating much. Formats pairs each reader
 * with a writer of sound input. Written turns a writer into bytes, and Survive runs a reader on
 * bytes and judges the outcome. A new reader needs only a pair in Formats to be covered, placed
 * before the two codec entries at the end.
 */
using CsCheck;
using Tessary;
using Tessary.Data;
using Tessary.Tests;

namespace Caldrin.Foundation.Tests;

public sealed class HostileInputTests
{
    /// <summary>
    /// Two mebibytes, far above what these small inputs need but far below a length that damaged
    /// bytes may claim.
    /// </summary>
    private const long AllocationLimit = 2 << 20;

    /// <summary>Each reader, with a writer of a sound input to damage.</summary>
    private static readonly (Action<NetBuffer> Write, Action<NetBuffer> Read)[] Formats =
    [
        (buffer => buffer.Write("some text"), buffer => buffer.ReadString()),
        (buffer => buffer.Write(DateTime.UnixEpoch), buffer => buffer.ReadDateTime()),
        (buffer => buffer.WriteMessage(new Crate { Name = "crate" }), buffer => buffer.ReadMessage(new Crate())),
        (buffer => buffer.Write(new ObjectWrapper(new Parcel(1, "a"))), buffer => buffer.ReadObjectWrapper()),
        (buffer => buffer.WriteObject(Package), buffer => buffer.ReadObject<PackageItemData>()),
        (buffer => buffer.WriteObject(Package.Data), buffer => buffer.ReadObject<List<Reward>>()),
        (buffer => buffer.WriteObject(new { data = new byte[9] }), buffer => buffer.ReadObject<CloudDocument>()),
        (
            buffer => buffer.WriteCollectionDelta([new Parcel(1, "a")], []),
            buffer => buffer.ReadCollectionDelta(new List<Parcel>())),
        (
            buffer => buffer.WritePrimitiveCollectionDelta([1, 2], []),
            buffer => buffer.ReadPrimitiveCollectionDelta(new List<int>())),
        (
            buffer => buffer.WriteDictionaryDelta(One(new Parcel(1, "a")), None<Parcel>()),
            buffer => buffer.ReadDictionaryDelta(None<Parcel>())),
        (
            buffer => buffer.WritePrimitiveDictionaryDelta(One(1), None<int>()),
            buffer => buffer.ReadPrimitiveDictionaryDelta(None<int>())),
        (
            buffer => buffer.WriteMessageDictionaryDelta(One(new Crate()), None<Crate>()),
            buffer => buffer.ReadMessageDictionaryDelta(None<Crate>())),
        (buffer => Encode(buffer, encrypt: true), buffer => new MessageCodec("key").DecodeMessage(buffer)),
        (buffer => Encode(buffer, encrypt: false), buffer => new MessageCodec("key").DecodeMessage(buffer)),
    ];

    private static PackageItemData Package => new() { ItemID = "box", Data = [new(ItemType.Currency, "Gold_One", 5)] };

    [Fact]
    public void Random_bytes_are_read_or_cleanly_refused() =>
        Gen.Byte.Array[0, 64].Sample(bytes => Assert.All(Formats, format => Survive(format.Read, bytes)), iter: 1000);

    /// <summary>
    /// Each run draws one to three places and values, mixing arbitrary bytes with small ones and
    /// 0x7F, and applies the same damage to every format.
    /// </summary>
    [Fact]
    public void Damaged_input_is_read_or_cleanly_refused() =>
        Gen.Select(Gen.Int[0, 9999], Gen.OneOf(Gen.Byte, Gen.Byte[0, 20], Gen.Const((byte)0x7F))).Array[1, 3].Sample(
            damages => Assert.All(Formats, format =>
            {
                // Written afresh for each format and run, so damage does not pile up.
                var bytes = Written(format.Write);
                foreach (var (place, value) in damages)
                    bytes[place % bytes.Length] = value;
                Survive(format.Read, bytes);
            }),
            iter: 3000);

    /// <summary>
    /// Leaves out the two codec entries, which must stay last for this slice. A coded message ends
    /// in its control byte, so a cut one offers another byte in that role and may by chance decode.
    /// </summary>
    [Fact]
    public void Truncated_input_is_refused() => Assert.All(Formats[..^2], format =>
    {
        var bytes = Written(format.Write);
        // The whole input has to be readable first, or the refusals below would prove nothing
        // about the cut.
        format.Read(new NetBuffer(bytes));
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<ArgumentException>(() => format.Read(new NetBuffer(bytes.AsSpan(0, length))));
    });

    [Theory]
    [InlineData("FFFFFFFF07")]
    [InlineData("FFFFFFFF7F")]
    [InlineData("808080808000")]
    public void A_text_with_an_impossible_length_is_refused(string hex) =>
        Assert.False(Survive(buffer => buffer.ReadString(), Convert.FromHexString(hex)));

    /// <summary>
    /// The two-byte prefix and the four bytes after it both state 13, the number of bytes behind
    /// the prefix. The false figure is 0000007F, low byte first 0x7F000000 or 2,130,706,432. It has
    /// to be refused before memory is reserved for it, or Survive reports the allocation.
    /// </summary>
    [Fact]
    public void An_object_that_claims_two_gigabytes_of_binary_data_is_refused() =>
        Assert.False(
            Survive(
                buffer => buffer.ReadObject<Reward>(),
                Convert.FromHexString("0D00" + "0D000000" + "056100" + "0000007F00" + "00")));

    /// <summary>
    /// The names stand for a runtime type, a type from the engine's own assembly, and a Tessary
    /// type with a foreign type argument. The last shows that the arguments of a generic name must
    /// be checked as well as its outer type.
    /// </summary>
    [Theory]
    [InlineData("System.Text.StringBuilder, System.Private.CoreLib")]
    [InlineData("Caldrin.Engine.RollingFile, Caldrin.Engine")]
    [InlineData("Tessary.Data.ObjectDataColumn`1[[System.Text.StringBuilder]], Caldrin.Foundation")]
    public void Only_the_games_own_types_are_built_by_name(string typeName)
    {
        var buffer = new NetBuffer();
        buffer.Write(typeName);
        buffer.Write("{}");

        Assert.Throws<ArgumentException>(buffer.ReadObjectWrapper);
        // A type name can also arrive as "$type" inside JSON, so this second way in must apply the
        // same restriction.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(
            () => JsonExtension.FromJsonWithTypeName<object>($$"""{"$type":"{{typeName}}"}"""));
    }

    private static Dictionary<string, T> One<T>(T value) => new() { ["key"] = value };

    private static Dictionary<string, T> None<T>() => [];

    private static void Encode(NetBuffer buffer, bool encrypt)
    {
        // The long run of one letter gives compression something to shorten. Compression is on by
        // default, so without encryption the message is only compressed.
        buffer.Write(new string('a', 80) + "and the end of it");
        new MessageCodec("key") { EnableEncryption = encrypt }.EncodeMessage(buffer);
    }

    private static byte[] Written(Action<NetBuffer> write)
    {
        var buffer = new NetBuffer();
        write(buffer);
        return buffer.Bytes.ToArray();
    }

    /// <summary>Returns whether the bytes were read. Any other exception, or a large allocation, fails the test.</summary>
    private static bool Survive(Action<NetBuffer> read, byte[] bytes)
    {
        // The counter belongs to this thread, so tests running in parallel do not disturb the
        // measure. It includes the buffer and any exception thrown.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var failure = Record.Exception(() => read(new NetBuffer(bytes)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, AllocationLimit);
        Assert.True(failure is null or ArgumentException, $"{failure}");
        return failure is null;
    }
}
