namespace Tessary;

/// <summary>Describes a message class for tooling. The game reads none of these attributes.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageCodeGenerationAttribute(bool notifyPropertyChangedEnabled, bool markableEnabled) : Attribute
{
    public bool NotifyPropertyChangedEnabled => notifyPropertyChangedEnabled;

    public bool MarkableEnabled => markableEnabled;
}

/// <summary>The type can be a member of a message.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class MessageSerializableAttribute : Attribute;

/// <summary>The member does not travel.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MessageIgnoreAttribute : Attribute;

/// <summary>The member has another type on the receiving side.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MessagePropertyTypeAttribute(Type type) : Attribute
{
    public Type PropertyType => type;
}

/// <summary>Names a further attribute for the member's property.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MarkablePropertyAttribute(string attributeName) : Attribute
{
    public string AttributeName => attributeName;
}
