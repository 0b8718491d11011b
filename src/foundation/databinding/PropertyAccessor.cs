using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tessary.DataBinding;

/// <summary>A public property of a type, looked up by name once for the whole process.</summary>
public sealed class PropertyAccessor
{
    private static readonly ConcurrentDictionary<(Type, string), PropertyAccessor?> Known = [];

    private readonly MethodInvoker? getter;
    private readonly MethodInvoker? setter;

    private PropertyAccessor(PropertyInfo property)
    {
        Type = property.PropertyType;
        getter = property.GetGetMethod() is { } get ? MethodInvoker.Create(get) : null;
        setter = property.GetSetMethod() is { } set ? MethodInvoker.Create(set) : null;
    }

    public Type Type { get; }

    public bool CanRead => getter is not null;

    public bool CanWrite => setter is not null;

    public static PropertyAccessor? Find(Type type, string name) =>
        Known.GetOrAdd((type, name), static key => Search(key.Item1, key.Item2));

    public object? Get(object owner) => getter!.Invoke(owner);

    /// <summary>Null stands for the default of a value type.</summary>
    public void Set(object owner, object? value) => setter!.Invoke(owner, value);

    /// <summary>One level at a time, so that a property which hides an inherited one is not ambiguous.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.OwnTypes)]
    private static PropertyAccessor? Search(Type? type, string name)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        if (type is null)
            return null;
        return type.GetProperty(name, Own) is { } property ? new PropertyAccessor(property) : Search(type.BaseType, name);
    }
}
