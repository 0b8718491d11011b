using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Shows a bound collection in the views of the <see cref="ContainerPreprocess"/> on its node, moved to a container.
/// </summary>
public sealed class ConstantContainerControlBinder : Binder, IViewFactory
{
    public string sourcePath = "";
    public Node container = null!;

    private ContainerPreprocess? preprocess;

    public Node? CreateViewItem() => preprocess?.GetViewItem() is { } view ? container.AddChild(view) : null;

    /// <summary>The view stays where it is until its turn comes again.</summary>
    public void ReleaseViewItem(Node view) { }

    protected override void CreateBindings()
    {
        preprocess = Node.Get<ContainerPreprocess>();
        if (preprocess is null)
            Log.Error("preprocess is null", Node);
        Add(new CollectionBinding(sourcePath, this));
    }
}
