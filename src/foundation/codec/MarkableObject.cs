using Newtonsoft.Json;

namespace Tessary;

/// <summary>Something that remembers which of its properties have changed since it was last written.</summary>
public interface IMarkable
{
    /// <summary>Bit i stands for the property with index i.</summary>
    int DirtyFlags { get; set; }
}

/// <summary>The base of documents and messages. A new object counts as changed all over, so its first body is complete.</summary>
public abstract class MarkableObject : IMarkable
{
    public const int AllMarked = -1;

    [JsonIgnore]
    public int DirtyFlags { get; set; } = AllMarked;

    /// <summary>Stores and marks a value that differs from the stored one, and says whether it did.</summary>
    protected bool SetProperty<T>(ref T storage, T value, int fieldIndex)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;
        storage = value;
        DirtyFlags |= 1 << fieldIndex;
        return true;
    }

    /// <summary>For a value that lives elsewhere: <paramref name="updateAction"/> does the storing.</summary>
    protected bool SetProperty<T>(T storage, T value, Action<T> updateAction, int fieldIndex)
    {
        var isChanged = SetProperty(ref storage, value, fieldIndex);
        if (isChanged)
            updateAction(value);
        return isChanged;
    }
}
