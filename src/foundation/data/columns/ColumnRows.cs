using System.Diagnostics.CodeAnalysis;

namespace Tessary.Data;

/// <summary>The rows that an entry of a column covers, both ends included.</summary>
public abstract class RowRange
{
    public int rowStart { get; set; }
    public int rowEnd { get; set; }
}

/// <summary>One value for a range of rows.</summary>
public sealed class RangeEntry<T> : RowRange
{
    public T? value { get; set; }
}

/// <summary>The two ways in which columns find a row.</summary>
internal static class ColumnRows
{
    public static bool TryGetRow<T>(this List<T>? values, int rowStart, int row, [MaybeNullWhen(false)] out T value)
    {
        var index = (long)row - rowStart;
        var isListed = values is not null && index >= 0 && index < values.Count;
        value = isListed ? values![(int)index] : default;
        return isListed;
    }

    /// <summary>Where ranges overlap, the first one wins.</summary>
    public static TEntry? Covering<TEntry>(this List<TEntry>? entries, long row) where TEntry : RowRange =>
        entries?.Find(entry => entry.rowStart <= row && row <= entry.rowEnd);
}
