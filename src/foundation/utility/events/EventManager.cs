namespace Tessary.GameEvent;

/// <summary>Marks what can be sent through the <see cref="EventManager"/>.</summary>
public interface IGameEvent;

public delegate void EventDelegate<in T>(T gameEvent) where T : IGameEvent;

/// <summary>
/// Delivers events, at once or in the next frame, to the listeners of exactly their type, in the order in which those came.
/// </summary>
public sealed class EventManager : Component
{
    public bool enableDebug;

    private readonly List<Listener> listeners = [];
    private Queue<IGameEvent> eventReadQueue = [];
    private Queue<IGameEvent> eventWriteQueue = [];

    public static EventManager? Instance => SceneInstance<EventManager>.FindOrLog();

    public void AddListener<T>(EventDelegate<T> listener) where T : IGameEvent => Add(listener, isOnce: false);

    /// <summary>A listener that is already there stays as it is.</summary>
    public void AddListenerOnce<T>(EventDelegate<T> listener) where T : IGameEvent => Add(listener, isOnce: true);

    public void RemoveListener<T>(EventDelegate<T> listener) where T : IGameEvent =>
        listeners.RemoveAll(known => known.Callback.Equals(listener));

    public bool HasListener<T>(EventDelegate<T> listener) where T : IGameEvent =>
        listeners.Exists(known => known.Callback.Equals(listener));

    public void RemoveAll() => listeners.Clear();

    /// <summary>What a listener throws ends the delivery and reaches the caller.</summary>
    public void TriggerEvent(IGameEvent gameEvent)
    {
        var chain = ChainFor(gameEvent);
        if (chain.Count == 0 && enableDebug)
            Log.Warning($"Event: {gameEvent.GetType().FullName} has no listeners");
        foreach (var listener in chain)
        {
            // A one-shot listener goes before it is called, so that an event which it causes does not reach it again.
            if (!listener.IsOnce || listeners.Remove(listener))
                listener.Call(gameEvent);
        }
    }

    /// <summary>An event that nobody listens to now is not queued, and the answer is false.</summary>
    public bool QueueEvent(IGameEvent gameEvent)
    {
        var isHeard = ChainFor(gameEvent).Count > 0;
        if (isHeard)
            eventWriteQueue.Enqueue(gameEvent);
        else if (enableDebug)
            Log.Warning($"EventManager: QueueEvent failed due to no listeners for event: {gameEvent.GetType().FullName}");
        return isHeard;
    }

    protected override void OnCreated() => SceneInstance<EventManager>.Register(this);

    protected override void OnDisabled() => SceneInstance<EventManager>.Unregister(this);

    /// <summary>
    /// What the listeners queue meanwhile waits for the next frame. When a listener throws, the events that it kept from
    /// their listeners come after those that were queued in the meantime.
    /// </summary>
    protected override void OnFrame()
    {
        (eventReadQueue, eventWriteQueue) = (eventWriteQueue, eventReadQueue);
        while (eventReadQueue.TryDequeue(out var gameEvent))
            TriggerEvent(gameEvent);
    }

    private List<Listener> ChainFor(IGameEvent gameEvent) =>
        listeners.FindAll(listener => listener.EventType == gameEvent.GetType());

    private void Add<T>(EventDelegate<T> listener, bool isOnce) where T : IGameEvent
    {
        if (!HasListener(listener))
            listeners.Add(new Listener(typeof(T), listener, gameEvent => listener((T)gameEvent), isOnce));
    }

    private sealed record Listener(Type EventType, Delegate Callback, Action<IGameEvent> Call, bool IsOnce);
}
