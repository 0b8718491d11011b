using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>A virtualised list whose rows can show the items in an order of the view model's choosing.</summary>
public sealed class CustomDynamicListBinding(string? sourcePath, IDynamicViewFactory factory)
    : ListDynamicBinding(sourcePath, factory)
{
    private DynamicCollectionView? collectionView;

    public ICollectionView? CollectionView => collectionView;

    public void CreateCollectionView() => collectionView = new DynamicCollectionView(BindingDictionary);

    /// <summary>Makes the views of the rows in sight anew.</summary>
    public void ResetItems() => Rebuild();

    /// <summary>Releases every view. The rows come back with the next scroll or change of the list.</summary>
    public void ClearCollection()
    {
        ReleaseItems();
        Refresh();
    }

    protected override object? ItemAt(int index) => collectionView is null ? base.ItemAt(index) : collectionView.Place(index);

    protected override void ReleaseItems()
    {
        base.ReleaseItems();
        collectionView?.ForgetOrder();
    }

    protected override void Refresh()
    {
        collectionView?.SetSourceList(ItemsSource);
        base.Refresh();
    }
}
