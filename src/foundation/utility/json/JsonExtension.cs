using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Tessary;

/// <summary>
/// The one place where objects become JSON or BSON and back: saves, configuration, cloud packages, wire objects and deep copies.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
public static class JsonExtension
{
    private static readonly JsonSerializerSettings WithTypeNames = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new GameTypes(),
    };

    private static readonly JsonSerializerSettings Refilling = new()
    {
        CheckAdditionalContent = true,

        // The default would append to the lists that the object already holds.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public static string ToJson(object? obj, Formatting format = Formatting.None, params JsonConverter[] converters) =>
        JsonConvert.SerializeObject(obj, format, converters);

    /// <summary>Also writes the type of every value that is not of its declared type.</summary>
    public static string ToJsonWithTypeName(object? obj) => JsonConvert.SerializeObject(obj, WithTypeNames);

    public static object? FromJson(string json) => JsonConvert.DeserializeObject(json);

    public static object? FromJson(string json, Type type) => JsonConvert.DeserializeObject(json, type);

    public static T? FromJson<T>(string json, params JsonConverter[] converters) =>
        JsonConvert.DeserializeObject<T>(json, converters);

    /// <summary>Builds only the game's own types, whatever the text names.</summary>
    public static T? FromJsonWithTypeName<T>(string json) => JsonConvert.DeserializeObject<T>(json, WithTypeNames);

    public static void PopulateFromJson(object obj, string json) => JsonConvert.PopulateObject(json, obj, Refilling);

    /// <summary>A deep copy, made by way of JSON.</summary>
    public static T Clone<T>(object obj) => FromJson<T>(ToJson(obj))!;

    public static byte[]? ToBson(object? obj)
    {
        if (obj is null)
            return null;
        using var stream = new MemoryStream();
        using (var writer = new BsonDataWriter(stream))
            JsonSerializer.CreateDefault().Serialize(writer, obj);
        return stream.ToArray();
    }

    public static object? FromBson(byte[]? data, Type type) => ReadBson(data, type, isList: false);

    public static T? FromBson<T>(byte[]? data) => data is null ? default : (T?)FromBson(data, typeof(T));

    /// <summary>
    /// BSON stores a list at the root as a document with the keys "0", "1" and so on, so the reader must be told.
    /// </summary>
    public static object? FromBsonCollection(byte[]? data, Type type) => ReadBson(data, type, isList: true);

    public static T? FromBsonCollection<T>(byte[]? data) => data is null ? default : (T?)FromBsonCollection(data, typeof(T));

    /// <summary>Writes the entries as a list of pairs, so that the keys need not be texts.</summary>
    public static byte[]? ToBsonDictionary<TKey, TValue>(IDictionary<TKey, TValue>? dictionary) => ToBson(dictionary?.ToList());

    public static Dictionary<TKey, TValue>? FromBsonDictionary<TKey, TValue>(byte[]? data) where TKey : notnull =>
        FromBsonCollection<List<KeyValuePair<TKey, TValue>>>(data)?.ToDictionary();

    private static object? ReadBson(byte[]? data, Type type, bool isList)
    {
        if (data is null)
            return null;
        if (!BsonLayout.IsSound(data))
            throw new JsonReaderException("The bytes are not a BSON document.");
        using var reader = new BsonDataReader(new MemoryStream(data)) { ReadRootValueAsArray = isList };
        return JsonSerializer.CreateDefault().Deserialize(reader, type);
    }
}
