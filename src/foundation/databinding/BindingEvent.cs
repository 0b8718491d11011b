/*
 * Keeps callbacks in the order of adding, a repeated one as often as it was added, and runs them
 * in turn, while the two Set methods give property setters their compare, store and announce
 * sequence.
 */
namespace Tessary.DataBinding;

/// <summary>
/// The callbacks behind a <c>PropertyChanged</c> event. One added during a notification hears that notification too.
/// </summary>
public sealed class BindingEvent
{
    private readonly List<PropertyChangedCallback> actionList = [];

    public void Add(PropertyChangedCallback? callback)
    {
        if (callback is not null)
            actionList.Add(callback);
    }

    public bool Remove(PropertyChangedCallback callback) => actionList.Remove(callback);

    public void Invoke(object sender, string? propertyName)
    {
        // Count is read anew each round, so a callback appended meanwhile still gets its turn.
        for (var i = 0; i < actionList.Count; i++)
            actionList[i](sender, propertyName);
    }

    internal bool Set<T>(object sender, ref T storage, T value, string propertyName)
    {
        // Stops here for equal values, which also ends the echo between two sides bound both ways.
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;
        storage = value;
        Invoke(sender, propertyName);
        return true;
    }

    internal bool Set<T>(object sender, T storage, T value, Action<T> updateAction, string propertyName)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;
        updateAction(value);
        Invoke(sender, propertyName);
        return true;
    }
}
