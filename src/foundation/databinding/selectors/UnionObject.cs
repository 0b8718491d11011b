/*
 * Holds a value together with the kind that says which field is in use; the other fields are
 * ignored. GetBoxedValue returns the chosen field as an object, which lets a property be set whose
 * type is known only at run time.
 */
namespace Tessary.DataBinding;

/// <summary>One value of any of the kinds that a style can set.</summary>
[Copied]
public sealed class UnionObject
{
    public ValueType valueType;
    public int intValue;
    public bool boolValue;
    public float floatValue;
    public string? stringValue;
    public Color colorValue;
    public Vector2 vector2Value;
    public Vector3 vector3Value;
    public object? objectValue;

    /// <summary>
    /// Integer must stay the first kind after None, and Object the last, because GetBoxedValue
    /// tests the range between them. A new kind goes in between and needs its own arm in the switch
    /// there.
    /// </summary>
    public enum ValueType
    {
        None,
        Integer,
        Boolean,
        Float,
        String,
        Color,
        Vector2,
        Vector3,
        Object,
    }

    public object? GetBoxedValue()
    {
        // None and numbers outside the enumeration are logged and give null. A null String or
        // Object is a proper value and is not logged.
        if (valueType is < ValueType.Integer or > ValueType.Object)
            Log.Error($"Unsupported value type {valueType}");
        return valueType switch
        {
            ValueType.Integer => intValue,
            ValueType.Boolean => boolValue,
            ValueType.Float => floatValue,
            ValueType.String => stringValue,
            ValueType.Color => colorValue,
            ValueType.Vector2 => vector2Value,
            ValueType.Vector3 => vector3Value,
            ValueType.Object => objectValue,
            _ => null,
        };
    }
}
