/*
 * Tries the cheapest way first: null stays null whatever the target, a value that already fits is
 * returned as it is, and only then is a conversion made. Both directions share this code.
 */
using System.Globalization;

namespace Tessary.DataBinding;

/// <summary>The ordinary conversions between numbers, texts and enumerations, in the machine's culture.</summary>
public sealed class DefaultConverter : IValueConverter
{
    public string Name => nameof(DefaultConverter);

    public object? Convert(object? value, Type targetType)
    {
        if (value is null)
            return null;
        ArgumentNullException.ThrowIfNull(targetType);
        if (targetType.IsInstanceOfType(value))
            return value;
        // A whole number becomes the enumeration value of that number, even if no member has it.
        // Other conversions follow the current culture, so 1.5 may turn into the text 1,5.
        return targetType.IsEnum
            ? Enum.ToObject(targetType, value)
            : System.Convert.ChangeType(value, targetType, CultureInfo.CurrentCulture);
    }

    public object? ConvertBack(object? value, Type targetType) => Convert(value, targetType);
}
