using System.Diagnostics.CodeAnalysis;
using ZEL.ASyncIO;

namespace ZEL;

/// <summary>The receiving end of a TCP connection, whose events are raised on the main thread.</summary>
public sealed class TcpClient : IDisposable
{
    private static readonly PerGame<Dictionary<ulong, TcpClient>> tcpClients = new(() => []);
    private static ulong lastHandle;

    // 0 before connecting and once disposed. The main thread writes it and the IO thread reads it.
    private ulong handle;

    public Action<byte[]>? OnMessage { get; set; }

    public Action? OnDisconnected { get; set; }

    public Action<TcpClient>? OnConnected { get; set; }

    public Action<TcpClient, string>? OnConnectFail { get; set; }

    /// <summary>Follows the calls of <see cref="OnConnected"/> and <see cref="OnDisconnected"/>, so it needs them set.</summary>
    public bool Connected { get; private set; }

    public static void Init() => AsyncIO.Native.asyncio_tcpclient_init(MessageArrived, ConnectEnded, ConnectionLost);

    /// <summary>IO thread only.</summary>
    public static bool TryGetClient(ulong handle, [NotNullWhen(true)] out TcpClient? client) =>
        tcpClients.Value.TryGetValue(handle, out client) && Volatile.Read(ref client.handle) == handle;

    public void Connect(string host, int port)
    {
        Dispose();
        var opened = ++lastHandle;
        Volatile.Write(ref handle, opened);
        AsyncIO.EnqueueRequestTask(() =>
        {
            tcpClients.Value[opened] = this;
            AsyncIO.Native.asyncio_tcpclient_connect(opened, host, port);
        });
    }

    public void Dispose()
    {
        var closed = Interlocked.Exchange(ref handle, 0);
        if (closed == 0)
            return;
        AsyncIO.EnqueueRequestTask(() =>
        {
            AsyncIO.Native.asyncio_dispose_tcpclient(closed);
            tcpClients.Value.Remove(closed);
        });
    }

    private static void MessageArrived(ulong handle, ReadOnlySpan<byte> data)
    {
        if (TryGetClient(handle, out var client))
            AsyncIO.Respond(client.OnMessage, data.ToArray());
    }

    private static void ConnectEnded(ulong handle, int success, string error)
    {
        if (!TryGetClient(handle, out var client))
            return;
        if (success != 0 && client.OnConnected is { } connected)
            client.Announce(isConnected: true, () => connected(client));
        else if (success == 0 && client.OnConnectFail is { } failed)
            AsyncIO.EnqueueResponeTask(() => failed(client, error));
    }

    private static void ConnectionLost(ulong handle)
    {
        if (TryGetClient(handle, out var client) && client.OnDisconnected is { } disconnected)
            client.Announce(isConnected: false, disconnected);
    }

    private void Announce(bool isConnected, Action handler) => AsyncIO.EnqueueResponeTask(() =>
    {
        Connected = isConnected;
        handler();
    });
}
