using System.Collections.Concurrent;
using System.Net;
using JsonDiffPatchDotNet;
using LiteNetLib;

namespace Caldrin.Testing;

/// <summary>What a <see cref="TestPeer"/> does in place of answering.</summary>
public enum PeerFault
{
    None,
    Silence,
    DropLine,
    Garbage,
}

/// <summary>
/// A small game server on loopback that speaks the real protocol over real UDP: accounts, sessions, the cloud copy and a few
/// game requests. It answers on its own thread.
/// </summary>
public sealed class TestPeer : IDisposable
{
    public const int RemoteGold = 4321;

    private const string Token = "token-of-the-test-peer";

    private readonly ConcurrentQueue<string> requests = [];
    private readonly MessageCodec codec = new();
    private readonly Random noise = new(1);
    private readonly NetManager manager;
    private (string Request, PeerFault Kind) fault;
    private string? account;
    private int knocks;

    public TestPeer()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.NetworkReceiveEvent += (client, reader, _, _) => Receive(client, new NetBuffer(reader.GetRemainingBytes()));
        manager = new NetManager(listener) { UnsyncedEvents = true, AutoRecycle = true, IPv6Enabled = false };
        manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        Port = manager.LocalPort;
    }

    public static string Host => "127.0.0.1";

    public int Port { get; }

    public int ServerVersion { get; set; } = 1;

    public bool RefusesConnections { get; set; }

    /// <summary>The name of the request that is met with the fault.</summary>
    /// <remarks>
    /// Set from the test's thread while the peer answers on its own, so it is read and written whole, under the same lock
    /// as the answering.
    /// </remarks>
    public (string Request, PeerFault Kind) Fault
    {
        get
        {
            lock (codec)
                return fault;
        }

        set
        {
            lock (codec)
                fault = value;
        }
    }

    /// <summary>Replaces the reply to a request by name: the reply's id, then its values.</summary>
    public Dictionary<string, object?[]> Overrides { get; } = [];

    public CloudDocumentPackage? Cloud { get; set; }

    /// <summary>The names of the requests so far.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    /// <summary>How many times somebody has asked to connect.</summary>
    public int Knocks => knocks;

    public bool HasClient => manager.ConnectedPeersCount > 0;

    public void DropLine() => manager.DisconnectAll();

    /// <summary>Goes away without a word.</summary>
    public void Dispose() => manager.Stop(sendDisconnectMessages: false);

    /// <summary>Nested messages travel as their bodies, plain values as such, and anything else as an object.</summary>
    public static NetBuffer Compose(params object?[] idAndValues)
    {
        var message = new NetBuffer();
        message.Write(Convert.ToUInt16(idAndValues[0]));
        foreach (var value in idAndValues[1..])
        {
            if (value is IMessage body)
                message.WriteMessage(body);
            else if (value is Enum || (value is not null && NetBufferExtension.IsSerializableType(value.GetType())))
                message.WriteBoxedObject(value);
            else
                message.WriteObject(value);
        }

        return message;
    }

    private static bool TryPatch(CloudDocument document, CloudPatch patch)
    {
        if (patch.sourceDocVersion != document.docVersion)
            return false;
        document.docVersion = patch.targetDocVersion;
        if (patch.diff is null)
            return true;
        document.data = new JsonDiffPatch().Patch(document.data, patch.diff).ReplaceLineEndings("\n");
        document.hash = HashUtility.GetMD5Hash(document.data);
        return document.hash == patch.hash;
    }

    private void Admit(ConnectionRequest request)
    {
        Interlocked.Increment(ref knocks);
        if (RefusesConnections)
            request.Reject();
        else
            request.AcceptIfKey(NetworkCore.NetworkID);
    }

    private void Receive(NetPeer client, NetBuffer request)
    {
        lock (codec)
        {
            codec.DecodeMessage(request);
            int id = request.ReadUInt16();
            var name = Enum.GetName((ServerNetworkServiceMsgType)id) ?? $"{(ServerServiceMsgType)id}";
            // The fault is settled before the request is counted: a test that waits for the count may set the next
            // request's fault at once, which must not turn this one's silence into an answer.
            var kind = name == fault.Request ? fault.Kind : PeerFault.None;
            requests.Enqueue(name);
            switch (kind)
            {
                case PeerFault.None when (Overrides.GetValueOrDefault(name) ?? Answer(name, request)) is { } reply:
                    Send(client, Compose(reply));
                    break;
                case PeerFault.DropLine:
                    client.Disconnect();
                    break;
                case PeerFault.Garbage:
                    SendGarbage(client);
                    break;
            }
        }
    }

    private object?[]? Answer(string name, NetBuffer body) => name switch
    {
        "GetServerVersion" => [ClientNetworkServiceMsgType.ReplyGetServerVersion, ServerVersion],
        "Login" when body.ReadObject<AccountArgs>()!.deviceID == account =>
            [ClientNetworkServiceMsgType.ReplyLogin, LoginResult.Success, new LoginReplyMessage { loginToken = Token }],
        "Login" => [ClientNetworkServiceMsgType.ReplyLogin, LoginResult.InvalidLoginToken, null],
        "CreateAccount" => [ClientNetworkServiceMsgType.ReplyCreateAccount, CreateAccount(body.ReadObject<AccountArgs>()!)],
        "Reconnect" => [ClientNetworkServiceMsgType.ReplyReconnect, Reconnect(body.ReadObject<ReconnectArgs>()!)],
        "Logout" => [ClientNetworkServiceMsgType.ReplyLogout, LoginResult.Success],
        "SetPlatformInfo" => [ClientNetworkServiceMsgType.ReplySetPlatformInfo, AccountResult.Success],
        "DownloadCloudDocument" => [ClientNetworkServiceMsgType.ReplyDownloadCloudDocument, CloudStorageResult.Success, Cloud],
        "UploadCloudDocument" =>
        [
            ClientNetworkServiceMsgType.ReplyUploadCloudDocument,
            Store(body.ReadObject<CloudDocumentPackage>()),
        ],
        "SyncCloudDocument" => [ClientNetworkServiceMsgType.ReplySyncCloudDocument, Patch(body.ReadObject<CloudPatchPackage>()!)],
        "GetPlayerData" => [ClientServiceMsgType.PushPlayerData, new PlayerMessage { Gold = RemoteGold }],
        "StatisticGame" => [ClientServiceMsgType.ReplyStatisticGame, body.ReadObject<LevelEndMessage>()],
        "BuyItem" =>

            [
                ClientServiceMsgType.ReplyBuyItem,
                InventoryResult.Success,
                body.ReadEnum<ItemType>(),
                body.ReadString(),
                body.ReadBoolean(),
            ],
        _ => null,
    };

    private AccountResult CreateAccount(AccountArgs args)
    {
        account = args.deviceID;
        return AccountResult.Success;
    }

    private LoginResult Reconnect(ReconnectArgs args) =>
        args.loginToken == Token && args.deviceID == account ? LoginResult.Success : LoginResult.InvalidLoginToken;

    private CloudStorageResult Store(CloudDocumentPackage? package)
    {
        Cloud = package;
        return CloudStorageResult.Success;
    }

    private CloudStorageResult Patch(CloudPatchPackage patch)
    {
        var patched = JsonExtension.Clone<CloudDocumentPackage>(Cloud ?? new());
        var fits = TryPatch(patched.player, patch.player) && TryPatch(patched.inventory, patch.inventory)
            && TryPatch(patched.state, patch.state) && TryPatch(patched.version, patch.version);
        return fits ? Store(patched) : CloudStorageResult.InvalidPatch;
    }

    private void Send(NetPeer client, NetBuffer message)
    {
        codec.EncodeMessage(message);
        client.Send(message.Bytes, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>Bare noise, and then every reply with a body that is too short.</summary>
    private void SendGarbage(NetPeer client)
    {
        for (var length = 1; length < 60; length++)
        {
            var bytes = new byte[length];
            noise.NextBytes(bytes);
            client.Send(bytes, DeliveryMethod.ReliableOrdered);
        }

        foreach (var id in Enum.GetValues<ClientNetworkServiceMsgType>())
            Send(client, Compose(id, (byte)noise.Next()));
    }
}
