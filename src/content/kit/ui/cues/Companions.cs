namespace Caldrin.Content;

/// <summary>Keeps other nodes shown for as long as its own is.</summary>
public sealed class Companions : Component
{
    public Node[] Nodes { get; set; } = [];

    protected override void OnEnabled() => Array.ForEach(Nodes, node => node.SetActive(true));

    protected override void OnDisabled() => Array.ForEach(Nodes, node => node.SetActive(false));
}
