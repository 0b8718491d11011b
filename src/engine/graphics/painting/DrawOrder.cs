namespace Caldrin.Engine;

/// <summary>The stage's running renderers and masks, gathered afresh each frame into lists that are reused.</summary>
internal sealed class DrawOrder
{
    private int sequence;

    /// <summary>From back to front.</summary>
    public List<Entry> Renderers { get; } = [];

    public List<SpriteMask> Masks { get; } = [];

    public void Gather()
    {
        Renderers.Clear();
        Masks.Clear();
        sequence = 0;
        foreach (var root in Stage.Current.RootList)
            Visit(root, group: null);
        Renderers.Sort();
    }

    /// <summary>A rank among siblings of the outermost sorting group; the last member is the place in the hierarchy.</summary>
    private (int, int, float, int) RankOf(Sorted item) =>
        (item.SortingLayer, item.SortingOrder, -item.Node.Position.Z, sequence++);

    private void Visit(Node node, (int, int, float, int)? group)
    {
        if (!node.IsActive)
            return;
        if (group is null && node.Get<SortingGroup>() is { IsRunning: true } own)
            group = RankOf(own);

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { IsRunning: true } renderer)
            {
                var rank = RankOf(renderer);
                Renderers.Add(new Entry(renderer, group ?? rank, rank));
            }
            else if (node.Components[i] is SpriteMask { IsRunning: true, Sprite: not null } mask)
            {
                Masks.Add(mask);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], group);
    }

    internal readonly record struct Entry(
        Renderer Renderer,
        (int, int, float, int) Group,
        (int, int, float, int) Own) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Group.CompareTo(other.Group) is not 0 and var order ? order : Own.CompareTo(other.Own);
    }
}
