using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Makes a property of the surrounding source the source of the data context on its own node.</summary>
public sealed class CustomDataContextBinder : Binder
{
    public string path = "";

    /// <summary>Keeps the nodes under it unbound while they are hidden.</summary>
    public bool unregister;

    private DataContext? sourceContext;
    private object? context;

    public object? Source
    {
        set
        {
            if (value == context)
                return;
            context = value;
            if (!unregister || Node.IsActiveInScene)
                sourceContext!.Source = value;
        }
    }

    protected override Node? ContextSearchStart => Node.Parent;

    protected override void CreateBindings()
    {
        if (Require(nameof(DataContext), out sourceContext))
            Bind(path, nameof(Source));
    }

    protected override void OnEnabled()
    {
        if (unregister)
            sourceContext?.Source = context;
    }

    protected override void OnDisabled()
    {
        if (unregister)
            sourceContext?.Source = null;
    }
}
