using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tessary;

/// <summary>
/// The properties of a <see cref="Message"/> class in the order in which they travel, found once for each class.
/// </summary>
internal sealed class MessageLayout
{
    /// <summary>The marks travel in one byte.</summary>
    private const int MaxValues = 8;

    private static readonly ConcurrentDictionary<Type, MessageLayout> Known = [];

    private readonly PropertyInfo[] values;
    private readonly string[] valueNames;

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.OwnTypes)]
    private MessageLayout(Type type)
    {
        var properties = InOrderAttribute.Sort(
                type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .ToLookup(property => property.PropertyType.IsAssignableTo(typeof(IMessage)));
        Nested = [.. properties[true]];
        values = [.. properties[false]];
        valueNames = Array.ConvertAll(values, property => property.Name);
        if (values.Length > MaxValues)
            throw new InvalidOperationException($"{type} has more than {MaxValues} marked properties");
    }

    public PropertyInfo[] Nested { get; }

    public static MessageLayout Of(Type type) => Known.GetOrAdd(type, static type => new MessageLayout(type));

    /// <summary>Lets what a listener throws pass as it is.</summary>
    public static void Set(PropertyInfo property, Message message, object value) =>
        property.SetValue(message, value, BindingFlags.DoNotWrapExceptions, binder: null, index: null, culture: null);

    public int IndexOf(string propertyName) => Array.IndexOf(valueNames, propertyName);

    public IEnumerable<PropertyInfo> Marked(byte marks) => values.Where((_, index) => (marks & (1 << index)) != 0);
}
