using System.Net;
using System.Net.Sockets;

namespace Tessary.LocalServer;

/// <summary>Owns the client's end of the network, and hands every message that arrives to the handler of its id.</summary>
public sealed class NetworkCore : IDisposable
{
    public const string NetworkID = "Caldrin";

    private const string DisconnectText = "Client Disconnect";
    private const string ShutdownText = "Client Shutdown";

    private static readonly EngineLogger Logger = new(typeof(NetworkCore));
    private static readonly PerGame<NetworkCore> Shared = new(() => new NetworkCore());

    private NetworkClient? client;
    private MessageCodec? messageDecoder;
    private IPEndPoint? serverEndPoint;

    /// <summary>There is a new <see cref="Client"/>. The game's server is built on this.</summary>
    public event Action? Initialized;

    public static NetworkCore Instance => Shared.Value;

    public NetworkClient Client => client ?? throw new InvalidOperationException("The network core has not been initialised");

    public NetworkMessageHandlers Handlers { get; } = new();

    private bool UsesIPv6 => serverEndPoint?.AddressFamily == AddressFamily.InterNetworkV6;

    /// <summary>
    /// Null unless the host is a numeric address and the port is one that a server can have. No name is looked up.
    /// </summary>
    public static IPEndPoint? ParseEndPoint(string? host, int port) =>
        IPAddress.TryParse(host, out var address) && port is > 0 and <= IPEndPoint.MaxPort ? new IPEndPoint(address, port) : null;

    /// <summary>Opens no socket: that waits for <see cref="Start"/>.</summary>
    public void Init()
    {
        client?.Shutdown(ShutdownText);
        client = new NetworkClient(NetworkID, UsesIPv6);
        messageDecoder = new MessageCodec();
        Initialized?.Invoke();
    }

    /// <exception cref="ArgumentException"><see cref="ParseEndPoint"/> refuses the address; nothing has been created.</exception>
    public void Init(string? serverHost, int port)
    {
        serverEndPoint =
            ParseEndPoint(serverHost, port) ?? throw new ArgumentException($"Invalid server address {serverHost}:{port}");
        Logger.Info("NetworkCore initialized, server={0}, ipv6={1}", serverEndPoint, UsesIPv6);
        Init();
    }

    /// <summary>The game's replies and the online replies share some ids, so only one of the two facades can be served.</summary>
    public void DeliverTo(ReplyReceiver receiver)
    {
        receiver.Handlers.ClearHandler();
        receiver.RegisterHandlers();
        Handlers.ClearHandler();
        Handlers.AddHandlers(receiver.Handlers);
    }

    public void Start()
    {
        Logger.Info("Start Client");
        Client.Start();
    }

    public void Connect()
    {
        Logger.Info("Client Connect");
        Client.Connect(serverEndPoint);
    }

    public void Disconnect()
    {
        Logger.Info(DisconnectText);
        client?.Disconnect(DisconnectText);
    }

    public void Shutdown()
    {
        Logger.Info(ShutdownText);
        client?.Shutdown(ShutdownText);
    }

    public void Dispose() => client?.Shutdown(ShutdownText);

    /// <summary>Handles everything that has arrived. Nothing that a peer sends can make this throw.</summary>
    public void GetMessage()
    {
        client?.Poll();
        while (client?.TryRead(out var message) == true)
        {
            if (message.Data is null)
                Logger.Debug(message.Notice);
            else
                ProcessDataMessage(message.Data);
        }
    }

    internal void ProcessDataMessage(NetBuffer message)
    {
        try
        {
            messageDecoder!.DecodeMessage(message);
            var id = message.ReadUInt16();
            if (Handlers.GetHandler(id) is { } handler)
                handler(message);
            else
                Logger.Warn("Unhandled data message, type: {0} size: {1} bytes", (ClientServiceMsgType)id, message.LengthBytes);
        }
        catch (Exception exception)
        {
            Logger.Error("Dropped a data message: {0}", exception);
        }
    }
}
