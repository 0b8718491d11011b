/*
 * Connects view models and data contexts through a shared name, whichever of the two is registered
 * first. AddDataContext hands over a source that is already known, and AddSource passes a new one
 * to the contexts that wait for its name. Removing a source sets those contexts back to null but
 * keeps them registered, so a later source of that name reaches them again. Two dictionaries map
 * name to source and source to name, and must change together.
 */
namespace Tessary.DataBinding;

/// <summary>Pairs the view models that are registered under a name with the data contexts that ask for that name.</summary>
public sealed class BindingManager
{
    private static readonly PerGame<BindingManager> Shared = new(() => new BindingManager());

    /// <summary>
    /// Several contexts may ask for the same name, and they are fed in the order of registration.
    /// </summary>
    private readonly OrderedDictionary<IDataContext, string> dataContextNameDictionary = [];
    private readonly Dictionary<string, object> sourceDictionary = [];
    private readonly Dictionary<object, string> sourceNameDictionary = [];

    public static BindingManager Instance => Shared.Value;

    public bool EnableDebug { get; set; }

    public void AddDataContext(IDataContext dataContext, string sourceName)
    {
        _ = dataContext ?? throw new ArgumentException("dataContext is null");
        _ = sourceName ?? throw new ArgumentException("sourceName is null");
        Trace($"AddDataContext: {dataContext}, require source: {sourceName}");
        if (!dataContextNameDictionary.TryAdd(dataContext, sourceName))
            Log.Error($"DataContext {dataContext} is already registered.");
        else if (GetSource(sourceName) is { } source)
            dataContext.Source = source;
    }

    public void RemoveDataContext(IDataContext? dataContext)
    {
        if (dataContext is null)
            return;
        Trace($"RemoveDataContext: {dataContext}");
        if (dataContextNameDictionary.Remove(dataContext))
            dataContext.Source = null;
        else
            Log.Error($"DataContext {dataContext} is unregistered.");
    }

    /// <summary>A name has one source and a source one name; a second of either is refused with a warning.</summary>
    public void AddSource(object source, string name)
    {
        _ = name ?? throw new ArgumentException("name is null");
        _ = source ?? throw new ArgumentException("source is null");
        Trace($"AddSource, sourceName={name}, source={source}");
        // The name is tested first, so TryAdd claims the source only when the name is free, and a
        // refusal leaves both dictionaries as they were.
        if (sourceDictionary.ContainsKey(name) || !sourceNameDictionary.TryAdd(source, name))
        {
            Log.Warning($"Source {name} is already added.");
            return;
        }

        sourceDictionary[name] = source;
        Feed(name, source);
    }

    public void RemoveSource(object source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Trace($"RemoveSource, source={source}");
        // An unknown source is ignored without a message, unlike an unknown data context.
        if (!sourceNameDictionary.Remove(source, out var name))
            return;
        sourceDictionary.Remove(name);
        Feed(name, null);
    }

    public void RefreshSource(object source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!sourceNameDictionary.TryGetValue(source, out var name))
            return;
        Trace($"RefreshSource, source={source}");
        // The contexts of the name are all unbound before the first is bound again; feeding the
        // source alone would rebind them one by one.
        Feed(name, null);
        Feed(name, source);
    }

    public object? GetSource(string name) =>
        sourceDictionary.GetValueOrDefault(name ?? throw new ArgumentException("name is null"));

    public void Clear()
    {
        foreach (var dataContext in dataContextNameDictionary.Keys.ToList())
            dataContext.Source = null;
        dataContextNameDictionary.Clear();
        sourceDictionary.Clear();
        sourceNameDictionary.Clear();
    }

    private void Feed(string name, object? source)
    {
        Trace(source is null ? $"UnbindSource: {name}" : $"BindSource: {name}");
        // Loops over a copy, because setting a source runs bindings that may add or remove
        // contexts, and a changed dictionary would end the loop with an exception.
        foreach (var (dataContext, _) in dataContextNameDictionary.Where(entry => entry.Value == name).ToList())
            dataContext.Source = source;
    }

    private void Trace(string message)
    {
        if (EnableDebug)
            Log.Debug(message);
    }
}

/// <summary>The manager's registrations for callers that may run twice.</summary>
public static class BindUtility
{
    public static void AddSource(object? source, string name)
    {
        // A taken name is passed over without the warning that the manager would log, even if
        // another object holds it.
        if (source is not null && BindingManager.Instance.GetSource(name) is null)
            BindingManager.Instance.AddSource(source, name);
    }

    public static void RemoveSource(object? source)
    {
        if (source is not null)
            BindingManager.Instance.RemoveSource(source);
    }
}
