using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>A collection binder that has a layout rebuilt for every new view, for one that lies beyond the container.</summary>
public sealed class CustomCollectionBinder : CollectionBinder
{
    public Node? layout;

    public override Node CreateViewItem()
    {
        var view = base.CreateViewItem();
        if (layout is not null)
            Layout.MarkForRebuild(layout);
        return view;
    }
}
