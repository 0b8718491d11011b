namespace Caldrin.Engine;

/// <summary>
/// A component's copy takes along its settings and none of its run-time state. Settings are the public fields, the stored
/// values of public properties (automatic, or using <c>field</c>) unless their setter is hidden, and fields with this mark.
/// References into the copied tree, also inside arrays, lists, dictionaries, structs and lambdas, lead to the copies. Other
/// objects are shared, unless their class has this mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks a public field or property as run-time state, which a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;
