/*
 * Describes a change to a collection, and the event that carries it. Each constructor accepts only
 * the actions that fit its arguments and throws an ArgumentException for the others. Receivers can
 * therefore rely on the action to know which lists are set: Add and Move fill NewItems, Remove
 * fills OldItems, Replace fills both and Reset neither.
 */
using System.Collections;

namespace Tessary.DataBinding;

public enum NotifyCollectionChangedAction
{
    Add,
    Remove,
    Replace,
    Move,
    Reset,
}

public delegate void CollectionChangedCallback(object sender, NotifyCollectionChangedEventArgs e);

public interface INotifyCollectionChanged
{
    event CollectionChangedCallback? CollectionChanged;
}

/// <summary>A change to a collection. It carries no index: receivers know items by identity.</summary>
public sealed class NotifyCollectionChangedEventArgs
{
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action) =>
        Action = action == NotifyCollectionChangedAction.Reset ? action : throw new ArgumentException("Only support Reset");

    /// <summary>
    /// Wraps the item in an array of one. Move is refused here because it needs the whole
    /// collection; Reset and Replace are refused by the constructor that this one calls.
    /// </summary>
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, object? item)
        : this(action == NotifyCollectionChangedAction.Move ? throw Unhandled(action) : action, new[] { item }) { }

    /// <summary>For a move, <paramref name="items"/> is the whole collection in its new order.</summary>
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, IList items)
    {
        // The list is kept by reference, so a receiver that holds on to the event sees later
        // changes to it.
        Action = action;
        if (action is NotifyCollectionChangedAction.Add or NotifyCollectionChangedAction.Move)
            NewItems = items;
        else
            OldItems = action == NotifyCollectionChangedAction.Remove ? items : throw Unhandled(action);
    }

    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, object? newItem, object? oldItem)
    {
        Action = action == NotifyCollectionChangedAction.Replace
            ? action
            : throw new ArgumentException("Only support Replace action");
        (NewItems, OldItems) = (new[] { newItem }, new[] { oldItem });
    }

    public NotifyCollectionChangedAction Action { get; }

    public IList? NewItems { get; }

    public IList? OldItems { get; }

    internal static ArgumentException Unhandled(NotifyCollectionChangedAction action) => new($"Unhandled action {action}");
}
