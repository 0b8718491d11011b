namespace Tessary.DataBinding;

/// <summary>What the binders share that show a bound collection as copies of a template in a container.</summary>
public abstract class CollectionBinderBase : Binder, IViewFactory
{
    public string collectionPath = "";

    /// <summary>Optional: a property of the view model that is handed the <see cref="ICollectionView"/>.</summary>
    public string collectionViewPath = "";
    public Node container = null!;
    public bool usePool;

    // The template may change while views of the former one are out.
    private readonly Dictionary<Node, ViewPool?> poolsOfViews = [];
    private CollectionBinding? collectionBinding;
    private Node template = null!;
    private ViewPool? viewPool;

    public ICollectionView? CollectionView => collectionBinding?.CollectionView;

    public virtual Node CreateViewItem()
    {
        var view = ViewPool.Take(viewPool, template, container);
        poolsOfViews[view] = viewPool;
        return view;
    }

    public void ReleaseViewItem(Node view)
    {
        poolsOfViews.Remove(view, out var pool);
        ViewPool.Return(pool, view);
    }

    /// <summary>Whether a template can serve. One that cannot is logged.</summary>
    protected bool CheckTemplate(Node? candidate)
    {
        var hasContext = candidate?.Get<IDataContext>() is not null;
        if (!hasContext)
            Log.Error("ViewTemplate need IDataContext component", Node);
        return hasContext;
    }

    /// <summary>For the views made from now on.</summary>
    protected void UseTemplate(Node chosen, bool pooled) =>
        (template, viewPool) = (chosen, pooled ? ViewPoolManager.Instance?.GetPool(chosen) : null);

    protected void BindCollection()
    {
        collectionBinding = Add(new CollectionBinding(collectionPath, this));
        if (string.IsNullOrEmpty(collectionViewPath))
            return;
        collectionBinding.CreateCollectionView();
        Bind(collectionViewPath, nameof(CollectionView), ControlFlags.ResetSourceValue, BindingMode.OneWayToSource);
    }
}
