/*
 * Turns the scroll position into live views, with at most one refresh a frame. Scrolling and
 * SetData go through Rebuild, which only sets dirtyFlag; OnEndOfFrame then lets Refresh find the
 * sections in view, add those that arrived and remove those that left. A widget counts the shown
 * sections that list its node: it is created for the first of them, and at zero its view returns
 * to the pool. Scrolling is followed only once FollowScrolling has waited a frame and stored the
 * content's starting position.
 */
using System.Collections;
using Section = Tessary.Caldrin.CanvasData.Section;

namespace Tessary.Caldrin;

/// <summary>
/// Shows a <see cref="CanvasData"/> in the scroll view on its node. Only the widgets of the sections in view exist; the others
/// wait in a pool for each template.
/// </summary>
public sealed class CanvasPrinter : Component
{
    public CanvasData? data;
    public bool enableDebug;

    /// <summary>The content's position counts from the middle of the map.</summary>
    public bool centerFocus;

    /// <summary>Shows the whole map at once.</summary>
    public bool ignoreCull;
    public Template[] templates = [];

    private readonly List<Widget> widgetList = [];
    /// <summary>
    /// Keyed by the node object itself, so two nodes with equal index and template still get a
    /// widget each.
    /// </summary>
    private readonly Dictionary<CanvasData.Node, Widget> widgetDictionary = [];
    private readonly Dictionary<string, Queue<Node>> viewPool = [];
    private Dictionary<string, Template> templateContainer = [];
    /// <summary>
    /// The sections now shown. Refresh fills newSectionList, compares the two and swaps them, which
    /// reuses both lists.
    /// </summary>
    private List<Section> sectionList = [];
    private List<Section> newSectionList = [];
    private CanvasData? linkedData;
    private bool dirtyFlag;
    private bool initialized;
    private Vector2 startContentPosition;

    public event Action<ObjectEventArgs>? ObjectCreated;

    public event Action<ObjectEventArgs>? ObjectDestroyed;

    private ScrollView ScrollRect => field ??= Node.Require<ScrollView>();

    private UiRect Content => ScrollRect.Content;

    public void SetData(CanvasData map)
    {
        data = map;
        Content.SizeDelta = new Vector2(map.width, map.height);
        Rebuild();
    }

    public void Rebuild() => dirtyFlag = true;

    public void OnScrollRectChanged(Vector2 position) => Rebuild();

    protected override void OnStart()
    {
        // Throws when two templates share a name.
        templateContainer = templates.ToDictionary(template => template.Name);
        StartRoutine(FollowScrolling());
    }

    protected override void OnEnabled()
    {
        // Enabling again returns the content to its starting position. If the first wait never
        // finished, the routine is started anew; before OnStart nothing is done, as OnStart starts
        // it.
        if (initialized)
        {
            Content.AnchoredPosition = startContentPosition;
            Rebuild();
        }
        else if (HasStarted)
        {
            StartRoutine(FollowScrolling());
        }
    }

    protected override void OnEndOfFrame()
    {
        if (!dirtyFlag)
            return;
        dirtyFlag = false;
        if (data is not null)
            Refresh(data);
    }

    protected override void OnDestroyed()
    {
        // A view is either in a widget or in a pool, so the two sources together cover each view
        // once. ObjectDestroyed is not raised here.
        foreach (var view in widgetList.Select(widget => widget.View).Concat(viewPool.Values.SelectMany(pool => pool)))
            view.Destroy();
        widgetList.Clear();
        widgetDictionary.Clear();
        viewPool.Clear();
        if (initialized)
            ScrollRect.Scrolled.Remove(OnScrollRectChanged);
    }

    /// <summary>Waits a frame, in which the owner may still move the content to where it should start.</summary>
    private IEnumerator FollowScrolling()
    {
        yield return null;
        // A second routine may have been started by OnEnabled; this check keeps the scroll handler
        // from being added twice.
        if (initialized)
            yield break;
        initialized = true;
        startContentPosition = Content.AnchoredPosition;
        ScrollRect.Scrolled.Add(OnScrollRectChanged);
        Rebuild();
    }

    private Rect CalculateViewRect(CanvasData map)
    {
        var position = Content.AnchoredPosition;
        // With centerFocus, a map of 1000 by 800 whose content stands at (100, 50) gives the
        // origin (500, 400) - (100, 50) = (400, 350).
        var origin = centerFocus ? (new Vector2(map.width, map.height) / 2) - position : position with { Y = -position.Y };
        return new Rect(origin, ScrollRect.Viewport.Size);
    }

