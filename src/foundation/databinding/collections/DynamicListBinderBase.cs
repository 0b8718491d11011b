namespace Tessary.DataBinding;

public enum ScrollViewType
{
    Horizontal,
    Vertical,
}

/// <summary>
/// What the virtualised lists share: the window of rows in sight in a scroll view, their layout and their reuse.
/// </summary>
public abstract class DynamicListBinderBase : Binder, IDynamicViewFactory
{
    /// <summary>Anchored at the content's top left for a vertical list, at its bottom left for a horizontal one.</summary>
    public Node itemTemplate = null!;
    public float itemSize = 100;
    public ScrollViewType viewType;
    public bool usePool;

    private readonly List<int> indexList = [];
    private readonly Queue<Node> cachedViewQueue = [];

    // So that scrolling does not build the name of every row in every frame.
    private readonly Dictionary<Node, int> namedIndices = [];
    private ListDynamicBinding binding = null!;
    private ViewPool? viewPool;
    private ScrollView? scrollRect;
    private bool dirtyFlag;

    protected virtual float ExtraLength => 0;

    /// <summary>Whether a row is given the size of its cell, or keeps its template's.</summary>
    protected virtual bool SizesRows => false;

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
        var total = (itemSize * binding.Count) + ExtraLength;
        Content.SizeDelta = IsVertical ? new Vector2(0, total) : new Vector2(total, 0);
        var size = Content.Size;
        foreach (var (view, index) in binding.BindingDictionary.Values)
        {
            var row = view.Require<UiRect>();
            var along = itemSize * (index + 0.5f);
            row.AnchoredPosition = IsVertical ? new Vector2(size.X / 2, -along) : new Vector2(along, size.Y / 2);
            if (SizesRows)
                row.SizeDelta = IsVertical ? size with { Y = itemSize } : size with { X = itemSize };
            if (namedIndices.GetValueOrDefault(view, -1) != index)
                (view.Name, namedIndices[view]) = ($"{itemTemplate.Name} {index}", index);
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
        namedIndices.Remove(view);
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

    /// <summary>False, with nothing bound, when there is no scroll view.</summary>
    protected bool BindList(ListDynamicBinding list)
    {
        if (scrollRect is null)
            return false;
        viewPool = usePool ? ViewPoolManager.Instance?.GetPool(itemTemplate) : null;
        binding = Add(list);
        scrollRect.Scrolled.Add(OnScrolled);
        return true;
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
