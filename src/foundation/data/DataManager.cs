using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tessary.Data;

/// <summary>
/// Reads the tables under "Data" on first use and keeps them. A downloaded table that is <see cref="PreLoad">preloaded</see>
/// takes the place of the built-in one.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
public sealed class DataManager
{
    public const string BaseDirectory = "Data";

    private static readonly PerGame<DataManager> Shared = new(() => new DataManager());

    private static readonly JsonSerializerSettings TableSettings = new()
    {
        Converters = { new StringEnumConverter() },

        // A null in a table reads as "not given", so a record's texts and lists are never null.
        NullValueHandling = NullValueHandling.Ignore,
    };

    private readonly Dictionary<string, object?> dataDictionary = [];

    public enum FileFormat
    {
        Json,
        Bson,
        Binary,
    }

    public static DataManager Instance => Shared.Value;

    public FileFormat Format { get; init; } = FileFormat.Json;

    /// <inheritdoc cref="Load(string, Type)"/>
    public T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    /// <summary>
    /// The table at a path such as "Common/ShopItems"; null, with an error in the log, if there is none of that type.
    /// </summary>
    /// <exception cref="JsonException">The table is malformed.</exception>
    public object? Load(string path, Type type)
    {
        if (!dataDictionary.TryGetValue(path, out var table))
            return dataDictionary[path] = LoadData(path, type);
        if (table is null || table.GetType() == type)
            return table;
        Log.Error($"Type not match, loaded={table.GetType()}, expected={type}");
        return null;
    }

    /// <summary>Reads a built-in table anew, without looking into the cache or filling it.</summary>
    public object? LoadData(string path, Type type)
    {
        var assetPath = $"{BaseDirectory}/{path}";
        if (TextFile.Read(assetPath, AssetFiles.FindBuiltIn) is { } asset)
            return Deserialize(path, type, asset);
        Log.Error($"File {assetPath} is not found.");
        return null;
    }

    /// <summary><paramref name="check"/> sees the table first, and refuses it by throwing.</summary>
    public void PreLoad(string path, Type type, TextFile asset, Action<object?>? check = null)
    {
        var table = Deserialize(path, type, asset);
        check?.Invoke(table);
        if (dataDictionary.ContainsKey(path))
            Log.Warning($"Replace data {path}");
        dataDictionary[path] = table;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
    private object? Deserialize(string path, Type type, TextFile asset)
    {
        try
        {
            return Format switch
            {
                FileFormat.Json => JsonConvert.DeserializeObject(asset.Text, type, TableSettings),
                FileFormat.Bson => JsonExtension.FromBson(asset.Bytes, type),
                _ => throw new ApplicationException("Unsupported FileFormat"),
            };
        }
        catch (JsonException exception)
        {
            throw new JsonException($"Table {path} is malformed: {exception.Message}", exception);
        }
    }
}
