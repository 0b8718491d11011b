using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tessary;

/// <summary>
/// Marks a field or property whose place among its type's members matters, by the line it is declared on. Reflection
/// promises no order, and a natively compiled build has no metadata tokens to sort by; the line is fixed at compile time.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InOrderAttribute([CallerLineNumber] int line = 0) : Attribute
{
    public int Line => line;

    /// <summary>The members in the order of their declaration. Each must be marked, or the order could not be known.</summary>
    public static IEnumerable<T> Sort<T>(IEnumerable<T> members)
        where T : MemberInfo =>
        members.OrderBy(member => member.GetCustomAttribute<InOrderAttribute>()?.Line ??
            throw new InvalidOperationException($"{member.DeclaringType}.{member.Name} is not marked {nameof(InOrderAttribute)}"));
}
