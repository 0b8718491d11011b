namespace Tessary.Caldrin;

/// <summary>Random picks and small comparisons for lists. An empty list gives the default value.</summary>
public static class ArrayExtention
{
    public static T? RandomObject<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[Chance.Range(0, list.Count)];

    public static T? FirstObject<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[0];

    public static T? LastObject<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[^1];

    /// <summary>A random element that is not in <paramref name="filter"/>.</summary>
    public static T? GetRandomFilterValue<T>(this IReadOnlyList<T> list, IEnumerable<T> filter) =>
        list.Where(item => !filter.Contains(item)).ToList().RandomObject();

    /// <summary>Null when the list cannot give that many.</summary>
    public static List<T>? RandomListObject<T>(this IReadOnlyList<T>? list, int count, bool repeatRandom)
    {
        if (list is null or [] || (!repeatRandom && count > list.Count))
            return null;

        List<T> pool = [.. list];
        List<T> drawn = [];
        while (drawn.Count < count)
        {
            var index = Chance.Range(0, pool.Count);
            drawn.Add(pool[index]);
            if (!repeatRandom)
                pool.RemoveAt(index);
        }

        return drawn;
    }

    public static TKey? RandomObjectKey<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) =>
        dictionary.Keys.ToList().RandomObject();

    public static List<TKey>? RandomObjectKey<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary,
        int count,
        bool repeatRandom) =>
        dictionary.Keys.ToList().RandomListObject(count, repeatRandom);

    /// <summary>What only the first list holds, then what only the second holds.</summary>
    public static List<T> Diff<T>(this IReadOnlyList<T> list1, IReadOnlyList<T> list2) =>
        [.. list1.Where(item => !list2.Contains(item)), .. list2.Where(item => !list1.Contains(item))];

    /// <summary>The array itself when its length will do, otherwise a new, empty one.</summary>
    public static T[] EnsureLength<T>(this T[]? array, int desiredLength, bool ensureAtLeast) =>
        array is not null && (ensureAtLeast ? array.Length >= desiredLength : array.Length == desiredLength)
            ? array
            : new T[desiredLength];

    public static bool ArrayContains<T>(this T?[]? array, T? value) where T : SceneObject =>
        array is not null && value.Exists() && Array.IndexOf(array, value) >= 0;

    /// <summary>An absent or destroyed element of the first list matches anything.</summary>
    public static bool ArrayEqual<T>(this IReadOnlyList<T?>? list1, IReadOnlyList<T?>? list2) where T : SceneObject =>
        list1 is not null && list1.Count == list2?.Count
            && list1.Zip(list2).All(pair => !pair.First.Exists() || pair.First == pair.Second);
}
