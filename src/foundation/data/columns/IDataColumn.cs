namespace Tessary.Data;

/// <summary>A table value that varies with a level or an index, and has a default outside the rows that it describes.</summary>
public interface IDataColumn<out T>
{
    T GetValue(long row);
}
