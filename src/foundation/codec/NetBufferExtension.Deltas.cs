/*
 * Sends the differences between a collection and its shadow, and applies them on the other side. A
 * writer calls Sync, which works out the removed and added entries and applies them to the shadow,
 * and then writes the sections. A reader takes the sections in the same order and passes the first
 * two to Apply, as Sync does. The shadow has moved on before the first bit is written, so each
 * delta must reach the reader once and in order. Against an empty shadow, a delta carries the
 * whole content.
 */
namespace Tessary;

// A delta is what was removed and then what was added since the shadow, the writer's record of what the reader holds. Writing
// brings the shadow up to date. A replaced entry is in both sections, so the reader must remove before it adds.
public static partial class NetBufferExtension
{
    public static void WriteCollectionDelta<T>(
        this NetBuffer buffer,
        ICollection<T> current,
        ICollection<T> shadow) where T : notnull
    {
        // The shadow gets clones, so that a later change inside an element of current shows up as
        // a difference. This needs value equality in T: under reference equality a clone would not
        // match its source, and unchanged elements would be sent again.
        var (removed, added) = Sync(current, shadow, item => JsonExtension.Clone<T>(item));
        buffer.WriteCollection(removed);
        buffer.WriteCollection(added);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, which matches the order of the sections. Both
    /// are read in full before items is touched, so a malformed delta leaves it unchanged.
    /// </summary>
    public static void ReadCollectionDelta<T>(this NetBuffer buffer, ICollection<T> items) =>
        Apply(items, buffer.ReadCollection<T>(), buffer.ReadCollection<T>());

    public static void WritePrimitiveCollectionDelta<T>(this NetBuffer buffer, ICollection<T> current, ICollection<T> shadow)
        where T : notnull
    {
        var (removed, added) = Sync(current, shadow, item => item);
        buffer.WritePrimitiveCollection(removed);
        buffer.WritePrimitiveCollection(added);
    }

    public static void ReadPrimitiveCollectionDelta<T>(this NetBuffer buffer, ICollection<T> items) =>
        Apply(items, buffer.ReadPrimitiveCollection<T>(), buffer.ReadPrimitiveCollection<T>());

    public static void WriteDictionaryDelta<TKey, TValue>(
        this NetBuffer buffer, IDictionary<TKey, TValue> current, IDictionary<TKey, TValue> shadow)
        where TKey : notnull
    {
        var (removed, added) = Sync(
            current, shadow, EqualityComparer<TValue>.Default.Equals, value => value is null
                ? value
                : JsonExtension.Clone<TValue>(value));
        buffer.WritePrimitiveCollection(removed);
        buffer.WriteDictionary(added);
    }

    public static void ReadDictionaryDelta<TKey, TValue>(
        this NetBuffer buffer,
        IDictionary<TKey, TValue> entries) where TKey : notnull =>
        Apply(entries, buffer.ReadPrimitiveCollection<TKey>(), buffer.ReadDictionary<TKey, TValue>());

    public static void WritePrimitiveDictionaryDelta<TKey, TValue>(
        this NetBuffer buffer, IDictionary<TKey, TValue> current, IDictionary<TKey, TValue> shadow)
        where TKey : notnull
        where TValue : notnull
    {
        var (removed, added) = Sync(current, shadow, EqualityComparer<TValue>.Default.Equals, value => value);
        buffer.WritePrimitiveCollection(removed);
        buffer.WritePrimitiveDictionary(added);
    }

    public static void ReadPrimitiveDictionaryDelta<TKey, TValue>(this NetBuffer buffer, IDictionary<TKey, TValue> entries)
        where TKey : notnull =>
        Apply(entries, buffer.ReadPrimitiveCollection<TKey>(), buffer.ReadPrimitiveDictionary<TKey, TValue>());

    /// <summary>Has a third section: the changed properties of the messages that the reader already holds.</summary>
    public static void WriteMessageDictionaryDelta<TKey, TValue>(
        this NetBuffer buffer, IDictionary<TKey, TValue> current, IDictionary<TKey, TValue> shadow)
        where TKey : notnull
        where TValue : class, IMessage, IMarkable
    {
        // The shadow holds the same message objects as current, so a changed property is no
        // difference here; only another object under the key is.
        var (removed, added) = Sync(current, shadow, ReferenceEquals, value => value);
        // Added messages are left out because they travel whole. Sorting by key keeps the
        // insertion order of current out of the bits.
        var updated = current
            .Where(entry => entry.Value.DirtyFlags != 0 && !added.ContainsKey(entry.Key))
            .OrderBy(entry => entry.Key, OrderOf<TKey>())
            .ToDictionary();
        // The reader fills new objects from these bodies, so they must be complete even if an
        // earlier write has cleared some marks.
        foreach (var message in added.Values)
            message.DirtyFlags = MarkableObject.AllMarked;

        buffer.WritePrimitiveCollection(removed);
        buffer.WriteMessageDictionary(added);
        buffer.WriteMessageDictionary(updated);
    }

    public static void ReadMessageDictionaryDelta<TKey, TValue>(this NetBuffer buffer, IDictionary<TKey, TValue> entries)
        where TKey : notnull
        where TValue : IMessage, new()
    {
        Apply(entries, buffer.ReadPrimitiveCollection<TKey>(), Filled<Dictionary<TKey, TValue>>(buffer.ReadMessageDictionary));
        buffer.PopulateMessageDictionary(entries);
    }

    /// <summary>Walks both collections in ascending order, so that equal elements pair off one for one.</summary>
    private static (List<T> Removed, List<T> Added) Sync<T>(ICollection<T> current, ICollection<T> shadow, Func<T, T> copy)
    {
        var order = OrderOf<T>();
        var (olds, news) = (new Queue<T>(shadow.Order(order)), new Queue<T>(current.Order(order)));
        List<T> removed = [], added = [];
        // With shadow 1, 2, 2 and current 2, 3: 1 is removed, one 2 pairs off, the other 2 is
        // removed, and 3 is added once the old queue is empty.
        while (olds.Count > 0 || news.Count > 0)
        {
            // An exhausted side ranks as the greater one, so that the rest of the other side
            // drains.
            var comparison = news.Count == 0 ? -1 : olds.Count == 0 ? 1 : order.Compare(olds.Peek(), news.Peek());
            if (comparison == 0 && EqualityComparer<T>.Default.Equals(olds.Peek(), news.Peek()))
            {
                olds.Dequeue();
                news.Dequeue();
                continue;
            }

            // Elements that rank equal without being equal take both branches: the old one is
            // removed and the new one added.
            if (comparison <= 0)
                removed.Add(olds.Dequeue());
            if (comparison >= 0)
                added.Add(news.Dequeue());
        }

        Apply(shadow, removed, added.Select(copy));
        return (removed, added);
    }

    private static (List<TKey> Removed, Dictionary<TKey, TValue> Added) Sync<TKey, TValue>(
        IDictionary<TKey, TValue> current,
        IDictionary<TKey, TValue> shadow,
        Func<TValue, TValue, bool> isSame,
        Func<TValue, TValue> copy)
        where TKey : notnull
    {
        // A key is unmatched if the other side lacks it or holds a different value. With shadow
        // a=1, b=2 and current b=3, c=4, a and b are removed, and b=3 and c=4 are added.
        IEnumerable<TKey> Unmatched(IDictionary<TKey, TValue> these, IDictionary<TKey, TValue> those) =>
            these.Keys.Where(key => !those.TryGetValue(key, out var other) || !isSame(these[key], other)).Order(OrderOf<TKey>());

        // Both queries are run to the end here, before Apply changes the shadow that they read.
        var removed = Unmatched(shadow, current).ToList();
        var added = Unmatched(current, shadow).ToDictionary(key => key, key => current[key]);
        Apply(shadow, removed, added.ToDictionary(entry => entry.Key, entry => copy(entry.Value)));
        return (removed, added);
    }

    /// <summary>
    /// Each removal takes out one occurrence, in step with the one-for-one pairing. A List gets the
    /// additions at its end, so the order of current is not reproduced.
    /// </summary>
    private static void Apply<T>(ICollection<T> items, List<T> removed, IEnumerable<T> added)
    {
        foreach (var item in removed)
            items.Remove(item);
        foreach (var item in added)
            items.Add(item);
    }

    private static void Apply<TKey, TValue>(IDictionary<TKey, TValue> entries, List<TKey> removed, Dictionary<TKey, TValue> added)
        where TKey : notnull
    {
        // A replaced key has to go first, because Add throws on a key that is still present.
        foreach (var key in removed)
            entries.Remove(key);
        foreach (var (key, value) in added)
            entries.Add(key, value);
    }

    /// <summary>Texts order ordinally: the bits must not depend on the writer's culture.</summary>
    private static IComparer<T> OrderOf<T>() =>
        typeof(T) == typeof(string) ? (IComparer<T>)StringComparer.Ordinal : Comparer<T>.Default;
}
