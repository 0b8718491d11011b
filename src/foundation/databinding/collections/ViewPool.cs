namespace Tessary.DataBinding;

/// <summary>Keeps released views of one template, switched off under its own node, for the next list that needs them.</summary>
public sealed class ViewPool : Component
{
    public Node itemTemplate = null!;
    public int preloadCount;
    public int poolCapacity;

    private readonly Queue<Node> freeObjects = [];

    /// <summary>
    /// A new view from the pool, or without one a copy of the template, active and last under <paramref name="parent"/>.
    /// </summary>
    public static Node Take(ViewPool? pool, Node template, Node parent)
    {
        var view = parent.AddChild(pool.OrNull()?.GetViewItem() ?? template.CloneDetached());
        view.SetActive(true);
        return view;
    }

    public static void Return(ViewPool? pool, Node view)
    {
        if (pool.Exists())
            pool.ReleaseViewItem(view);
        else
            Discard(view);
    }

    public static void ResetName(Node view) => view.Name = $"{view.Name}(Cached)";

    public Node GetViewItem()
    {
        while (freeObjects.TryDequeue(out var view))
        {
            if (view.IsDestroyed)
                continue;
            view.SetActive(true);
            return view;
        }

        return itemTemplate.CloneDetached();
    }

    public void ReleaseViewItem(Node view)
    {
        // A list that is destroyed releases its views when they are already going with it.
        if (view.IsBeingDestroyed || freeObjects.Count >= poolCapacity)
            Discard(view);
        else
            Keep(view);
    }

    protected override void OnCreated()
    {
        for (var i = 0; i < preloadCount; i++)
            Keep(itemTemplate.CloneDetached());
    }

    /// <summary>Switched off as well, so that it takes no room in a layout for the rest of the frame.</summary>
    private static void Discard(Node view)
    {
        view.SetActive(false);
        view.Destroy();
    }

    private void Keep(Node view)
    {
        view.SetActive(false);
        freeObjects.Enqueue(Node.AddChild(view));
    }
}

/// <summary>The scene's view pools, by template.</summary>
public sealed class ViewPoolManager : Component
{
    public ViewPool[] pools = [];

    public static ViewPoolManager? Instance => SceneInstance<ViewPoolManager>.FindOrLog();

    public ViewPool? GetPool(Node template)
    {
        var pool = Array.Find(pools, each => each.itemTemplate == template);
        if (pool is null)
            Log.Warning($"Unregistered prefab {template.Name}");
        return pool;
    }

    protected override void OnCreated() => SceneInstance<ViewPoolManager>.Register(this);

    protected override void OnDisabled() => SceneInstance<ViewPoolManager>.Unregister(this);
}
