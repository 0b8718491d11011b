namespace Tessary;

/// <summary>Tells a tool how to show a component's setting. No mark changes what the game does.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class SettingMarkAttribute : Attribute;

public sealed class IgnoreInspectorAttribute : SettingMarkAttribute;

public sealed class ReadOnlyAttribute : SettingMarkAttribute;

public sealed class RotationAttribute : SettingMarkAttribute;

public sealed class SortingLayerAttribute : SettingMarkAttribute;

public sealed class TagAttribute : SettingMarkAttribute;

public sealed class WeaponAttributeNameAttribute : SettingMarkAttribute;

/// <summary>A text shown as a list.</summary>
public sealed class SplitStringShowAttribute(char splitChar, bool readOnly) : SettingMarkAttribute
{
    public readonly char splitChar = splitChar;
    public readonly bool readOnly = readOnly;
}

/// <summary>A text chosen among the given ones.</summary>
public sealed class StringEnumAttribute(string[] container) : SettingMarkAttribute
{
    public readonly string[] strEnum = container;
}

/// <summary>A 64-bit value shown as members of an enumeration.</summary>
public sealed class ULongEnumAttribute(Type type) : SettingMarkAttribute
{
    public readonly Type type = type;
}
