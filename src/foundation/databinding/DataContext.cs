/*
 * Gives a group of bindings one shared source. Bindings may come before the source or after it:
 * the Source setter binds those already listed, and AddBinding binds a late one on the spot.
 * Setting null unbinds them but keeps them listed for the next source.
 */
namespace Tessary.DataBinding;

public interface IDataContext
{
    /// <summary>Setting it, even to the same object, binds everything anew.</summary>
    object? Source { get; set; }

    bool IsBound { get; }

    IReadOnlyList<IBinding> BindingList { get; }

    void AddBinding(IBinding? binding);

    void AddBinding(IEnumerable<IBinding>? bindings);

    void RemoveBinding(IBinding? binding);

    void RemoveBinding(IEnumerable<IBinding>? bindings);
}

/// <summary>Holds the bindings of the nodes under it, and gives them all one source.</summary>
public class DataContext : Component, IDataContext
{
    private readonly List<IBinding> bindingList = [];
    private object? source;

    public object? Source
    {
        get => source;
        set
        {
            if (source is not null)
            {
                // Cleared before unbinding, so a binding added meanwhile waits for the new source
                // instead of getting the old one.
                source = null;
                ForEachBinding(binding => binding.Unbind());
            }

            source = value;
            if (value is not null)
                ForEachBinding(binding => binding.Bind(value));
        }
    }

    public bool IsBound => source is not null;

    public IReadOnlyList<IBinding> BindingList => bindingList;

    public void AddBinding(IBinding? binding)
    {
        if (binding is null)
            return;
        if (bindingList.Contains(binding))
        {
            Log.Warning($"Binding {binding} is already added.", Node);
            return;
        }

        bindingList.Add(binding);
        if (source is not null)
            Guard(binding, added => added.Bind(source));
    }

    public void AddBinding(IEnumerable<IBinding>? bindings)
    {
        foreach (var binding in bindings ?? [])
            AddBinding(binding);
    }

    public void RemoveBinding(IBinding? binding)
    {
        if (binding is null)
            return;
        // Taken off the list first, so a pass that is still running skips it.
        if (!bindingList.Remove(binding))
            Log.Warning($"Unknown binding {binding}.", Node);
        else if (binding.IsBound)
            binding.Unbind();
    }

    public void RemoveBinding(IEnumerable<IBinding>? bindings)
    {
        foreach (var binding in bindings ?? [])
            RemoveBinding(binding);
    }

    public override string ToString() => $"DataContext ({GetHashCode():X8})";

    /// <summary>A binding's first value may add or remove others.</summary>
    private void ForEachBinding(Action<IBinding> action)
    {
        // Loops over a copy, since the list may change under way. The filter runs just before each
        // binding's turn, so one removed meanwhile is skipped; one added is not in the copy, but
        // AddBinding binds it if the source is set.
        foreach (var binding in bindingList.ToArray().Where(bindingList.Contains))
            Guard(binding, action);
    }

    /// <summary>A binding that fails must not keep the rest from binding.</summary>
    private void Guard(IBinding binding, Action<IBinding> action)
    {
        try
        {
            action(binding);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Node);
        }
    }
}
