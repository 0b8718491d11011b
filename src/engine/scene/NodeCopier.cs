/*
 * Copies a tree in two passes, so that references inside it end up pointing at the copy. CopyTree
 * first builds the nodes and a blank twin of each component, entering each pair in the copies map.
 * Copy then attaches the twins and carries their fields over through Remap, which swaps a known
 * original for its twin and keeps scene objects from outside the tree. Reflection decides which
 * fields count, and static dictionaries keep the answer per type. The map and the component list
 * fill up during one copy, so each copy needs a new instance.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Caldrin.Engine;

/// <summary>Makes one detached copy of a tree, by the rules of <see cref="CopiedAttribute"/>.</summary>
internal sealed class NodeCopier
{
    /// <summary>
    /// FieldsOf climbs the base classes itself, since reflection does not return their private
    /// fields from a derived type. DeclaredOnly keeps inherited public ones from being listed
    /// twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Settings = [];
    /// <summary>
    /// A null answer is kept too, so a shared type need not be examined again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]?> OwnedFields = [];

    /// <summary>
    /// Compared by identity, so two equal but separate objects get separate copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public Node Copy(Node root)
    {
        var copy = CopyTree(root);

        // Attached only now, so that no component hears of a parent or child while its settings are still missing.
        foreach (var (original, twin) in components)
            ((Node)copies[original.Node]).Attach(twin);
        // Needs the finished map, since a field may refer to a component that comes later in the
        // tree. Enabled is set by hand because FieldsOf stops short of Component's own fields.
        foreach (var (original, twin) in components)
        {
            twin.Enabled = original.Enabled;
            foreach (var field in Settings.GetOrAdd(original.GetType(), SettingsOf))
                field.SetValue(twin, Remap(field.GetValue(original)));
        }

        foreach (var (_, twin) in components)
            twin.Call(Callback.Attached);
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole.OwnTypes)]
    private Node CopyTree(Node node)
    {
        var copy = new Node(node.Name)
        {
            Layer = node.Layer,
            LocalPosition = node.LocalPosition,
            LocalRotation = node.LocalRotation,
            LocalScale = node.LocalScale,
        };
        // The copy is still detached, so this sets the switch and wakes nothing.
        copy.SetActive(node.IsActive);
        copies[node] = copy;
        foreach (var component in node.Components)
        {
            // The constructor runs, so fields that are not settings start with the values it gives
            // them.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in node.Children)
            copy.AddChild(CopyTree(child));
        return copy;
    }

    private object? Remap(object? value)
    {
        if (value is null or string)
            return value;
        // Must come before the switch, whose SceneObject case would keep a reference into the old
        // tree.
        if (copies.TryGetValue(value, out var known))
            return known;

        return value switch
        {
            SceneObject => value,
            Delegate call => CopyDelegate(call),
            Array array => CopyArray(array),
            IList list when IsGeneric(list, typeof(List<>)) => CopyList(list),
            IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => CopyDictionary(map),
            _ => OwnedFields.GetOrAdd(value.GetType(), FieldsIfOwned) is { } fields ? CopyFields(value, fields) : value,
        };
    }

    private Delegate? CopyDelegate(Delegate call) => Delegate.Combine([.. call.GetInvocationList().Select(Rebind)]);

    /// <summary>
    /// A lambda's captured variables live in its target, so copying the target points the lambda at
    /// the twins. A static method has no target and is kept as it is.
    /// </summary>
    private Delegate Rebind(Delegate call) =>
        Remap(call.Target) is { } target && target != call.Target ? call.Method.CreateDelegate(call.GetType(), target) : call;

    private Array CopyArray(Array array)
    {
        // This alone is enough for an int[] or string[]; a Node[] also needs its elements
        // remapped.
        var copy = (Array)array.Clone();
        if (array.Rank == 1 && MayRefer(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Remap(array.GetValue(i)), i);
        }

        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole.OwnTypes)]
    private IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
            copy.Add(Remap(item));
        return copy;
    }

    /// <summary>
    /// Keys are remapped too, so a map keyed by nodes of the tree ends up keyed by their twins.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole.OwnTypes)]
    private IDictionary CopyDictionary(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (DictionaryEntry entry in map)
            copy[Remap(entry.Key)!] = Remap(entry.Value);
        return copy;
    }

    /// <summary>
    /// No constructor runs, so a field marked NotCopied stays null or zero, as a signal's Added
    /// listeners do.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole.OwnTypes)]
    private object CopyFields(object value, FieldInfo[] fields)
    {
        var copy = RuntimeHelpers.GetUninitializedObject(value.GetType());
        // Entered before the fields are copied, so that an object whose fields lead back to it
        // finds this copy instead of recursing without end.
        copies[value] = copy;
        foreach (var field in fields)
            field.SetValue(copy, Remap(field.GetValue(value)));
        return copy;
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// A struct counts if a field, however deep, can hold a reference other than a string: three
    /// floats do not, a Node field does.
    /// </summary>
    private static bool MayRefer(Type type) => type.IsValueType
        ? !type.IsPrimitive && !type.IsEnum && FieldsOf(type).Any(field => MayRefer(field.FieldType))
        : type != typeof(string);

    /// <summary>Null for a type whose objects are shared. The compiler-made classes are the variables of lambdas.</summary>
    private static FieldInfo[]? FieldsIfOwned(Type type)
    {
        var owned = type.IsValueType
            ? MayRefer(type)
            : type.IsDefined(typeof(CopiedAttribute), inherit: true) || type.Name.StartsWith("<>c__", StringComparison.Ordinal);
        return owned ? [.. FieldsOf(type).Where(field => !field.IsDefined(typeof(NotCopiedAttribute)))] : null;
    }

    private static FieldInfo[] SettingsOf(Type type) => [.. FieldsOf(type).Where(IsSetting)];

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.OwnTypes)]
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null || type == typeof(Component) ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType));

    /// <summary>
    /// NotCopied wins over a public field. A property with a public getter counts if its setter is
    /// public or absent, so one with a private setter is left out.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.OwnTypes)]
    private static bool IsSetting(FieldInfo field)
    {
        if (field.IsDefined(typeof(NotCopiedAttribute)))
            return false;
        if (field.IsPublic || field.IsDefined(typeof(CopiedAttribute)))
            return true;

        // The compiler keeps the value of a property P in a field "<P>k__BackingField".
        return field.Name.Split('<', '>') is ["", var name, "k__BackingField"]
            && field.DeclaringType!.GetProperty(name, Declared) is { GetMethod.IsPublic: true } property
            && property.SetMethod is null or { IsPublic: true }
            && !property.IsDefined(typeof(NotCopiedAttribute));
    }
}
