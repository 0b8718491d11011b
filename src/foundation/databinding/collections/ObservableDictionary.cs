/*
 * Wraps a Dictionary so that bindings can follow it. The methods that change the content do so
 * first and then call OnCollectionChanged, so a handler sees the new state; a call that changes
 * nothing raises no event. The property events go out before the collection event, which is sent
 * only while IsNotifying is on.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Change = Tessary.DataBinding.NotifyCollectionChangedAction;

namespace Tessary.DataBinding;

/// <summary>A dictionary that announces its counters, and then each change as key-value pairs.</summary>
public class ObservableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, INotifyCollectionChanged, INotifyPropertyChanged
    where TKey : notnull
{
    public const string CountString = "Count";
    public const string IndexerName = "Item[]";
    public const string KeysName = "Keys";
    public const string ValuesName = "Values";

    private const string DuplicateKey = "An item with the same key has already been added.";

    private readonly Dictionary<TKey, TValue> dictionary = [];

    public event CollectionChangedCallback? CollectionChanged;

    public event PropertyChangedCallback? PropertyChanged;

    /// <summary>Off silences the collection events, not the counters.</summary>
    public bool IsNotifying { get; set; } = true;

    public ICollection<TKey> Keys => dictionary.Keys;

    public ICollection<TValue> Values => dictionary.Values;

    public int Count => dictionary.Count;

    public bool IsReadOnly => false;

    public TValue this[TKey key]
    {
        get => dictionary[key];
        // An unknown key is added. An equal value is dropped without an event, so the stored
        // object stays even if the new one is another instance. Starting empty, setting key a to 1
        // raises Add, setting it to 1 again raises nothing, and setting it to 2 raises Replace
        // with the new pair (a, 2) and the old pair (a, 1).
        set
        {
            if (!dictionary.TryGetValue(key, out var old))
            {
                Add(key, value);
            }
            else if (!Equals(old, value))
            {
                dictionary[key] = value;
                OnCollectionChanged(new(Change.Replace, KeyValuePair.Create(key, value), KeyValuePair.Create(key, old)));
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        // TryAdd leaves the present value in place when the key is taken, so the exception comes
        // with nothing changed.
        if (!dictionary.TryAdd(key, value))
            throw new ArgumentException(DuplicateKey);
        OnCollectionChanged(new(Change.Add, KeyValuePair.Create(key, value)));
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public void AddRange(IDictionary<TKey, TValue> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
            return;
        // The keys are checked before the first pair is added, so a clash with a present key
        // leaves the dictionary as it was and raises no event.
        if (items.Keys.Any(ContainsKey))
            throw new ArgumentException(DuplicateKey);
        foreach (var (key, value) in items)
            dictionary.Add(key, value);
        // One event carries the whole batch, in a list of its own that later changes to the
        // argument do not reach.
        OnCollectionChanged(new(Change.Add, items.ToList()));
    }

    public bool Remove(TKey key)
    {
        // The old value is fetched along with the removal, since the event still has to carry it.
        if (!dictionary.Remove(key, out var old))
            return false;
        OnCollectionChanged(new(Change.Remove, KeyValuePair.Create(key, old)));
        return true;
    }

    /// <summary>Goes by the key alone.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void Clear()
    {
        if (Count == 0)
            return;
        dictionary.Clear();
        OnCollectionChanged(new(Change.Reset));
    }

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    /// <summary>
    /// Compares both key and value, unlike the removal of a pair.
    /// </summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => dictionary.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => ((ICollection)dictionary).CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void OnCollectionChanged(NotifyCollectionChangedEventArgs change)
    {
        // All four names go out for each change, even for a replacement, which leaves Count as it
        // was.
        foreach (var name in (ReadOnlySpan<string>)[CountString, IndexerName, KeysName, ValuesName])
            PropertyChanged?.Invoke(this, name);
        if (IsNotifying)
            CollectionChanged?.Invoke(this, change);
    }
}
