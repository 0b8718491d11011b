using System.Globalization;
using Newtonsoft.Json;

namespace Tessary;

/// <summary>
/// The short form of large amounts, such as "1.5K" and "2.0M", which is the same whatever the system's culture.
/// </summary>
public sealed class GoldNumberJsonConverter : JsonConverter
{
    public const string ViewModel = nameof(GoldNumberJsonConverter);

    private const int Thousand = 1000;

    private static readonly NumberFormatInfo Numbers = CultureInfo.GetCultureInfo("en-US").NumberFormat;

    /// <summary>The suffix after as many divisions by a thousand as its index.</summary>
    private static readonly string[] Affix = ["", "K", "M", "B", "T", "q", "Q", "sex", "Sep", "Oc"];

    /// <summary>Divides by a thousand until the number is below <paramref name="minValue"/>, and keeps one decimal.</summary>
    public static string ConvertNumberToString(double number, double minValue)
    {
        var divisions = 0;
        for (; number >= minValue && divisions < Affix.Length - 1; divisions++)
            number /= Thousand;
        return number.ToString("N1", Numbers) + Affix[divisions];
    }

    /// <summary>For whole numbers: one that needs no suffix gets no decimal either.</summary>
    public static string ConvertWholeNumberToString(long number, long minValue) =>
        number < minValue ? number.ToString("N0", Numbers) : ConvertNumberToString(number, minValue);

    public static string ConvertDoubleToString(double value) => ConvertNumberToString(value, Thousand);

    /// <summary>The value of a short form; 0 if the text is none.</summary>
    public static double ConvertStringToNumber(string? numberTxt)
    {
        if (string.IsNullOrEmpty(numberTxt))
            return 0;
        var divisions = Array.FindIndex(Affix, 1, unit => numberTxt.Contains(unit, StringComparison.Ordinal));
        var digits = divisions < 0 ? numberTxt : numberTxt.Replace(Affix[divisions], "", StringComparison.Ordinal);
        return double.TryParse(digits, Numbers, out var value) ? value * Math.Pow(Thousand, Math.Max(divisions, 0)) : 0;
    }

    public static double ConvertStringToDouble(string? txt) => ConvertStringToNumber(txt);

    public override bool CanConvert(Type objectType) => objectType == typeof(double);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.Value is string text ? ConvertStringToDouble(text) : Convert.ToDouble(reader.Value, Numbers);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(ConvertDoubleToString(Convert.ToDouble(value, Numbers)));
}
