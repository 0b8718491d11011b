namespace Tessary.Caldrin;

/// <summary>What one sorting order is written to: the canvas on a node, and the renderers that were under it at first.</summary>
internal sealed class SortingTargets(Node node, bool includeRenderers)
{
    private readonly Canvas? canvas = node.Get<Canvas>();

    private readonly List<Renderer> renderers = includeRenderers
        ? node.GetAllInChildren<Renderer>(includeInactive: true).FindAll(renderer => renderer is not Canvas)
        : [];

    /// <summary>The layer goes to the renderers only.</summary>
    public void Apply(int order, int? layer)
    {
        foreach (var renderer in renderers)
            (renderer.SortingOrder, renderer.SortingLayer) = (order, layer ?? renderer.SortingLayer);
        canvas?.SortingOrder = order;
    }
}
