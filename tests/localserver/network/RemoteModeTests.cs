/*
 * Runs the game in the mode where requests leave for a remote server, here a TestPeer, instead of
 * being answered in the process. Connect loads the tables, adds the server node, points the client
 * at the peer and returns once the line is up. Requests then go through the proxies, and the
 * replies come back as events on ClientService.
 */
namespace Tessary.LocalServer.Tests;

public sealed class RemoteModeTests
{
    [Fact]
    public void Requests_travel_to_the_server_and_its_replies_raise_the_same_events()
    {
        using var game = new Harness(config: """{ "serverMode": 0 }""");
        using var peer = new TestPeer();
        var (client, player) = (ClientService.Instance, new PlayerMessage());
        List<object?[]> replies = [];
        client.PushPlayerDataEvent += player.Deserialize;
        ServerGame.RecordReplies(client, replies.Add);
        Connect(game, peer);

        client.ServerService.GetPlayerData();
        client.ServerService.BuyItem(ItemType.Skin, "名", true);
        client.ServerService.StatisticGame(new LevelEndMessage { levelID = 7, EntryList = [new() { Amount = 3, isNew = true }] });
        // Three requests give two recorded replies, because GetPlayerData is answered by the push
        // that fills player.
        game.UntilReal(() => replies.Count == 2);

        Assert.Equal(TestPeer.RemoteGold, player.Gold);
        Assert.Equal([InventoryResult.Success, ItemType.Skin, "名", true], replies[0]);
        Assert.True(replies[1] is [LevelEndMessage { levelID: 7, EntryList: [{ Amount: 3, isNew: true }] }]);
        // No save file may appear, since the remote side owns the player's data in this mode.
        Assert.False(File.Exists($"{game.Host.DataFolder}/Player.json"));
    }

    [Fact]
    public void Every_request_is_sent_under_its_own_name()
    {
        using var game = new Harness(config: """{ "serverMode": 0 }""");
        using var peer = new TestPeer();
        Connect(game, peer);
        object[] proxies = [ClientService.Instance.ServerService, new ServerNetworkServiceProxy(NetworkCore.Instance.Client)];
        List<string> names = [];
        var requests =
            from proxy in proxies
            from request in proxy.GetType().GetInterfaces().SelectMany(type => type.GetMethods())
            select (proxy, request);

        foreach (var (proxy, request) in requests)
        {
            // Fault covers one request name at a time, so each round waits for its request to
            // arrive before the next name is set. Silence keeps the peer from answering
            // meaningless arguments.
            peer.Fault = (request.Name, PeerFault.Silence);
            names.Add(request.Name);
            // Reflection turns a null argument into the default value for value types, so one
            // array of nulls fits any signature.
            request.Invoke(proxy, new object?[request.GetParameters().Length]);
            game.UntilReal(() => peer.Requests.Count == names.Count);
        }

        // Guards against an interface silently dropping out of the reflection; adding or removing
        // a request means changing these counts.
        Assert.Equal(27 + 26, names.Count);
        Assert.Equal(names, peer.Requests);
    }

    private static void Connect(Harness game, TestPeer peer)
    {
        GameDataSet.Instance.Init();
        Stage.Add(ServerNode.Build());
        NetworkCore.Instance.Init(TestPeer.Host, peer.Port);
        ConnectionController.Instance.Connect();
        game.UntilReal(() => ConnectionController.Instance.CurrentState == NetworkState.Connected);
    }
}
