using System.Text.Json;
using System.Text.Json.Nodes;

namespace Caldrin.Engine;

/// <summary>
/// What a deployment may change: addresses, keys, modes. The defaults are the built-in "config.json"; another JSON object can
/// be laid over them.
/// </summary>
public sealed class Config
{
    public const string FileName = "config.json";

    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private readonly JsonObject values;

    private Config(JsonObject values) => this.values = values;

    internal static Config Current { get; set; } = new([]);

    /// <exception cref="JsonException">
    /// The overrides are no JSON object, name a setting the game does not have, or hold a value of the wrong kind.
    /// </exception>
    public static Config Load(string assetFolder, string? overrides = null)
    {
        var values = ParseObject(File.ReadAllText(Path.Combine(assetFolder, FileName)));
        foreach (var (key, value) in ParseObject(overrides ?? "{}"))
        {
            // Only the built-in settings are ever read, so a misspelt one would otherwise change nothing, unnoticed.
            if (!values.TryGetPropertyValue(key, out var standard))
                throw new JsonException($"\"{key}\" is not a setting of the game");
            if (KindOf(standard) != KindOf(value))
                throw new JsonException($"\"{key}\" must be {KindOf(standard)}");
            values[key] = value?.DeepClone();
        }

        return new Config(values);
    }

    public static string Text(string key) => Current.Get<string>(key);

    public static int Number(string key) => Current.Get<int>(key);

    public static bool Flag(string key) => Current.Get<bool>(key);

    /// <summary>A value that is an object of its own, as JSON text for a reader of its shape.</summary>
    public static string Json(string key) => Current.values[key] is JsonObject stored
        ? stored.ToJsonString()
        : throw new KeyNotFoundException($"The configuration has no object named \"{key}\"");

    /// <summary>For the host, which needs some values before a game runs.</summary>
    public T Get<T>(string key) => values[key] is JsonValue stored && stored.TryGetValue(out T? value)
        ? value
        : throw new KeyNotFoundException($"The configuration has no {typeof(T).Name} named \"{key}\"");

    internal static JsonObject ParseObject(string json) =>
        JsonNode.Parse(json, documentOptions: Syntax) as JsonObject ?? throw new JsonException("it is not a JSON object");

    private static string KindOf(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Number when value.AsValue().TryGetValue(out int _) => "a whole number",
        var other => $"of kind {other}",
    };
}
