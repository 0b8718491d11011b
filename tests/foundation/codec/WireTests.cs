/*
 * Checks how NetBuffer packs values, objects, messages and deltas into bits and reads them back. A
 * read has to follow the order and types of the writes, because the tests use one buffer for both.
 * Generated samples check the round trips, while hex strings from Bits and Send pin the exact
 * layout. Message and delta tests also carry state from one buffer to the next: dirty flags on the
 * sender, a shadow beside it and a copy on the reader.
 */
using CsCheck;
using Tessary;
using Tessary.Data;
using Tessary.Tests;

namespace Caldrin.Foundation.Tests;

public sealed class WireTests
{
    /// <summary>
    /// These letters take one, two or three bytes in UTF-8, so a text can reach 600 bytes and its
    /// length no longer fits a one-byte prefix.
    /// </summary>
    private static readonly Gen<string> Texts = Gen.Char["aZ0 é名\n"].Array[0, 200].Select(letters => new string(letters));

    private static readonly Gen<object> Values = Gen.OneOf(
        Boxed(Gen.Bool), Boxed(Gen.Byte), Boxed(Gen.UShort), Boxed(Gen.Int), Boxed(Gen.Long), Boxed(Gen.ULong), Boxed(Gen.Float),
        Boxed(Gen.Double), Boxed(Texts), Boxed(Gen.DateTime), Boxed(Gen.TimeSpan), Boxed(Gen.Enum<ItemType>()));

    [Fact]
    public void Any_run_of_values_reads_back_at_any_alignment() => Values.Array[0, 30].Sample(values =>
    {
        var buffer = new NetBuffer();
        Array.ForEach(values, buffer.WriteBoxedObject);
        // The bits hold no type, so the reader is given each type in the order of writing. A bool
        // takes a single bit, which pushes everything after it off the byte boundary.
        Assert.Equal(values, Array.ConvertAll(values, value => buffer.ReadBoxedObject(value.GetType())));
        Assert.Equal(0, buffer.RemainingBits);
    });

    [Fact]
    public void Values_are_packed_least_significant_bit_first()
    {
        // The int is shifted up by the one bit of the bool: 0x01020305 * 2 + 1 = 0x0204060B,
        // stored low byte first, and bit 33 spills into a fifth byte.
        Assert.Equal(("0B06040200", 33), Bits(true, 0x01020305));
        // The prefix counts UTF-8 bytes, not letters: two for é and one for a make 3.
        Assert.Equal(("03C3A961", 32), Bits("éa"));
        Assert.Equal(("0000803F0B000000", 64), Bits(1f, ItemType.FurnitureAs));
        // The tick count of 1 fills the low bits and the UTC kind sits in the top two, hence the
        // final 40.
        Assert.Equal(("0100000000000040", 64), Bits(new DateTime(1, DateTimeKind.Utc)));
        // A length is written seven bits at a time, low group first: 300 = 2 * 128 + 44, giving AC
        // (44 with the continue bit) and 02.
        Assert.StartsWith("AC0278", Bits(new string('x', 300)).Hex);
    }

    [Fact]
    public void A_message_carries_only_what_changed_and_announces_all_that_it_carried()
    {
        var (sent, received) = (new Crate { Count = 7 }, new Crate());
        List<string?> announced = [];
        received.PropertyChanged += (_, name) => announced.Add(name);

        // A new Crate counts as wholly changed, so its mask is FF, followed by the name's length
        // of 0 and then Count as four bytes.
        Assert.StartsWith("FF0007000000", Send(sent, received));
        Assert.Equal(["Name", "Count", "Day", "IsNew"], announced);
        sent.Count = 7;
        // The first send cleared the flags and setting an equal value raises none. The two zero
        // bytes are the mask of the Crate and the mask of its Lid.
        Assert.Equal("0000", Send(sent, received));

        (sent.Name, sent.IsNew, sent.Lid.Hinges) = ("a", true, 2);
        announced.Clear();
        // Mask 09 marks bits 0 and 3, Name and IsNew. After "a" (0161) comes IsNew as one bit, so
        // the Lid's mask 01 and Hinges 02 are shifted by one and read 03 04 00.
        Assert.Equal("090161030400", Send(sent, received));
        Assert.Equal(["Name", "IsNew"], announced);
        Assert.Equal(JsonExtension.ToJson(sent), JsonExtension.ToJson(received));
        Assert.DoesNotContain("Dirty", JsonExtension.ToJson(sent));
    }

