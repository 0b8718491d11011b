namespace Tessary.LocalServer;

/// <summary>Reads one message, which stands at the start of its body.</summary>
public delegate void NetworkMessageDelegate(NetBuffer message);

/// <summary>The handler of each message id.</summary>
public sealed class NetworkMessageHandlers
{
    private static readonly EngineLogger Logger = new(typeof(NetworkMessageHandlers));

    private readonly Dictionary<ushort, NetworkMessageDelegate> handlers = [];

    public void RegisterHandler(ushort msgType, NetworkMessageDelegate? handler)
    {
        if (handler is null)
        {
            Logger.Error("Handler is null");
            return;
        }

        if (handlers.ContainsKey(msgType))
            Logger.Warn("Replace replace {0}", msgType);

        // Naming the handler's method costs the native build a look-up of its metadata, about a quarter of a millisecond a
        // handler on the way to the first screen: only a log that prints it asks for it.
        if (Logger.Prints(EngineLogger.LogLevel.Trace))
            Logger.Trace("RegisterHandler msgType: {0} handler {1}", msgType, handler.Method.Name);
        handlers[msgType] = handler;
    }

    public void UnregisterHandler(ushort msgType)
    {
        if (handlers.Remove(msgType))
            Logger.Trace("UnregisterHandler msgType: {0}", msgType);
        else
            Logger.Warn("Unregistered msgType {0}", msgType);
    }

    /// <exception cref="ArgumentException">Both tables have a handler for one id.</exception>
    public void AddHandlers(NetworkMessageHandlers other)
    {
        foreach (var (msgType, handler) in other.handlers)
            handlers.Add(msgType, handler);
    }

    public NetworkMessageDelegate? GetHandler(ushort msgType) => handlers.GetValueOrDefault(msgType);

    public void ClearHandler() => handlers.Clear();
}
