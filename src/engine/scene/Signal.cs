namespace Caldrin.Engine;

/// <summary>
/// A scene event. Listeners <see cref="Wire">wired</see> by the scene are part of it and follow a copy of the node; those
/// <see cref="Add">added</see> by running code do not.
/// </summary>
[Copied]
public abstract class SignalBase<TListener> where TListener : Delegate
{
    private protected TListener? Wired;

    [NotCopied]
    private protected TListener? Added;

    public void Wire(TListener listener) => Wired = (TListener)Delegate.Combine(Wired, listener);

    public void Add(TListener? listener) => Added = (TListener?)Delegate.Combine(Added, listener);

    public void Remove(TListener? listener) => Added = (TListener?)Delegate.Remove(Added, listener);

    /// <summary>Removes the added listeners; the wired ones stay.</summary>
    public void Clear() => Added = null;
}

/// <inheritdoc/>
public class Signal : SignalBase<Action>
{
    public void Raise()
    {
        Wired?.Invoke();
        Added?.Invoke();
    }
}

/// <inheritdoc/>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        Wired?.Invoke(value);
        Added?.Invoke(value);
    }
}