    [Fact]
    public void A_message_with_a_property_of_unknown_place_is_refused_before_it_travels()
    {
        var refused = Assert.Throws<InvalidOperationException>(() => new NetBuffer().WriteMessage(new Loose()));
        Assert.Contains("Second", refused.Message);
    }

    [Fact]
    public void Objects_and_collections_read_back() =>
        Gen.Select(Gen.Int, Texts, (weight, label) => new Parcel(weight, label)).List[0, 8].Sample(parcels =>
    {
        // ToDictionary throws on a repeated key, and generated weights may repeat.
        var byWeight = parcels.DistinctBy(parcel => parcel.Weight).ToDictionary(parcel => parcel.Weight);
        var buffer = new NetBuffer();
        // One leading bit makes all the later items start off a byte boundary.
        buffer.Write(true);
        buffer.WriteObject(parcels);
        buffer.WriteObject(null);
        buffer.WriteCollection(parcels);
        buffer.WriteDictionary(byWeight);
        buffer.WriteDictionary<int, Parcel>(null);
        buffer.WriteMessageCollection(parcels.ConvertAll(parcel => new Crate { Name = parcel.Label }));
        buffer.Write(new ObjectWrapper(parcels.FirstOrDefault()));

        // The list starts with one Crate, so reading has to shrink it when there are no parcels
        // and grow it when there are several.
        List<Crate> crates = [new()];
        buffer.ReadBoolean();
        Assert.Equal(parcels, buffer.ReadObject<List<Parcel>>());
        Assert.Null(buffer.ReadObject<Parcel>());
        Assert.Equal(parcels, buffer.ReadCollection<Parcel>());
        Assert.Equal(byWeight, buffer.ReadDictionary<int, Parcel>());
        // A null dictionary comes back as an empty one, whereas a null object comes back as null.
        Assert.Empty(buffer.ReadDictionary<int, Parcel>());
        buffer.ReadMessageCollection(crates);
        Assert.Equal(parcels.Select(parcel => parcel.Label), crates.Select(crate => crate.Name));
        Assert.Equal(parcels.FirstOrDefault(), buffer.ReadObjectWrapper().obj);
    });

