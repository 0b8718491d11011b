using System.Linq.Expressions;
using System.Text.Json.Nodes;

namespace Tessary.LocalServer.Tests;

/// <summary>
/// A begun game on the <see cref="SmallTables"/> with nothing but the server, a client's three copies, and a record of the
/// replies.
/// </summary>
public sealed class ServerGame : Harness
{
    private readonly List<object?[]> replies = [];

    public ServerGame(string? dataFolder = null, string? config = null, DateTimeOffset? now = null, Action? beforeInit = null)
        : base(dataFolder, config, host => host.StartTime = now ?? host.StartTime)
    {
        SmallTables.Preload();
        Stage.Add(ServerNode.Build());
        AdvertisementManager.Instance.UseProvider(Ads);
        Client.PushPlayerDataEvent += body => PlayerCopy.Deserialize(body);
        Client.PushInventoryDataEvent += body => InventoryCopy.Deserialize(body);
        Client.PushStateDataEvent += body => StateCopy.Deserialize(body);

        // A new server pushes everything anew, and the client meets it with new copies.
        NetworkCore.Instance.Initialized += () => (PlayerCopy, InventoryCopy, StateCopy) = (new(), new(), new());
        RecordReplies(Client, replies.Add);
        beforeInit?.Invoke();
        NetworkCore.Instance.Init();
        Rules.BeginGame();
    }

    public static ClientService Client => ClientService.Instance;

    public static LocalServerService Rules => LocalServerService.Instance;

    public static DatabaseService Database => DatabaseService.Instance;

    public ScriptedAds Ads { get; } = new();

    public PlayerMessage PlayerCopy { get; private set; } = new();

    public InventoryMessage InventoryCopy { get; private set; } = new();

    public StateMessage StateCopy { get; private set; } = new();

    /// <summary>What has been gained since the new game began, as the client sees it.</summary>
    public (long Gold, long Diamonds) Gains =>
        (PlayerCopy.Gold - SmallTables.StartingGold, PlayerCopy.Diamond - SmallTables.StartingDiamonds);

    /// <summary>The names of the analytics events of every game in this data folder.</summary>
    public List<string> Reports =>
        [.. File.ReadLines($"{Host.DataFolder}/{ZelSDK.FileName}").Select(line => $"{JsonNode.Parse(line)!["name"]}")];

    /// <summary>The three documents as they would be saved.</summary>
    public static string Documents() =>
        JsonExtension.ToJson(new object[] { Database.playerDoc, Database.inventoryDoc, Database.stateDoc });

    /// <summary>Hands the arguments of every event but the pushes of bodies to <paramref name="record"/>.</summary>
    public static void RecordReplies(object facade, Action<object?[]> record)
    {
        foreach (var reply in facade.GetType().GetEvents().Where(reply => reply.EventHandlerType != typeof(Action<NetBuffer>)))
        {
            var parameters = Array.ConvertAll(reply.EventHandlerType!.GenericTypeArguments, Expression.Parameter);
            var arguments =
                Expression.NewArrayInit(typeof(object), parameters.Select(value => Expression.Convert(value, typeof(object))));
            var call = Expression.Invoke(Expression.Constant(record), arguments);
            reply.AddEventHandler(
                facade,
                Expression.Lambda(reply.EventHandlerType, call, parameters).Compile(preferInterpretation: true));
        }
    }

    /// <summary>
    /// Makes a request and returns the arguments of its one reply, or none. The client's copies must then be up to date.
    /// </summary>
    public object?[] Ask(Action<IServerService> request, int frames = 1)
    {
        replies.Clear();
        request(Client.ServerService);
        Assert.Empty(replies);
        Step(frames);
        AssertCopiesAreCurrent();
        return replies.SingleOrDefault() ?? [];
    }

    /// <summary>Makes a request whose reply must begin with these arguments.</summary>
    public void Expect(Action<IServerService> request, params object?[] reply) =>
        Assert.Equal(reply, Ask(request).Take(reply.Length));

    public LevelEndMessage Win(int levelID)
    {
        Expect(server => server.EnterLevel(levelID), LevelResult.Success, levelID);
        return (LevelEndMessage)Ask(server => server.StatisticGame(new LevelEndMessage { levelID = levelID }))[0]!;
    }

    /// <summary>Lets time pass as if the machine slept, and runs one frame.</summary>
    public void Sleep(double seconds)
    {
        Host.Skip(TimeSpan.FromSeconds(seconds));
        Step();
    }

    private void AssertCopiesAreCurrent()
    {
        var (player, inventory, state) = (JsonOf(Database.playerDoc), JsonOf(Database.inventoryDoc), JsonOf(Database.stateDoc));
        inventory["SkinStates"] = inventory["SkinlStates"]!.DeepClone();
        foreach (var (copy, document) in new[]
        {
            (JsonOf(PlayerCopy), player),
            (JsonOf(InventoryCopy), inventory),
            (JsonOf(StateCopy), state),
        })
            Assert.All(
                copy,
                field => Assert.True(JsonNode.DeepEquals(document[field.Key], field.Value), $"{document[field.Key]}"));

        static JsonObject JsonOf(object value) => JsonNode.Parse(JsonExtension.ToJson(value))!.AsObject();
    }
}
