using System.Diagnostics.CodeAnalysis;

namespace Tessary.DataBinding;

/// <summary>
/// The life of every component that binds: it makes its bindings when it starts, adds them to the nearest data context, and
/// takes them out again when it is destroyed.
/// </summary>
[Binder]
public abstract class Binder : BindableComponent
{
    private readonly List<IBinding> bindingList = [];
    private IDataContext? dataContext;

    /// <summary>Whether its first binding has a source.</summary>
    protected bool IsBound => bindingList is [{ IsBound: true }, ..];

    protected bool AreAllBound => bindingList.TrueForAll(binding => binding.IsBound);

    /// <summary>
    /// Where the search for the data context begins: the parent, for a binder that feeds its own node's context.
    /// </summary>
    protected virtual Node? ContextSearchStart => Node;

    /// <summary>Calls <see cref="Bind"/> or <see cref="Add{T}"/> for each binding.</summary>
    protected abstract void CreateBindings();

    protected override void OnStart()
    {
        CreateBindings();
        if (bindingList.Count > 0)
            BindingUtility.AddBinding(bindingList, ContextSearchStart, out dataContext);
    }

    protected override void OnDestroyed() => BindingUtility.RemoveBinding(bindingList, dataContext);

    protected T Add<T>(T binding) where T : IBinding
    {
        bindingList.Add(binding);
        return binding;
    }

    /// <summary>Binds a source path to a property of this binder.</summary>
    protected Binding Bind(
        string path,
        string property,
        ControlFlags flags = ControlFlags.None,
        BindingMode mode = BindingMode.OneWay) =>
        Add(new Binding(path, this, property, mode) { Flags = flags });

    /// <summary>For an optional path: an empty one binds nothing.</summary>
    protected Binding? BindIfSet(string? path, string property, ControlFlags flags = ControlFlags.None) =>
        string.IsNullOrEmpty(path) ? null : Bind(path, property, flags);

    /// <summary>Binds a source path to a property of something else, usually the widget.</summary>
    protected Binding BindTo(object target, string path, string property, string? converterName = null) =>
        Add(new Binding(path, target, property, ValueConverterProvider.Instance.GetValueConverter(converterName)));

    /// <summary>Finds the widget on this node, or logs that one of this <paramref name="kind"/> is required.</summary>
    protected bool Require<T>(string kind, [NotNullWhen(true)] out T? widget) where T : class
    {
        widget = Node.Get<T>();
        if (widget is null)
            Log.Error($"Require {kind} Component", Node);
        return widget is not null;
    }

    /// <summary>Sends a widget's change to the source.</summary>
    protected static void WriteBack(Binding binding)
    {
        if (binding.IsBound)
            binding.UpdateSource();
    }
}

/// <summary>Marks the components that bind, for tools that list them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BinderAttribute : Attribute;

/// <summary>Marks a setting that names a converter.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConverterNamePopupAttribute : Attribute;

/// <summary>Marks a setting that names a property of the object in another setting.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PropertyNamePopupAttribute(string propertyName) : Attribute
{
    public string PropertyName => propertyName;
}
