namespace Tessary.Caldrin;

/// <summary>Reads and writes the sorting order of a text in the world.</summary>
public sealed class SceneTextRender : Component
{
    public Renderer textRenderer = null!;
    public int orderLayer;

    public void GetOrderLayer() => orderLayer = textRenderer.SortingOrder;

    public void SetOrderLayer() => textRenderer.SortingOrder = orderLayer;
}
