using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Shows a bound collection in the prepared views of the <see cref="ConstantViewContainer"/> on its node.</summary>
public sealed class ConstantCollectionBinder : Binder, IViewFactory
{
    public string collectionPath = "";

    private ConstantViewContainer? viewContainer;

    public Node? CreateViewItem() => viewContainer!.GetViewItem();

    public void ReleaseViewItem(Node view) => viewContainer!.ReleaseViewItem(view);

    protected override void CreateBindings()
    {
        if (Require(nameof(ConstantViewContainer), out viewContainer))
            Add(new CollectionBinding(collectionPath, this));
    }
}
