namespace Caldrin.Engine;

/// <summary>A recipe for a tree of nodes: a panel, a level, an effect. Every instance is built afresh.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>A template whose instances are copies of a node of the scene.</summary>
    public static implicit operator Template(Node prototype) => new(prototype.Name, () =>
    {
        var copy = prototype.CloneDetached();
        copy.Name = prototype.Name;
        return copy;
    });

    /// <summary>An instance that is still asleep, named like its root with "(Clone)".</summary>
    public Node Build()
    {
        var node = build();
        node.Name += "(Clone)";
        return node;
    }

    /// <summary>A live instance under <paramref name="parent"/>, or as a root of the scene.</summary>
    public Node Instantiate(Node? parent = null) => Stage.Add(Build(), parent);

    public override string ToString() => name;
}
