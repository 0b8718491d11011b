/*
 * Binds a list to views for a window of its rows, which the factory names by index. Bind finds the
 * list, either the source itself or its named property, and listens for changes. After a scroll,
 * UpdateItems changes only the difference between the views held and the window, while a change to
 * the list, or another list in the property, rebuilds all views. A list must be bound before rows
 * can be shown, since ItemAt reads from it.
 */
using System.Collections;

namespace Tessary.DataBinding;

/// <summary>
/// Keeps views for just those items of a bound list that its factory says are in sight. Without a path, the source is the list.
/// </summary>
public class ListDynamicBinding(string? sourcePath, IDynamicViewFactory factory) : IBinding
{
    private readonly Dictionary<int, Item> bindingDictionary = [];
    private object? source;
    private IList? itemsSource;

    public bool IsBound => source is not null;

    public bool BindToProperty => !string.IsNullOrEmpty(sourcePath);

    public int Count => itemsSource?.Count ?? 0;

    public IList? ItemsSource => itemsSource;

    /// <summary>The views by the index of their item.</summary>
    public Dictionary<int, Item> BindingDictionary => bindingDictionary;

    public void Bind(object source)
    {
        // A second Bind first lets go of the old source, so that its handlers and views do not
        // linger. A source that gives no list leaves the binding unbound.
        Unbind();
        if (ListOf(source) is not { } list)
            return;
        this.source = source;
        if (BindToProperty)
            (source as INotifyPropertyChanged)?.PropertyChanged += OnPropertyChanged;
        Show(list);
    }

    public void Unbind()
    {
        if (source is null)
            return;
        (source as INotifyPropertyChanged)?.PropertyChanged -= OnPropertyChanged;
        // The list is already null when the factory lays out again, so Count is 0 by then.
        Show(null);
        source = null;
    }

    /// <summary>Brings the views in line with the factory's window, after the list has scrolled.</summary>
    public void UpdateItems()
    {
        var window = factory.GetDynamicList();
        // Views that left the window go back first, so that the factory can hand them out again
        // below. With views for 0 to 4 and a window of 2 to 6, views 0 and 1 are hidden, 5 and 6
        // are shown, and 2 to 4 stay untouched. A Dictionary allows removal during its
        // enumeration, but not adding.
        foreach (var (index, item) in bindingDictionary)
        {
            if (!window.Contains(index) && bindingDictionary.Remove(index))
                factory.Hide(item.view);
        }

        foreach (var index in window)
        {
            // When the factory has run out, the index stays out of the dictionary and is tried
            // again at the next update.
            if (!bindingDictionary.ContainsKey(index) && factory.Show(ItemAt(index)) is { } view)
                bindingDictionary[index] = new Item(view, index);
        }
    }

    public override string ToString() => $"ListDynamicBinding ({GetHashCode():X8})";

    /// <summary>What the row at this index shows.</summary>
    protected virtual object? ItemAt(int index) => itemsSource![index];

    protected virtual void ReleaseItems()
    {
        foreach (var item in bindingDictionary.Values)
            factory.Hide(item.view);
        bindingDictionary.Clear();
    }

    protected virtual void Refresh() => factory.RefreshView();

    protected void Rebuild()
    {
        ReleaseItems();
        if (itemsSource is not null)
            UpdateItems();
        Refresh();
    }

    private IList? ListOf(object owner)
    {
        var value = BindToProperty ? BindingUtility.GetPropertyValue(owner, sourcePath!) : owner;
        if (value is not IList)
            Log.Error($"Source {value} is not IList object.", factory);
        return value as IList;
    }

    private void Show(IList? list)
    {
        (itemsSource as INotifyCollectionChanged)?.CollectionChanged -= OnCollectionChanged;
        (list as INotifyCollectionChanged)?.CollectionChanged += OnCollectionChanged;
        itemsSource = list;
        Rebuild();
    }

    /// <summary>
    /// The change carries no index, so rows that shifted cannot be matched to their views; all are
    /// released and made anew.
    /// </summary>
    private void OnCollectionChanged(object sender, NotifyCollectionChangedEventArgs e) => Rebuild();

    private void OnPropertyChanged(object sender, string? propertyName)
    {
        // A new value that is not a list gives null, which clears the views but keeps the source
        // bound, so a later list is still picked up. The same list instance changes nothing.
        if (BindingUtility.IsFrom(sender, source) && propertyName == sourcePath && ListOf(sender) is var list
            && list != itemsSource)
            Show(list);
    }

    public readonly record struct Item(Node view, int index);
}
