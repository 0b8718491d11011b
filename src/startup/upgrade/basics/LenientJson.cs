using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace ZEL;

/// <summary>Reads JSON that a server sent or an earlier run left, where damage is to be expected and counts as absence.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
public static class LenientJson
{
    // A null in the text leaves the member's default, so that no reader meets a missing list or text.
    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static T? Parse<T>(string? json) where T : class
    {
        try
        {
            return json is null ? null : JsonConvert.DeserializeObject<T>(json.TrimStart('\uFEFF'), Settings);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException)
        {
            Log.Warning($"Not a valid {typeof(T).Name}: {exception.Message}");
            return null;
        }
    }

    public static T? ReadFile<T>(string path) where T : class
    {
        try
        {
            return File.Exists(path) ? Parse<T>(File.ReadAllText(path)) : null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"Cannot read {path}: {exception.Message}");
            return null;
        }
    }

    public static string Indented(object value) => JsonConvert.SerializeObject(value, Formatting.Indented);
}
