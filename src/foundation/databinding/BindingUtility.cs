/*
 * Follows dotted property paths and connects bindings to the data context found from a node. Walk
 * takes the steps for reading, writing and finding an owner, which differ in whether the last name
 * is included. A null on the way gives null or false, whereas a missing or unreadable property
 * throws an ArgumentException, which FindOwner turns into a log entry for bindings. AddBinding
 * hands back the context it found, and the caller has to keep it for RemoveBinding.
 */
using System.Reflection;

namespace Tessary.DataBinding;

/// <summary>Property paths such as "Player.Name", and the search for a data context.</summary>
public static class BindingUtility
{
    public const char PathSeperatorChar = '.';

    public static string GetPropertyName(string path)
    {
        // Player.Name gives Name and a path without a dot gives itself, while a path that ends in
        // a dot has an empty last segment and throws.
        var name = Segments(path)[^1];
        return name.Length > 0 ? name : throw new ArgumentException($"Invalid path {path}");
    }

    /// <summary>The owner of the path's last property; null when a value on the way is.</summary>
    public static object? GetBindingObject(object obj, string path) => Walk(obj, path, Segments(path)[..^1]);

    public static object? GetNestedPropertyValue(object obj, string path) => Walk(obj, path, Segments(path));

    public static bool SetNestedPropertyValue(object obj, string path, object? value)
    {
        // False means that a value on the way is null; a property that is missing throws instead.
        if (GetBindingObject(obj, path) is not { } owner)
            return false;
        (PropertyAccessor.Find(owner.GetType(), GetPropertyName(path)) ?? throw NotFound(path, obj)).Set(owner, value);
        return true;
    }

    public static object? GetPropertyValue(object obj, string propertyName)
    {
        if (obj is null || string.IsNullOrEmpty(propertyName))
            throw new ArgumentException(obj is null ? "obj is null" : "propertyName is null");
        // Unlike in the path methods, a missing or unreadable property is logged here and gives
        // null, the same result as a property that holds null.
        if (PropertyAccessor.Find(obj.GetType(), propertyName) is { CanRead: true } property)
            return property.Get(obj);
        Log.Error(NotFound(propertyName, obj.GetType()).Message);
        return null;
    }

    public static void SetObjectActive(Node node, bool active) => node.SetActive(active);

    public static IDataContext? FindDataContext(Node? node) => node?.GetInParents<IDataContext>();

    public static void AddBinding(IBinding binding, Node? node, out IDataContext? dataContext) =>
        AddBinding([binding], node, out dataContext);

    public static void AddBinding(IEnumerable<IBinding> bindings, Node? node, out IDataContext? dataContext)
    {
        dataContext = FindDataContext(node);
        if (dataContext is null)
            Log.Error("Failed to find DataContext", node);
        // Without a context the bindings are not added anywhere, and the null handed back makes
        // RemoveBinding do nothing later.
        dataContext?.AddBinding(bindings);
    }

    public static void RemoveBinding(IBinding? binding, IDataContext? dataContext) => dataContext?.RemoveBinding(binding);

    public static void RemoveBinding(IEnumerable<IBinding>? bindings, IDataContext? dataContext) =>
        dataContext?.RemoveBinding(bindings);

    public static T? GetAttribute<T>(Type type, bool inherit) where T : Attribute =>
        type.GetCustomAttributes<T>(inherit).FirstOrDefault();

    /// <summary>For a binding, which logs why it cannot be made and lets the screen go on.</summary>
    public static object? FindOwner(object obj, string path, object? context, string whenNull = "bindingSource is null")
    {
        // Only ArgumentException is caught, which covers bad paths; other exceptions pass to the
        // caller.
        try
        {
            if (GetBindingObject(obj, path) is { } owner)
                return owner;
            Log.Error($"{whenNull} ({path})", context);
        }
        catch (ArgumentException exception)
        {
            Log.Error(exception.Message, context);
        }

        return null;
    }

    /// <summary>Whether a notification comes from the expected object. One from another is warned of.</summary>
    public static bool IsFrom(object sender, object? expected)
    {
        // Compares references, so an equal but separate object counts as a stranger.
        if (sender != expected)
            Log.Warning($"Invalid sender {sender}:{sender.GetHashCode()}");
        return sender == expected;
    }

    private static string[] Segments(string path) =>
        string.IsNullOrEmpty(path) ? throw new ArgumentException("path is null") : path.Split(PathSeperatorChar);

    private static object? Walk(object obj, string path, string[] names)
    {
        // With no names, as GetBindingObject leaves for the path Name, the object itself is the
        // result. For Player.Name it leaves Player, so the loop reads one value and returns that.
        var current = obj ?? throw new ArgumentException("obj is null");
        foreach (var name in names)
        {
            var property = PropertyAccessor.Find(current.GetType(), name) is { CanRead: true } found
                ? found
                : throw NotFound(path, obj);
            if (property.Get(current) is not { } next)
                return null;
            current = next;
        }

        return current;
    }

    private static ArgumentException NotFound(string path, object owner) => new($"Failed to find property {path} in {owner}");
}
