/*
 * Plays a thousand random requests per seed against the local server and checks along the way that
 * the balances and the equipped skin keep their rules. One Random drives the adverts, the clock,
 * the choice of request and its arguments, so a seed repeats the same sequence of draws. When the
 * run is over the game is disposed, and a second harness loads the same folder, whose documents
 * must equal those noted before.
 */
using System.Reflection;

namespace Tessary.LocalServer.Tests;

public sealed class RandomRequestsTests
{
    private const int RequestsPerGame = 1000;

    /// <summary>
    /// Reflection promises no order for methods, so they are sorted by name; otherwise one seed
    /// could pick different requests on different runs.
    /// </summary>
    private static readonly MethodInfo[] Requests = [.. typeof(IServerService).GetMethods().OrderBy(request => request.Name)];

    private static readonly string[] Ids =

        [
            "",
            "1",
            "2",
            "3",
            "4",
            "5",
            "-7",
            "Hall",
            "Den",
            "Attic",
            "Rug",
            "Chair",
            "Desk",
            "Lawn",
            "Vase",
            "Paid",
            "Purse",
            "Bundle",
            "Skin",
            "Dear",
            "Hollow",
            "Sale",
            "Video",
        ];

    private static readonly ItemType[] ItemTypes =

        [
            ItemType.Skin,
            ItemType.RoomAsset,
            ItemType.FurnitureAsset,
            ItemType.TreasureAsset,
            ItemType.RoomAsPatch,
            ItemType.Currency,
            (ItemType)99,
        ];

    /// <summary>The requests that spend on something named are made more often, so that the rarer ids are met.</summary>
    private static readonly MethodInfo[] Weighted =
        [.. Requests.SelectMany(request => Enumerable.Repeat(request, request.Name is "BuyItem" or "UpgradeItem" ? 12 : 1))];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_run_of_requests_breaks_the_balances_the_copies_or_the_save(int seed)
    {
        using var data = new TemporaryFolder();
        var random = new Random(seed);
        string documents;
        using (var game = new ServerGame(data.Path))
        {
            for (var i = 0; i < RequestsPerGame; i++)
                MakeRandomRequest(game, random);
            game.ForgiveErrors("Unsupported currency type Gold");
            documents = ServerGame.Documents();
        }

        using var next = new Harness(data.Path);
        Stage.Add(ServerNode.Build());
        Assert.False(ServerGame.Database.Load());
        Assert.Equal(documents, ServerGame.Documents());
    }

    private static void MakeRandomRequest(ServerGame game, Random random)
    {
        game.Ads.Outcome = (AdsResult)random.Next(3);
        // About one request in a hundred jumps 30000 seconds, over eight hours; the others move
        // the clock by 0 to 2 seconds.
        game.Host.Skip(TimeSpan.FromSeconds(random.Next(100) == 0 ? 30000 : random.Next(3)));
        var (player, before) = (game.PlayerCopy, game.Gains);
        var request = Weighted[random.Next(Weighted.Length)];
        var arguments = Array.ConvertAll(request.GetParameters(), parameter => RandomValue(parameter.ParameterType, random));

        var reply = game.Ask(server => request.Invoke(server, arguments), frames: 2);

        Assert.True(player is { Gold: >= 0, Diamond: >= 0, TreasureBoxState.AccumulateGold: >= 0 and <= 60 });
        Assert.Single(game.InventoryCopy.SkinStates.Values, skin => skin.State == SkinState.Equipped);
        // Gold or diamonds may fall only when the first part of the reply reads Success. Otherwise
        // the reply is not looked at, so a request that answers nothing passes as long as it costs
        // nothing.
        if (game.Gains.Gold < before.Gold || game.Gains.Diamonds < before.Diamonds)
            Assert.Equal("Success", $"{reply[0]}");
    }

    /// <summary>
    /// An int is drawn from -1 to 7; a ulong is the maximum one time in four and otherwise 0 to 7.
    /// For an enum the range has one number more than there are values, so three values counted
    /// from zero can also yield an undefined 3. The ItemType arm must stand before the enum arm,
    /// which would otherwise take it.
    /// </summary>
    private static object? RandomValue(Type type, Random random) => type switch
    {
        _ when type == typeof(string) => Ids[random.Next(Ids.Length)],
        _ when type == typeof(ItemType) => ItemTypes[random.Next(ItemTypes.Length)],
        _ when type == typeof(int) => random.Next(-1, 8),
        _ when type == typeof(ulong) => random.Next(4) == 0 ? ulong.MaxValue : (ulong)random.Next(8),
        _ when type == typeof(bool) => random.Next(2) == 0,
        { IsEnum: true } => Enum.ToObject(type, random.Next(Enum.GetValues(type).Length + 1)),
        _ => Activator.CreateInstance(type),
    };
}
