/*
 * Frames collections and dictionaries on a NetBuffer. The writers go through WriteEach, which a
 * dictionary reaches by way of WriteEntries as a collection of pairs. The readers mirror this
 * through ReadEach and ReadEntries, except PopulateMessageDictionary, which runs its own loop
 * because it must keep its target's content. The framing records neither the form nor the element
 * types, so a reader has to call the counterpart of the writer's method with the same type
 * arguments.
 */
namespace Tessary;

// A collection is its 16-bit count and then its elements. These are BSON objects in the plain forms, boxed values in the
// "primitive" forms and message bodies in the "message" forms; keys are always boxed values. Readers empty their target first.
public static partial class NetBufferExtension
{
    public static void WriteCollection<T>(this NetBuffer buffer, ICollection<T> items) =>
        buffer.WriteEach(items, item => buffer.WriteObject(item));

    public static void ReadCollection<T>(this NetBuffer buffer, ICollection<T> items) =>
        buffer.ReadEach(items, () => buffer.ReadObject<T>()!);

    /// <summary>
    /// The delegate type selects the overload that takes a target, so this does not call itself.
    /// </summary>
    public static List<T> ReadCollection<T>(this NetBuffer buffer) => Filled<List<T>>(buffer.ReadCollection);

    public static void WritePrimitiveCollection<T>(this NetBuffer buffer, ICollection<T> items) where T : notnull =>
        buffer.WriteEach(items, item => buffer.WriteBoxedObject(item));

    public static void ReadPrimitiveCollection<T>(this NetBuffer buffer, ICollection<T> items) =>
        buffer.ReadEach(items, buffer.ReadBoxedObject<T>);

    public static List<T> ReadPrimitiveCollection<T>(this NetBuffer buffer) => Filled<List<T>>(buffer.ReadPrimitiveCollection);

    public static void WriteMessageCollection<T>(this NetBuffer buffer, ICollection<T> items) where T : IMessage =>
        buffer.WriteEach(items, item => buffer.WriteMessage(item));

    public static void ReadMessageCollection<T>(this NetBuffer buffer, ICollection<T> items) where T : IMessage, new() =>
        buffer.ReadEach(items, buffer.ReadNewMessage<T>);

    /// <summary>
    /// Null is written as a count of zero, so the reader gets an empty dictionary and cannot tell
    /// the two apart.
    /// </summary>
    public static void WriteDictionary<TKey, TValue>(
        this NetBuffer buffer,
        IDictionary<TKey, TValue>? entries) where TKey : notnull =>
        buffer.WriteEntries(entries ?? new Dictionary<TKey, TValue>(), value => buffer.WriteObject(value));

    public static void ReadDictionary<TKey, TValue>(this NetBuffer buffer, IDictionary<TKey, TValue> entries) =>
        buffer.ReadEntries(entries, () => buffer.ReadObject<TValue>()!);

    public static Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(this NetBuffer buffer) where TKey : notnull =>
        Filled<Dictionary<TKey, TValue>>(buffer.ReadDictionary);

    public static void WritePrimitiveDictionary<TKey, TValue>(this NetBuffer buffer, IDictionary<TKey, TValue> entries)
        where TKey : notnull
        where TValue : notnull =>
        buffer.WriteEntries(entries, value => buffer.WriteBoxedObject(value));

    public static void ReadPrimitiveDictionary<TKey, TValue>(this NetBuffer buffer, IDictionary<TKey, TValue> entries) =>
        buffer.ReadEntries(entries, buffer.ReadBoxedObject<TValue>);

    public static Dictionary<TKey, TValue> ReadPrimitiveDictionary<TKey, TValue>(this NetBuffer buffer) where TKey : notnull =>
        Filled<Dictionary<TKey, TValue>>(buffer.ReadPrimitiveDictionary);

    public static void WriteMessageDictionary<TKey, TValue>(this NetBuffer buffer, IDictionary<TKey, TValue> entries)
        where TKey : notnull
        where TValue : IMessage =>
        buffer.WriteEntries(entries, value => buffer.WriteMessage(value));

    public static void ReadMessageDictionary<TKey, TValue>(this NetBuffer buffer, IDictionary<TKey, TValue> entries)
        where TValue : IMessage, new() =>
        buffer.ReadEntries(entries, buffer.ReadNewMessage<TValue>);

    /// <summary>Reads a message dictionary into the values that are already there.</summary>
    public static void PopulateMessageDictionary<TKey, TValue>(this NetBuffer buffer, IDictionary<TKey, TValue> entries)
        where TValue : IMessage
    {
        // The count is read once, when the loop starts. Entries that the buffer does not mention
        // stay as they are.
        for (var left = buffer.ReadUInt16(); left > 0; left--)
        {
            var key = buffer.ReadBoxedObject<TKey>();
            // The existing object is filled in place, so references to it elsewhere stay valid. An
            // unknown key throws, and the entries read before it stay changed.
            buffer.ReadMessage(
                entries.TryGetValue(key, out var value) ? value : throw new ArgumentException($"Invalid key {key}"));
        }
    }

    private static void WriteEach<T>(this NetBuffer buffer, ICollection<T> items, Action<T> write)
    {
        // Checked before anything is written, so a refusal leaves the buffer as it was. 65535
        // elements still fit; 65536 would wrap to a count of 0.
        if (items.Count > ushort.MaxValue)
            throw new ArgumentException("Count exceed max value");
        buffer.Write((ushort)items.Count);
        foreach (var item in items)
            write(item);
    }

    private static void ReadEach<T>(this NetBuffer buffer, ICollection<T> items, Func<T> read)
    {
        // The old content goes before the count is read, so input that ends early leaves the
        // target empty or partly filled.
        items.Clear();
        for (var left = buffer.ReadUInt16(); left > 0; left--)
            items.Add(read());
    }

    private static void WriteEntries<TKey, TValue>(
        this NetBuffer buffer,
        IDictionary<TKey, TValue> entries,
        Action<TValue> writeValue)
        where TKey : notnull =>
        buffer.WriteEach(entries, entry =>
        {
            buffer.WriteBoxedObject(entry.Key);
            writeValue(entry.Value);
        });

    /// <summary>
    /// Arguments are evaluated from left to right, so the key is read before the value, as
    /// WriteEntries wrote them. A Dictionary as the target throws an ArgumentException on a
    /// repeated key.
    /// </summary>
    private static void ReadEntries<TKey, TValue>(
        this NetBuffer buffer,
        IDictionary<TKey, TValue> entries,
        Func<TValue> readValue) =>
        buffer.ReadEach(entries, () => KeyValuePair.Create(buffer.ReadBoxedObject<TKey>(), readValue()));

    private static T ReadNewMessage<T>(this NetBuffer buffer) where T : IMessage, new() =>
        Filled<T>(message => message.Deserialize(buffer));

    /// <summary>
    /// Returns the object only once fill has finished with it. T is expected to be a class, because
    /// a struct would reach fill as a copy.
    /// </summary>
    private static T Filled<T>(Action<T> fill) where T : new()
    {
        var value = new T();
        fill(value);
        return value;
    }
}
