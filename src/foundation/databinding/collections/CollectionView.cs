namespace Tessary.DataBinding;

/// <summary>
/// A view model's handle on the views of a bound collection, to filter and sort them without touching the collection.
/// </summary>
public interface ICollectionView
{
    event Action? ViewChanged;

    /// <summary>The items that passed the filter at the last refresh.</summary>
    int Count { get; }

    Predicate<object>? Filter { get; set; }

    Comparison<object>? Sort { get; set; }

    void Refresh();
}

/// <summary>An item that wants to know its place in a sorted view.</summary>
public interface ICollectionViewItem
{
    int Index { get; set; }
}

public sealed class CollectionView(IReadOnlyDictionary<object, Node> bindingDictionary, string? name = null) : ICollectionView
{
    public event Action? ViewChanged;

    public string? Name => name;

    public int Count { get; private set; }

    public Predicate<object>? Filter { get; set; }

    public Comparison<object>? Sort { get; set; }

    public void Refresh()
    {
        Count = 0;
        foreach (var (item, view) in bindingDictionary)
        {
            view.SetActive(Filter?.Invoke(item) ?? true);
            Count += view.IsActive ? 1 : 0;
        }

        if (Sort is not null)
        {
            foreach (var (index, item) in bindingDictionary.Keys.Order(Comparer<object>.Create(Sort)).Index())
            {
                bindingDictionary[item].SiblingIndex = index;
                (item as ICollectionViewItem)?.Index = index;
            }
        }

        ViewChanged?.Invoke();
    }
}
