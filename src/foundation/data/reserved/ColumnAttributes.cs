namespace Tessary.Data;

/// <summary>For spreadsheet tooling: the title of a member's column. The game reads none of these attributes.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DisplayNameAttribute(string displayName) : Attribute
{
    public string DisplayName => displayName;
}

/// <summary>A note on a member's column.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CommentAttribute(string comment) : Attribute
{
    public string Comment => comment;
}

/// <summary>The member is not a column.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ExcelIgnoreAttribute : Attribute;

/// <summary>Names the type whose rows are worked over after they have been imported.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ExcelPostProcessorAttribute(Type targetType) : Attribute
{
    public Type TargetType => targetType;
}

/// <summary>The column may hold numbers that its enumeration does not name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class IgnoreEnumValidationAttribute : Attribute;

/// <summary>The column is edited as a set of bits.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagAttribute : Attribute;
