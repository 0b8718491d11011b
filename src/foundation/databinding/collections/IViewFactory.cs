namespace Tessary.DataBinding;

/// <summary>
/// Makes and takes back the views of a bound collection. Each view has a data context, whose source is its item.
/// </summary>
public interface IViewFactory
{
    /// <summary>A view that is placed and active; null when the factory has run out.</summary>
    Node? CreateViewItem();

    void ReleaseViewItem(Node view);
}

/// <summary>The factory of a list that has views only for the rows in sight.</summary>
public interface IDynamicViewFactory : IViewFactory
{
    /// <summary>The indices that need views now, ascending.</summary>
    List<int> GetDynamicList();

    /// <summary>Lays the views out.</summary>
    void RefreshView();
}

internal static class ViewFactoryExtensions
{
    public static Node? Show(this IViewFactory factory, object? item)
    {
        var view = factory.CreateViewItem();
        view?.Get<IDataContext>()?.Source = item;
        return view;
    }

    public static void Hide(this IViewFactory factory, Node view)
    {
        view.Get<IDataContext>()?.Source = null;
        factory.ReleaseViewItem(view);
    }
}
