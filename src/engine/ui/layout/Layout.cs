namespace Caldrin.Engine;

public enum Axis
{
    X,
    Y,
}

/// <summary>What something asks for along one axis. <paramref name="Flexible"/> is its share of the room left over.</summary>
public readonly record struct Extent(float Min = 0, float Preferred = 0, float Flexible = 0);

public interface ILayoutElement
{
    /// <summary>Widths are settled before any height is asked for.</summary>
    Extent Measure(Axis axis);
}

/// <summary>Sizes its own node in a layout pass, before the node's children are placed.</summary>
public interface ISelfSizing
{
    void Fit(Axis axis);
}

/// <summary>Lays out, at the end of a frame, only the trees in which something has changed.</summary>
public sealed class Layout
{
    private static readonly PerGame<Layout> Shared = new(() => new Layout());

    private readonly List<Node> marked = [];
    private readonly Queue<Graphic> staleMeshes = [];
    private Node? rebuilding;

    private Layout() => GameLoop.On(FramePhase.Layout, EndFrame);

    public static bool IsRebuilding => Shared.Value.rebuilding is not null;

    /// <summary>Has the node laid out again, together with the groups above it that depend on its size.</summary>
    public static void MarkForRebuild(Node node)
    {
        while (node.Parent?.Get<LayoutGroup>() is { IsRunning: true })
            node = node.Parent;
        if (!node.IsActiveInScene || (node.Get<LayoutGroup>() is null && node.Get<ISelfSizing>() is null))
            return;

        // A rebuild resizes what it lays out; that must not ask for another.
        var layout = Shared.Value;
        if (node != layout.rebuilding && !layout.marked.Contains(node))
            layout.marked.Add(node);
    }

    /// <summary>For code that needs the sizes before the frame ends.</summary>
    public static void RebuildMarked()
    {
        const int MostRebuilds = 10_000;
        var layout = Shared.Value;
        if (IsRebuilding)
            return;
        for (var count = 0; layout.marked.Count > 0 && count < MostRebuilds; count++)
        {
            var node = layout.marked[0];
            layout.marked.RemoveAt(0);
            layout.Rebuild(node);
        }
    }

    /// <summary>The most that any component on the node asks for, unless a <see cref="LayoutElement"/> says otherwise.</summary>
    public static Extent Measure(Node node, Axis axis)
    {
        var most = default(Extent);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not (ILayoutElement element and Component { IsRunning: true }))
                continue;
            var own = element.Measure(axis);
            most = new Extent(
                MathF.Max(most.Min, own.Min),
                MathF.Max(most.Preferred, own.Preferred),
                MathF.Max(most.Flexible, own.Flexible));
        }

        most = node.Get<LayoutElement>() is { IsRunning: true } stated ? stated.Override(most, axis) : most;
        return most with { Preferred = MathF.Max(most.Min, most.Preferred) };
    }

    internal static void AfterRebuild(Graphic graphic) => Shared.Value.staleMeshes.Enqueue(graphic);

    private static void Arrange(Node node, Axis axis)
    {
        if (node.Get<ISelfSizing>() is { } fitter and Component { IsRunning: true })
            fitter.Fit(axis);
        if (node.Get<LayoutGroup>() is not { IsRunning: true } group)
            return;
        group.Arrange(axis);
        for (var i = 0; i < node.Children.Count; i++)
            Arrange(node.Children[i], axis);
    }

    private void Rebuild(Node node)
    {
        rebuilding = node;
        try
        {
            Arrange(node, Axis.X);
            Arrange(node, Axis.Y);
        }
        finally
        {
            rebuilding = null;
        }
    }

    private void EndFrame()
    {
        RebuildMarked();
        for (var left = staleMeshes.Count; left > 0; left--)
            staleMeshes.Dequeue().RebuildMesh();
    }
}