    [Fact]
    public void Deltas_keep_the_reader_equal_to_the_writer() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 2]).List[0, 8].List[1, 6].Sample(rounds =>
    {
        // Each shadow holds what the writer last sent. The test never updates it, so every delta
        // write must bring it up to date, or the next round would drift.
        List<int> numbersShadow = [], numbersCopy = [];
        List<Parcel> parcelsShadow = [], parcelsCopy = [];
        Dictionary<int, int> pairsShadow = [], pairsCopy = [];
        Dictionary<string, Parcel> namedShadow = [], namedCopy = [];
        foreach (var round in rounds)
        {
            // The narrow ranges make duplicates within a round and overlaps between rounds common,
            // so additions, removals and repeats all occur.
            var numbers = round.ConvertAll(pair => pair.Item1);
            var parcels = round.ConvertAll(pair => new Parcel(pair.Item1, $"{pair.Item2}"));
            var pairs = round.DistinctBy(pair => pair.Item1).ToDictionary();
            var named = parcels.DistinctBy(parcel => parcel.Label).ToDictionary(parcel => parcel.Label);
            var buffer = new NetBuffer();
            buffer.WritePrimitiveCollectionDelta(numbers, numbersShadow);
            buffer.WriteCollectionDelta(parcels, parcelsShadow);
            buffer.WritePrimitiveDictionaryDelta(pairs, pairsShadow);
            buffer.WriteDictionaryDelta(named, namedShadow);

            buffer.ReadPrimitiveCollectionDelta(numbersCopy);
            buffer.ReadCollectionDelta(parcelsCopy);
            buffer.ReadPrimitiveDictionaryDelta(pairsCopy);
            buffer.ReadDictionaryDelta(namedCopy);
            // A collection delta keeps the elements and their number but not their order, so both
            // sides are sorted first.
            Assert.Equal(numbers.Order(), numbersCopy.Order());
            Assert.Equal(parcels.Select(parcel => $"{parcel}").Order(), parcelsCopy.Select(parcel => $"{parcel}").Order());
            Assert.Equal(pairs, pairsCopy);
            Assert.Equal(named, namedCopy);
        }
    });

    [Fact]
    public void A_message_delta_updates_in_place_and_sends_a_replaced_entry_whole()
    {
        Dictionary<string, Lid> lids =
            new() { ["a"] = new() { Hinges = 1 }, ["B"] = new() { Hinges = 2 } }, shadow = [], copy = [];

        // Three sections follow one another, each led by a two-byte count: removed keys, added
        // entries, changed entries. "B" precedes "a" although it was inserted later, as in ordinal
        // order.
        Assert.Equal("0000" + "0200" + "0142FF02" + "0161FF01" + "0000", Delta());
        Assert.Equal("000000000000", Delta());
        var held = copy["a"];
        lids["a"].Hinges = 5;
        // A changed entry carries its key, the mask 01 and the one new value. The reader writes it
        // into the Lid it already holds, which is why the held reference sees 5.
        Assert.Equal("0000" + "0000" + "0100" + "01610105", Delta());
        Assert.Equal(5, held.Hinges);
        // With no dirty flag set, only the change of instance can show that this entry was
        // replaced.
        lids["B"] = new Lid { Hinges = 9, DirtyFlags = 0 };
        lids.Remove("a");
        // The replaced key is listed as removed and again as added, with the full mask FF.
        Assert.Equal("0200" + "0142" + "0161" + "0100" + "0142FF09" + "0000", Delta());
        Assert.Equal(9, Assert.Single(copy).Value.Hinges);

        // The writer still regards "B" as known and sends only a change, for which the emptied
        // copy has no entry.
        copy.Clear();
        lids["B"].Hinges++;
        Assert.Equal("Invalid key B", Assert.Throws<ArgumentException>(Delta).Message);

        string Delta()
        {
            var buffer = new NetBuffer();
            buffer.WriteMessageDictionaryDelta(lids, shadow);
            buffer.ReadMessageDictionaryDelta(copy);
            return Convert.ToHexString(buffer.Bytes);
        }
    }

    [Fact]
    public void What_does_not_fit_is_refused_before_anything_is_written()
    {
        var buffer = new NetBuffer();
        // Counts take two bytes, so 65535 is the largest that fits.
        Refused("Count exceed max value", () => buffer.WritePrimitiveCollection(new bool[65536]));
        Refused("Object exceed max size", () => buffer.WriteObject(new Parcel(0, new string('x', 65536))));
        Refused("Failed to find write method for type Int16", () => buffer.WriteBoxedObject((short)1));
        Refused("Failed to find read method for type Int16", () => buffer.ReadBoxedObject<short>());
        // Still zero, so no refused call left a partial count or value behind.
        Assert.Equal(0, buffer.LengthBits);

        buffer.WritePrimitiveCollection(new bool[65535]);
        Assert.Equal(65535, buffer.ReadPrimitiveCollection<bool>().Count);

        static void Refused(string message, Action act) => Assert.Equal(message, Assert.Throws<ArgumentException>(act).Message);
    }

    /// <summary>
    /// Boxing gives the generators one common element type, which Gen.OneOf needs.
    /// </summary>
    private static Gen<object> Boxed<T>(Gen<T> values) => values.Select(value => (object)value!);

    private static (string Hex, int Length) Bits(params object[] values)
    {
        var buffer = new NetBuffer();
        Array.ForEach(values, buffer.WriteBoxedObject);
        return (Convert.ToHexString(buffer.Bytes), buffer.LengthBits);
    }

    /// <summary>
    /// Writing also clears the dirty flags of the sender, so a second call sends only what has
    /// changed since.
    /// </summary>
    private static string Send(Crate from, Crate to)
    {
        var buffer = new NetBuffer();
        buffer.WriteMessage(from);
        buffer.ReadMessage(to);
        return Convert.ToHexString(buffer.Bytes);
    }
}
