namespace Tessary.DataBinding;

public enum ScrollViewType
{
    Horizontal,
    Vertical,
}

/// <summary>Shows a bound list in the scroll view on its node, with views only for the rows in sight.</summary>
public class ListDynamicBinder : Binder, IDynamicViewFactory
{
    /// <summary>Empty when the data context's source is the list itself.</summary>
    public string path = "";

    /// <summary>Anchored at the content's top left for a vertical list, at its bottom left for a horizontal one.</summary>
    public Node itemTemplate = null!;
    public float itemSize = 100;

    /// <summary>Added once to the content's length.</summary>
    public float padding;
    public ScrollViewType viewType;
    public bool usePool;

    private readonly List<int> indexList = [];
    private readonly Queue<Node> cachedViewQueue = [];
    private ListDynamicBinding binding = null!;
    private ViewPool? viewPool;
    private ScrollView? scrollRect;
    private bool dirtyFlag;

    private UiRect Content => scrollRect!.Content;

    private bool IsVertical => viewType == ScrollViewType.Vertical;

    public List<int> GetDynamicList()
    {
        indexList.Clear();
        if (binding.Count == 0)
            return indexList;
        var start = IsVertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        var end = start + scrollRect!.Viewport.Size[IsVertical ? 1 : 0];
        for (var index = RowAt(start); index <= RowAt(end); index++)
            indexList.Add(index);
        return indexList;
    }

    public void RefreshView()
    {
        var total = (itemSize * binding.Count) + padding;
        Content.SizeDelta = IsVertical ? new Vector2(0, total) : new Vector2(total, 0);
        var size = Content.Size;
        foreach (var (view, index) in binding.BindingDictionary.Values)
        {
            var row = view.Require<UiRect>();
            var along = itemSize * (index + 0.5f);
            row.AnchoredPosition = IsVertical ? new Vector2(size.X / 2, -along) : new Vector2(along, size.Y / 2);
            row.SizeDelta = IsVertical ? size with { Y = itemSize } : size with { X = itemSize };
            view.Name = $"{itemTemplate.Name} {index}";
        }
    }

    public Node CreateViewItem()
    {
        if (!cachedViewQueue.TryDequeue(out var view))
            return ViewPool.Take(viewPool, itemTemplate, Content.Node);
        view.SetActive(true);
        return view;
    }

    public void ReleaseViewItem(Node view)
    {
        if (viewPool is not null)
        {
            ViewPool.Return(viewPool, view);
            return;
        }

        cachedViewQueue.Enqueue(view);
        view.SetActive(false);
        view.Name = $"{itemTemplate.Name} (cached)";
    }

    protected override void OnCreated() => Require("ScrollRect", out scrollRect);

    /// <summary>Waits a frame, for the viewport to have its size. As a delayed call, since the list may be hidden meanwhile.</summary>
    protected override void OnStart() => After(0, base.OnStart);

    protected override void CreateBindings()
    {
        if (scrollRect is null)
            return;
        viewPool = usePool ? ViewPoolManager.Instance?.GetPool(itemTemplate) : null;
        binding = Add(new ListDynamicBinding(path, this));
        scrollRect.Scrolled.Add(OnScrolled);
    }

    protected override void OnLateFrame()
    {
        if (!dirtyFlag || !IsBound)
            return;
        dirtyFlag = false;
        binding.UpdateItems();
        RefreshView();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        scrollRect?.Scrolled.Remove(OnScrolled);
        while (cachedViewQueue.TryDequeue(out var view))
            view.Destroy();
    }

    private int RowAt(float distance) => Math.Clamp((int)(distance / itemSize), 0, binding.Count - 1);

    private void OnScrolled(Vector2 position) => dirtyFlag = true;
}
