namespace Tessary.DataBinding;

/// <summary>Shows a bound collection as one copy of a template for each item.</summary>
public class CollectionBinder : Binder, IViewFactory
{
    public string collectionPath = "";

    /// <summary>Optional: a property of the view model that is handed the <see cref="ICollectionView"/>.</summary>
    public string collectionViewPath = "";
    public Node viewTemplate = null!;
    public Node container = null!;
    public bool usePool;

    private CollectionBinding? collectionBinding;
    private ViewPool? viewPool;

    public ICollectionView? CollectionView => collectionBinding?.CollectionView;

    public Node CreateViewItem() => ViewPool.Take(viewPool, viewTemplate, container);

    public void ReleaseViewItem(Node view) => ViewPool.Return(viewPool, view);

    protected override void CreateBindings()
    {
        if (viewTemplate?.Get<IDataContext>() is null)
        {
            Log.Error("ViewTemplate need IDataContext component", Node);
            return;
        }

        viewPool = usePool ? ViewPoolManager.Instance?.GetPool(viewTemplate) : null;
        collectionBinding = Add(new CollectionBinding(collectionPath, this));
        if (string.IsNullOrEmpty(collectionViewPath))
            return;
        collectionBinding.CreateCollectionView();
        Bind(collectionViewPath, nameof(CollectionView), ControlFlags.ResetSourceValue, BindingMode.OneWayToSource);
    }
}
