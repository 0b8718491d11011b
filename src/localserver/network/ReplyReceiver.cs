namespace Tessary.LocalServer;

/// <summary>The base of the two client facades: it holds the handlers that turn network messages into their events.</summary>
public abstract class ReplyReceiver
{
    public NetworkMessageHandlers Handlers { get; } = new();

    public abstract void RegisterHandlers();

    public void RegisterHandler(ushort msgType, NetworkMessageDelegate handler) => Handlers.RegisterHandler(msgType, handler);

    /// <summary>Reading moves the buffer on, so it is put back to the start of the body for each subscriber.</summary>
    protected static void RaisePush(Action<NetBuffer>? subscribers, NetBuffer buffer)
    {
        var start = buffer.Position;
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
        {
            buffer.Seek(start);
            subscriber(buffer);
        }
    }

    /// <summary>A record that the reply makes no sense without.</summary>
    protected static T ReadRecord<T>(NetBuffer body) =>
        body.ReadObject<T>() ?? throw new ArgumentException($"Malformed message: it lacks its {typeof(T).Name}");
}
