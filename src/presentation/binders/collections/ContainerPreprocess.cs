using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Hands out prepared views in turn, starting over after the last. They are never given back.</summary>
public sealed class ContainerPreprocess : Component
{
    public Node content = null!;
    public List<Node> items = [];

    private Queue<Node> bindObjects = [];

    /// <summary>Null when no view was prepared.</summary>
    public Node? GetViewItem()
    {
        if (!bindObjects.TryDequeue(out var view))
        {
            Log.Error("Items count is empty.", this);
            return null;
        }

        bindObjects.Enqueue(view);
        return view;
    }

    /// <summary>
    /// For building the scene: takes the children of <see cref="content"/> that have a data context as the views.
    /// </summary>
    public void SaveLevelNode() => items = [.. content.Children.Where(child => child.Get<DataContext>() is not null)];

    protected override void OnCreated() => bindObjects = new Queue<Node>(items);
}
