namespace Tessary.Data;

/// <summary>
/// Ranges of rows whose value runs evenly from one end to the other. Reading any other row without a default is an error.
/// </summary>
public abstract class LerpDataColumn<T> : IDataColumn<T> where T : struct
{
    public T? defaultValue { get; set; }
    public List<Entry> entryList { get; set; } = [];

    public T GetValue(long row)
    {
        if (entryList.Covering(row) is not { } entry)
            return defaultValue!.Value;
        if (entry.rowStart == entry.rowEnd)
            return entry.startValue;
        return Lerp(entry.startValue, entry.endValue, (row - entry.rowStart) / (float)((long)entry.rowEnd - entry.rowStart));
    }

    protected abstract T Lerp(T start, T end, float t);

    public sealed class Entry : RowRange
    {
        public T startValue { get; set; }
        public T endValue { get; set; }
    }
}

/// <summary>Rounds to the nearest whole number, halves to the even one.</summary>
public sealed class IntDataColumn : LerpDataColumn<int>
{
    protected override int Lerp(int start, int end, float t) => (int)MathF.Round((end * t) + ((1 - t) * start));
}

public sealed class FloatDataColumn : LerpDataColumn<float>
{
    protected override float Lerp(float start, float end, float t) => (end * t) + ((1 - t) * start);
}
