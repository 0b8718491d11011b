/*
 * Mirrors a bound collection as views that a factory shows and hides. Bind finds the object that
 * owns the collection property, listens to it and passes the collection to Show, which listens to
 * the collection too and builds the views. After that OnPropertyChanged handles a replaced
 * collection and OnCollectionChanged handles changes inside it. The two dictionaries must hold the
 * same keys, so AddItems, RemoveItems and ClearItems change them together; the first is also what
 * the optional CollectionView filters and sorts.
 */
using System.Collections;

namespace Tessary.DataBinding;

/// <summary>Keeps one view for each distinct item of a bound collection.</summary>
public class CollectionBinding : IBinding
{
    private readonly Dictionary<object, Node> bindingDictionary = [];

    // By item, not by view: a factory that hands out its views in turn gives one view to several items.
    private readonly Dictionary<object, int> viewReferenceCountDictionary = [];
    private readonly string sourcePath;
    /// <summary>
    /// Null when the constructor got no factory or no path; Bind then only unbinds.
    /// </summary>
    private readonly string? sourcePropertyName;
    private readonly IViewFactory factory;
    private object? source;
    private IEnumerable? itemsSource;

    public CollectionBinding(string sourcePath, IViewFactory factory)
    {
        (this.sourcePath, this.factory) = (sourcePath, factory);
        if (factory is null || string.IsNullOrEmpty(sourcePath))
            Log.Error(factory is null ? "factory is null" : "sourcePath is null", factory);
        else
            sourcePropertyName = BindingUtility.GetPropertyName(sourcePath);
    }

    public bool IsBound => source is not null;

    public IReadOnlyDictionary<object, Node> BindingDictionary => bindingDictionary;

    public ICollectionView? CollectionView { get; private set; }

    public void CreateCollectionView() => InitCollectionView(null);

    /// <summary>
    /// The new object reads the live dictionary, so it can be made before Bind and sees later
    /// changes at each Refresh. A second call replaces it, and the filter and sort set on the
    /// former one go with it.
    /// </summary>
    public void InitCollectionView(string? name) => CollectionView = new CollectionView(bindingDictionary, name);

    public void Bind(object source)
    {
        if (source is null)
        {
            Log.Error("source is null", factory);
            return;
        }

        // Done before the lookup, so that a source without a usable collection leaves nothing
        // bound rather than the former views.
        Unbind();
        if (sourcePropertyName is null || BindingUtility.FindOwner(source, sourcePath, factory) is not { } owner)
            return;
        var collection = BindingUtility.GetPropertyValue(owner, sourcePropertyName);
        if (collection is IEnumerable items)
        {
            this.source = owner;
            (owner as INotifyPropertyChanged)?.PropertyChanged += OnPropertyChanged;
            Show(items);
            return;
        }

        var reason = collection is null
            ? "collectionObject is null"
            : $"collection source is not IEnumerable object. source={source}, sourcePath={sourcePath}, "
                + $"collectionSource={collection.GetType()}";
        Log.Error($"Binding failed, {reason}", factory);
    }

    public void Unbind()
    {
        if (source is null)
            return;
        (source as INotifyPropertyChanged)?.PropertyChanged -= OnPropertyChanged;
        Show(null);
        source = null;
    }

    public override string ToString() => $"CollectionBinding ({GetHashCode():X8})";

    private void Show(IEnumerable? items)
    {
        if (items != itemsSource)
        {
            (itemsSource as INotifyCollectionChanged)?.CollectionChanged -= OnCollectionChanged;
            (items as INotifyCollectionChanged)?.CollectionChanged += OnCollectionChanged;
            itemsSource = items;
        }

        ClearItems();
        AddItems(items);
        CollectionView?.Refresh();
    }

    private void OnPropertyChanged(object sender, string? propertyName)
    {
        if (!BindingUtility.IsFrom(sender, source) || (propertyName is not null && propertyName != sourcePropertyName))
            return;
        var collection = BindingUtility.GetPropertyValue(sender, sourcePropertyName!);
        // A value that is no collection is logged, and the present views stay. The same collection
        // needs no rebuild if it reports its own changes; a plain list may have changed unnoticed,
        // so it is shown afresh.
        if (collection is not IEnumerable items)
            Log.Error(
                $"OnPropertyChanged failed, collectionObject is {(collection is null ? "null" : "not IEnumerable")}",
                factory);
        else if (items == itemsSource && items is INotifyCollectionChanged)
            CollectionView?.Refresh();
        else
            Show(items);
    }

    private void OnCollectionChanged(object sender, NotifyCollectionChangedEventArgs e)
    {
        switch (e.Action)
        {
            case NotifyCollectionChangedAction.Add or NotifyCollectionChangedAction.Remove:
                RemoveItems(e.OldItems);
                AddItems(e.NewItems);
                break;
            case NotifyCollectionChangedAction.Replace:
                RemoveItems(e.OldItems);
                AddItems(e.NewItems);
                // AddItems sets no positions, so the order is set again from the whole collection.
                ResetViewOrder(itemsSource!);
                break;
            case NotifyCollectionChangedAction.Move:
                ResetViewOrder(e.NewItems!);
                break;
            default:
                // For any other action the lists in the event are not used: the views are rebuilt
                // from the collection itself.
                ClearItems();
                AddItems(itemsSource);
                break;
        }

        CollectionView?.Refresh();
    }

    private void AddItems(IEnumerable? items)
    {
        // OfType passes over null items, and a null list counts as empty.
        foreach (var item in items?.OfType<object>() ?? [])
        {
            // For a, b, a the factory is asked for two views and a is counted twice; removing one
            // a keeps its view, removing the other hides it.
            if (bindingDictionary.ContainsKey(item))
                viewReferenceCountDictionary[item]++;
            else if (factory.Show(item) is { } view)
                (bindingDictionary[item], viewReferenceCountDictionary[item]) = (view, 1);
        }
    }

    private void RemoveItems(IEnumerable? items)
    {
        foreach (var item in items?.OfType<object>() ?? [])
        {
            // The count drops only for a known item, since the test stops at a missing view.
            if (ViewOf(item) is not { } view || --viewReferenceCountDictionary[item] > 0)
                continue;
            bindingDictionary.Remove(item);
            viewReferenceCountDictionary.Remove(item);
            factory.Hide(view);
        }
    }

    private void ClearItems()
    {
        foreach (var view in bindingDictionary.Values)
            factory.Hide(view);
        bindingDictionary.Clear();
        viewReferenceCountDictionary.Clear();
    }

    private void ResetViewOrder(IEnumerable items)
    {
        // Repeated items and items without a view are dropped before Index numbers the rest, so
        // the positions have no gaps: a, b, a, c gives 0, 1 and 2.
        foreach (var (index, view) in items.OfType<object>().Distinct().Select(ViewOf).OfType<Node>().Index())
            view.SiblingIndex = index;
    }

    private Node? ViewOf(object item)
    {
        if (!bindingDictionary.TryGetValue(item, out var view))
            Log.Error($"Unknown item {item}", factory);
        return view;
    }
}
