namespace Tessary.Caldrin;

/// <summary>
/// Reading the pushed dictionaries. Their entries stay the same objects across pushes, so only additions matter.
/// </summary>
internal static class MirrorExtensions
{
    public static IEnumerable<KeyValuePair<TKey, TValue>> Added<TKey, TValue>(this NotifyCollectionChangedEventArgs change) =>
        change.Action == NotifyCollectionChangedAction.Add ? change.NewItems!.Cast<KeyValuePair<TKey, TValue>>() : [];

    public static TValue? Find<TValue>(this ObservableDictionary<string, TValue> entries, string id) where TValue : class =>
        entries.TryGetValue(id, out var entry) ? entry : null;

    /// <summary>For what the tables promise: the server makes an entry for every record, and records refer to records.</summary>
    public static T Required<T>(this T? found, string id) where T : class =>
        found ?? throw new InvalidDataException($"The tables need a {typeof(T).Name} for \"{id}\"");
}
