/*
 * Adds change events to a Collection. Single changes, such as Add, Remove or an assignment by
 * index, arrive at the overrides of InsertItem, RemoveItem and SetItem, and Clear at ClearItems.
 * The range methods and Sort work on the inner List instead and announce the whole operation once.
 * Events go out after the change is made.
 */
using System.Collections.ObjectModel;
using Change = Tessary.DataBinding.NotifyCollectionChangedAction;

namespace Tessary.DataBinding;

/// <summary>A list that announces each change, and then its count.</summary>
public class ObservableList<T>() : Collection<T>(new List<T>()), INotifyCollectionChanged, INotifyPropertyChanged
{
    public const string CountString = "Count";

    public event CollectionChangedCallback? CollectionChanged;

    public event PropertyChangedCallback? PropertyChanged;

    /// <summary>Off silences the collection events, not the count. Nothing is replayed afterwards.</summary>
    public bool IsNotifying { get; set; } = true;

    /// <summary>
    /// The cast holds because the constructor hands the base class a List. Changes made through it
    /// bypass the overrides, so the method that makes them must announce them itself.
    /// </summary>
    private List<T> List => (List<T>)Items;

    public void AddRange(IEnumerable<T> collection)
    {
        // Copied first, so that a lazy sequence runs only once and the event holds just the new
        // items.
        List<T> added = [.. collection];
        List.AddRange(added);
        OnCollectionChanged(new(Change.Add, added));
    }

    public void RemoveRange(int index, int count)
    {
        // Taken before the removal, for the event. From a, b, c, d, RemoveRange(1, 2) leaves a and
        // d and reports b and c. A range outside the list throws here, before anything has
        // changed.
        var removed = GetRange(index, count);
        List.RemoveRange(index, count);
        OnCollectionChanged(new(Change.Remove, removed));
    }

    public List<T> GetRange(int index, int count) => List.GetRange(index, count);

    public void Sort(Comparison<T> comparison) => Sort(Comparer<T>.Create(comparison));

    public void Sort(IComparer<T>? comparer = null)
    {
        List.Sort(comparer);
        NotifyCollectionMove();
    }

    /// <summary>
    /// The event holds the live list, not a copy of the order at this moment.
    /// </summary>
    public void NotifyCollectionMove() => OnCollectionChanged(new(Change.Move, List));

    public void NotifyCollectionReset() => OnCollectionChanged(new(Change.Reset));

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        OnCollectionChanged(new(Change.Add, item: item));
    }

    protected override void RemoveItem(int index)
    {
        var item = this[index];
        base.RemoveItem(index);
        OnCollectionChanged(new(Change.Remove, item: item));
    }

    protected override void SetItem(int index, T item)
    {
        var old = this[index];
        base.SetItem(index, item);
        // Raised even when the new item equals the old one.
        OnCollectionChanged(new(Change.Replace, item, old));
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        NotifyCollectionReset();
    }

    private void OnCollectionChanged(NotifyCollectionChangedEventArgs change)
    {
        if (IsNotifying)
            CollectionChanged?.Invoke(this, change);
        PropertyChanged?.Invoke(this, CountString);
    }
}
