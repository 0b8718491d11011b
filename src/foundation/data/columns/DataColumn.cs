namespace Tessary.Data;

/// <summary>A value for each range of rows. Reading any other row without a default is an error.</summary>
public sealed class DataColumn<T> : IDataColumn<T> where T : struct
{
    public T? defaultValue { get; set; }
    public List<RangeEntry<T>> entryList { get; set; } = [];

    public T GetValue(long row) => entryList.Covering(row) is { } entry ? entry.value : defaultValue!.Value;
}
