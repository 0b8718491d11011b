/*
 * Holds the settings as one JSON object in memory, loaded from the data folder the first time a
 * key is read, set or removed. Changes touch only that object and raise a flag; Save writes the
 * whole object back. The end of a game forgets the object without writing it, so Save must run
 * before PerGame.ResetAll or the changes are lost.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Caldrin.Engine;

/// <summary>
/// The player's small choices, as integers and strings by key. Kept in the data folder and saved on quit at the latest.
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private static readonly PerGame<JsonObject> Values = new(Read);
    private static bool hasChanges;

    private static string FilePath => Path.Combine(Device.DataFolder, FileName);

    public static bool HasKey(string key) => Values.Value.ContainsKey(key);

    /// <summary>The fallback also stands in for a value of the other kind.</summary>
    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    /// <inheritdoc cref="GetInt"/>
    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => hasChanges |= Values.Value.Remove(key);

    public static void Save()
    {
        // The flag can outlive the values after a reset; without the second test, Save would load
        // the file only to write it back.
        if (!hasChanges || !Values.IsCreated)
            return;
        try
        {
            SafeFiles.Replace(FilePath, Values.Value.ToString());
            // Cleared only after the write succeeds, so a failed save is tried again at the next
            // call.
            hasChanges = false;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"Cannot save the settings: {exception.Message}");
        }
    }

    private static T Get<T>(string key, T fallback) =>
        Values.Value[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private static void Set(string key, JsonNode value)
    {
        // Setting 5 over a stored 5 stops here and causes no write. Touching the values first also
        // lets Read clear the flag before it is raised below.
        if (JsonNode.DeepEquals(Values.Value[key], value))
            return;
        Values.Value[key] = value;
        hasChanges = true;
    }

    private static JsonObject Read()
    {
        hasChanges = false;
        try
        {
            return File.Exists(FilePath) ? Config.ParseObject(File.ReadAllText(FilePath)) : [];
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Warning($"The settings cannot be read and start anew: {exception.Message}");
            // Moved away because the next Save would overwrite it; only the latest damaged file is
            // kept.
            SetAside();
            return [];
        }
    }

    private static void SetAside()
    {
        try
        {
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"Cannot set the damaged settings aside: {exception.Message}");
        }
    }
}
