namespace Caldrin.Content;

/// <summary>On an item of a list: shows a node while a property of the list's owner holds this very item.</summary>
public sealed class CurrentItemSelector : Binder
{
    public string path = "";
    public Node target = null!;

    public object? Current
    {
        set => target.SetActive(value == Node.Require<DataContext>().Source);
    }

    protected override Node? ContextSearchStart => Node.Parent;

    protected override void CreateBindings() => Bind(path, nameof(Current));
}
