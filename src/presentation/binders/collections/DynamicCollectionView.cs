using System.Collections;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>The sorted order in which a virtualised list shows its items. It does not filter: every item keeps a row.</summary>
public sealed class DynamicCollectionView(IReadOnlyDictionary<int, ListDynamicBinding.Item> bindingDictionary) : ICollectionView
{
    private readonly List<object> sortingList = [];
    private IList? sourceList;

    public event Action? ViewChanged;

    /// <summary>Always 0, since nothing is filtered.</summary>
    public int Count => 0;

    public Predicate<object>? Filter { get; set; }

    public Comparison<object>? Sort { get; set; }

    public void SetSourceList(IList? list)
    {
        sourceList = list;
        Refresh();
    }

    public void Refresh()
    {
        if (Sort is not null && sourceList is not null)
        {
            sortingList.Clear();
            sortingList.AddRange(sourceList.Cast<object>().Order(Comparer<object>.Create(Sort)));
            foreach (var (view, index) in bindingDictionary.Values)
                view.Get<IDataContext>()?.Source = Place(index);
        }

        ViewChanged?.Invoke();
    }

    /// <summary>The item for a row, which is told its place; null before the list has been sorted.</summary>
    internal object? Place(int index)
    {
        var item = sortingList.ElementAtOrDefault(index);
        (item as ICollectionViewItem)?.Index = index;
        return item;
    }

    /// <summary>Keeps new rows from showing the items of a list that has changed since it was sorted.</summary>
    internal void ForgetOrder() => sortingList.Clear();
}
