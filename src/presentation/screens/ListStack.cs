namespace Tessary.Caldrin;

/// <summary>A stack that can also lose an entry from its middle. An empty one answers with the default value.</summary>
public sealed class ListStack<T>
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public void Push(T item) => items.Add(item);

    public T? Peek() => items.LastObject();

    public T? Pop()
    {
        var top = Peek();
        if (items.Count > 0)
            items.RemoveAt(items.Count - 1);
        return top;
    }

    /// <summary>Removes the lowest entry that equals it.</summary>
    public bool Remove(T item) => items.Remove(item);

    public bool Contains(T item) => items.Contains(item);

    public void Clear() => items.Clear();

    /// <summary>The stack's own list, bottom first.</summary>
    public List<T> ToList() => items;
}
