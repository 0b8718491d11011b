namespace Tessary.DataBinding;

/// <summary>Changes a value on its way through a binding. It is shared by every binding that names it.</summary>
public interface IValueConverter
{
    string Name { get; }

    object? Convert(object? value, Type targetType);

    object? ConvertBack(object? value, Type targetType);
}

/// <summary>Marks a converter of this assembly that the registry is to create and register by itself.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ValueConversionAttribute(bool autoRegistration) : Attribute
{
    public bool AutoRegistration => autoRegistration;
}
