namespace Tessary.Data;

/// <summary>An object for each range of rows; any other row gives the default, which may be null.</summary>
public sealed class ObjectDataColumn<T> : IDataColumn<T?>
{
    public T? defaultValue { get; set; }
    public List<RangeEntry<T>> entryList { get; set; } = [];

    public T? GetValue(long row) => entryList.Covering(row) is { } entry ? entry.value : defaultValue;
}
