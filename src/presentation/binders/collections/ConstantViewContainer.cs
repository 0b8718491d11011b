using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>
/// Lends out views that were laid out by hand, one by one, and takes them back. It neither moves nor hides them.
/// </summary>
public sealed class ConstantViewContainer : Component
{
    public Node content = null!;

    /// <summary>An empty slot stands for a child of <see cref="content"/> that is no view.</summary>
    public Node?[] viewItems = [];

    private readonly Queue<Node> releaseViewItems = [];
    private readonly List<Node> usingViewItems = [];

    /// <summary>The view that has been free longest; null when all are out.</summary>
    public Node? GetViewItem()
    {
        if (!releaseViewItems.TryDequeue(out var view))
        {
            Log.Error("Items count is empty.", this);
            return null;
        }

        usingViewItems.Add(view);
        return view;
    }

    public void ReleaseViewItem(Node view)
    {
        if (usingViewItems.Count == 0)
            Log.Error("usingViewItems count is empty.", this);
        else if (!usingViewItems.Remove(view))
            Log.Error("View Item don't using.", this);
        else
            releaseViewItems.Enqueue(view);
    }

    /// <summary>For building the scene: takes the children of <see cref="content"/> as the views.</summary>
    public void SaveViewItems() => viewItems = [.. content.Children.Select(child => child.Get<DataContext>()?.Node)];

    protected override void OnCreated()
    {
        foreach (var view in viewItems.OfType<Node>())
            releaseViewItems.Enqueue(view);
    }
}
