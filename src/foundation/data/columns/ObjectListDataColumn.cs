namespace Tessary.Data;

/// <summary>
/// Objects for consecutive rows from <see cref="rowStart"/> on; any other row gives the default, which may be null.
/// </summary>
public sealed class ObjectListDataColumn<T> : IDataColumn<T?> where T : class
{
    public T? defaultValue { get; set; }
    public int rowStart { get; set; }
    public List<T> valueList { get; set; } = [];

    public T? GetValue(int row) => valueList.TryGetRow(rowStart, row, out var value) ? value : defaultValue;

    public T? GetValue(long row) => GetValue((int)row);
}