    private void UpdateVisibleSectionList(CanvasData map)
    {
        if (!ignoreCull)
        {
            map.FindSections(CalculateViewRect(map), newSectionList);
            return;
        }

        newSectionList.Clear();
        newSectionList.AddRange(map.sectionList);
    }

    private void Refresh(CanvasData map)
    {
        // Links only when the map object changes, so sections edited later in the same map keep
        // their old children.
        if (linkedData != map)
            map.LinkSections();
        linkedData = map;
        UpdateVisibleSectionList(map);
        // Sections are compared by reference and order. Scrolling inside the same sections ends
        // here, and so does a Rebuild after a node was merely moved or resized.
        if (newSectionList.SequenceEqual(sectionList))
            return;

        // Adding comes first, so that a widget shared by a leaving and an arriving section keeps its view.
        foreach (var section in newSectionList.Except(sectionList))
            AddSection(section);
        foreach (var section in sectionList.Except(newSectionList))
            RemoveSection(section);
        (sectionList, newSectionList) = (newSectionList, sectionList);

        // The first place is left to whatever else the content holds, such as a backdrop.
        widgetList.Sort(static (a, b) => a.Node.index.CompareTo(b.Node.index));
        // Moving each to the end by rising index leaves the widgets last and in drawing order.
        foreach (var widget in widgetList)
            widget.View.MoveToLast();
        // Runs only if the content has other children. With a backdrop and three widgets, these
        // take places 1, 2 and 3, ahead of the inactive pooled views; with widgets alone, i + 1
        // would run past the last place.
        for (var i = 0; i < widgetList.Count && widgetList.Count < Content.Node.Children.Count; i++)
            widgetList[i].View.SiblingIndex = i + 1;
    }

    private void AddSection(Section section)
    {
        Trace("Add section:", section);
        foreach (var node in section.children)
        {
            if (widgetDictionary.TryGetValue(node, out var widget))
                Trace("Widget is already created.", widget);
            (widget ?? CreateWidget(node)).ReferencedCount++;
        }
    }

    private void RemoveSection(Section section)
    {
        Trace("Remove section:", section);
        foreach (var node in section.children)
        {
            // Relies on the children being those that AddSection counted; a node without a widget
            // would throw here.
            var widget = widgetDictionary[node];
            if (--widget.ReferencedCount == 0)
                DestroyWidget(widget);
        }
    }

    private Widget CreateWidget(CanvasData.Node node)
    {
        // A pooled view gets only its position, size and rotation anew. Other changes made to it
        // by an ObjectCreated listener survive into its next use.
        if (!PoolOf(node).TryDequeue(out var view))
            view = templateContainer[node.templateName].Instantiate(Content.Node);
        view.SetActive(true);
        var rect = view.GetOrAdd<UiRect>();
        (rect.AnchoredPosition, rect.SizeDelta, view.LocalRotation) = (node.anchoredPosition, node.sizeDelta, node.rotation);

        var widget = new Widget(node, view);
        Trace("CreateWidget", widget);
        widgetDictionary.Add(node, widget);
        widgetList.Add(widget);
        // Raised for reused views too, after placement and while ReferencedCount is still 0.
        ObjectCreated?.Invoke(new ObjectEventArgs(node, view));
        return widget;
    }

    private void DestroyWidget(Widget widget)
    {
        Trace("DestroyWidget", widget);
        PoolOf(widget.Node).Enqueue(widget.View);
        widget.View.SetActive(false);
        widgetDictionary.Remove(widget.Node);
        widgetList.Remove(widget);
        // The view is inactive and pooled by now, not destroyed, and may soon show another node,
        // so listeners must let go of it.
        ObjectDestroyed?.Invoke(new ObjectEventArgs(widget.Node, widget.View));
    }

    private Queue<Node> PoolOf(CanvasData.Node node) =>
        viewPool.TryGetValue(node.templateName, out var pool) ? pool : viewPool[node.templateName] = [];

    private void Trace(string what, object subject)
    {
        if (enableDebug)
            Log.Info($"{what} {subject}");
    }

    private sealed class Widget(CanvasData.Node node, Node view)
    {
        public CanvasData.Node Node => node;

        public Node View => view;

        /// <summary>How many of the shown sections list the node.</summary>
        public int ReferencedCount { get; set; }

        public override string ToString() => $"(Widget: {node.templateName}, {ReferencedCount}, {view})";
    }
}

/// <summary>A node of a map and the view that shows it.</summary>
public readonly record struct ObjectEventArgs(CanvasData.Node node, Node instance);
