using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;

namespace Tessary.LocalServer;

public enum ConnectionStatus
{
    Disconnected,
    Connecting,
    Connected,
}

/// <summary>One thing that has arrived: the bytes of a message, or else a line about the connection for the log.</summary>
public readonly record struct IncomingMessage(NetBuffer? Data, string Notice = "");

/// <summary>
/// The client's end of a reliable UDP connection. It owns no socket and no thread until it is started, so an offline game
/// can hold one. Main thread only.
/// </summary>
/// <param name="applicationId">The key that the server asks of whoever connects.</param>
public sealed class NetworkClient(string applicationId, bool useIPv6)
{
    private readonly Queue<IncomingMessage> incoming = [];
    private NetManager? manager;
    private NetPeer? server;

    /// <summary>Follows the network in <see cref="Poll"/>, so it is steady within a frame.</summary>
    public ConnectionStatus Status { get; private set; }

    public bool IsStarted => manager is not null;

    public void Start()
    {
        if (IsStarted)
            return;
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => request.Reject();
        listener.PeerConnectedEvent += peer => Follow(peer, ConnectionStatus.Connected, "Connected");
        listener.PeerDisconnectedEvent += (peer, info) => Follow(peer, ConnectionStatus.Disconnected, info.Reason.ToString());
        listener.NetworkErrorEvent += (_, error) => Notice(error);
        listener.NetworkReceiveEvent += (peer, reader, _, _) => Receive(peer, reader);

        var starting = new NetManager(listener) { AutoRecycle = true, IPv6Enabled = useIPv6 };
        if (starting.Start())
            manager = starting;
    }

    /// <summary>An attempt that cannot even begin ends as one that was refused.</summary>
    public void Connect(IPEndPoint? endPoint)
    {
        if (Status != ConnectionStatus.Disconnected)
            return;
        server = endPoint is null ? null : manager?.Connect(endPoint, applicationId);
        if (server is not null)
            ChangeStatus(ConnectionStatus.Connecting, $"{endPoint}");
    }

    public void Disconnect(string goodbye)
    {
        if (server is null)
            return;
        server.Disconnect(Encoding.UTF8.GetBytes(goodbye));
        ChangeStatus(ConnectionStatus.Disconnected, goodbye);
    }

    /// <summary>Closes the socket and ends the network threads. The client can be started again.</summary>
    public void Shutdown(string goodbye)
    {
        Disconnect(goodbye);
        manager?.Stop();
        manager = null;
    }

    /// <summary>Sends reliably and in order. Without a connection the message is dropped, and the answer is false.</summary>
    public bool Send(NetBuffer message)
    {
        if (Status != ConnectionStatus.Connected)
            return false;
        server!.Send(message.Bytes, DeliveryMethod.ReliableOrdered);
        return true;
    }

    /// <summary>Takes in what the network threads have received.</summary>
    public void Poll() => manager?.PollEvents();

    public bool TryRead(out IncomingMessage message) => incoming.TryDequeue(out message);

    private void Receive(NetPeer peer, NetPacketReader reader)
    {
        if (ReferenceEquals(peer, server))
            incoming.Enqueue(new IncomingMessage(new NetBuffer(reader.GetRemainingBytes())));
    }

    private void Notice(SocketError error) => incoming.Enqueue(new IncomingMessage(null, $"Socket error {error}"));

    private void Follow(NetPeer peer, ConnectionStatus status, string reason)
    {
        // Peers of one address are equal, and news of an earlier connection may still come in.
        if (ReferenceEquals(peer, server))
            ChangeStatus(status, reason);
    }

    private void ChangeStatus(ConnectionStatus status, string reason)
    {
        Status = status;
        if (status == ConnectionStatus.Disconnected)
            server = null;
        incoming.Enqueue(new IncomingMessage(null, $"StatusChanged {status}: {reason}"));
    }
}
