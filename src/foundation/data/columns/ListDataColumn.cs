namespace Tessary.Data;

/// <summary>
/// Values for consecutive rows from <see cref="rowStart"/> on. Reading any other row without a default is an error.
/// </summary>
public sealed class ListDataColumn<T> : IDataColumn<T> where T : struct
{
    public T? defaultValue { get; set; }
    public int rowStart { get; set; }
    public List<T> valueList { get; set; } = [];

    public T GetValue(int row) => valueList.TryGetRow(rowStart, row, out var value) ? value : defaultValue!.Value;

    public T GetValue(long row) => GetValue((int)row);
}
