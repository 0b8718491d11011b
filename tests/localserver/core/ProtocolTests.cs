/*
 * Pins down the format in which client and server talk. The tests cover the ids of the operations,
 * the order of the fields in a message, the exact bytes of a player push, and the way from a
 * received reply to its event. Operations are found by reflection, so one added to a checked
 * interface is tested without a new row here.
 */
using System.Reflection;
using System.Text;

namespace Tessary.LocalServer.Tests;

public sealed class ProtocolTests
{
    /// <summary>
    /// The admin ids come with no interface, so only their checksums are checked.
    /// </summary>
    [Theory]
    [InlineData(typeof(ServerServiceMsgType), typeof(IServerService))]
    [InlineData(typeof(ClientServiceMsgType), typeof(IClientService))]
    [InlineData(typeof(ServerNetworkServiceMsgType), typeof(IServerNetworkService))]
    [InlineData(typeof(ClientNetworkServiceMsgType), typeof(IClientNetworkService))]
    [InlineData(typeof(ServerNetworkAdminServiceMsgType), null)]
    public void Every_operation_has_an_id_which_is_the_checksum_of_its_name(Type ids, Type? operations)
    {
        // This is the published check value of CRC-16/ARC for these nine digits. It proves the
        // algorithm itself before the names are compared with it.
        Assert.Equal(0xBB3D, Crc16.Compute("123456789"u8));
        Assert.All(
            Enum.GetNames(ids),
            name => Assert.Equal(Crc16.Compute(Encoding.ASCII.GetBytes(name)), (int)Enum.Parse(ids, name)));
        // Only operations without an id fail. An id without an operation is accepted.
        Assert.Empty(operations?.GetMethods().Select(operation => operation.Name).Except(Enum.GetNames(ids)) ?? []);
    }

    /// <summary>A message's declaration is its format, so moving a property would silently change the protocol.</summary>
    [Theory]
    [InlineData(typeof(PlayerMessage), "UserID Username UserIcon Gold Diamond Level LastNoNeedSkinID")]
    [InlineData(typeof(TreasureBoxStateMessage), "NextRewardTime AccumulateGold")]
    [InlineData(typeof(AnalyticsMessage), "ValidTreasureBoxClaimCount ValidFurnitureUpgradeCount ValidAssetTreasereGetCount")]
    [InlineData(typeof(FlagStateMessage), "PackageFlag CluesFlag OnceAnalyticsFlag OpenFBRedPointFlag")]
    [InlineData(typeof(SkinItem), "ItemID UnLockIndex State IsNew")]
    [InlineData(typeof(RoomAssetMessage), "RoomAssetState RewardState")]
    [InlineData(typeof(FurnitureAssetMessage), "FurnitureAssetState MainLevel MinorLevel")]
    [InlineData(typeof(LevelState), "LevelID State")]
    [InlineData(typeof(AdvertisementItemState), "ItemID ViewCount TotalViewCount NextViewTime")]
    public void Fields_travel_in_their_agreed_order(Type type, string order)
    {
        var (message, buffer) = ((Message)Activator.CreateInstance(type)!, new NetBuffer());
        List<string?> read = [];
        // Reading announces each property as it is set, even when the value equals the default, so
        // the names arrive in the order of the format.
        message.PropertyChanged += (_, name) => read.Add(name);

        message.Serialize(buffer);
        message.Deserialize(buffer);

        Assert.Equal(order, string.Join(' ', read));
    }

    [Fact]
    public void A_player_push_carries_the_changes_and_then_its_three_records()
    {
        var player = new Player();
        // Uses up whatever a new player counts as changed. The next buffer then holds four zero
        // bytes, an empty mask for the player and for each of its three records.
        player.GetMessageBuffer();
        Assert.Equal("00000000", Convert.ToHexString(player.GetMessageBuffer().Bytes));

        (player.Gold, player.Level, player.TreasureBoxState.AccumulateGold, player.FlagState.CluesFlag) = (5, 0, 6, 1UL << 63);

        // Each part starts with a mask of changed fields, and numbers are little-endian. Gold is
        // the fourth field, so its bit is 08, followed by 5 in eight bytes. Level was set to the 0
        // it already had and is left out. AccumulateGold is second in its record, giving 02 and 6
        // in four bytes. The next record is unchanged, hence 00. CluesFlag is again 02, with its
        // top bit in the last byte.
        Assert.Equal(
            "080500000000000000" + "0206000000" + "00" + "020000000000000080",
            Convert.ToHexString(player.GetMessageBuffer().Bytes));
    }

    [Theory]
    [InlineData(typeof(IClientService))]
    [InlineData(typeof(IClientNetworkService))]
    public void Every_reply_from_the_network_raises_its_event_with_its_values(Type replies)
    {
        using var game = new Harness();
        ReplyReceiver facade = replies == typeof(IClientService) ? ClientService.Instance : ClientNetworkService.Instance;
        object?[]? raised = null;
        ServerGame.RecordReplies(facade, arguments => raised = arguments);
        NetworkCore.Instance.Init();
        NetworkCore.Instance.DeliverTo(facade);

        // Replies that carry a NetBuffer are left out because RecordReplies does not listen to
        // their events.
        Assert.All(replies.GetMethods().Where(reply => reply.GetParameters()[0].ParameterType != typeof(NetBuffer)), reply =>
        {
            var values = Array.ConvertAll(reply.GetParameters(), SampleFor);
            var message = TestPeer.Compose([Crc16.Compute(Encoding.ASCII.GetBytes(reply.Name)), .. values]);
            // ProcessDataMessage is given the message in its encoded form, as it would come from a
            // peer.
            new MessageCodec().EncodeMessage(message);
            // Cleared for each reply, so one that raises nothing cannot pass on the values of the
            // one before.
            raised = null;

            NetworkCore.Instance.ProcessDataMessage(message);

            // Compared as JSON because messages and lists read from the network are new objects,
            // not the samples themselves.
            Assert.Equal(JsonExtension.ToJson(values), JsonExtension.ToJson(raised));
        });
    }

    /// <summary>
    /// Enums and numbers depend on the position and strings on the parameter's name, so swapped
    /// arguments of one type show up. Strings and reward lists need arms before the last one: a
    /// string has no parameterless constructor, and an empty list would prove little.
    /// </summary>
    private static object SampleFor(ParameterInfo parameter) => parameter.ParameterType switch
    {
        { IsEnum: true } type => Enum.ToObject(type, parameter.Position + 1),
        { IsPrimitive: true } type => Convert.ChangeType(parameter.Position + 7, type),
        var type when type == typeof(string) => parameter.Name!,
        var type when type == typeof(List<Reward>) => new List<Reward> { new(ItemType.Skin, "2", 1) },
        var type => Activator.CreateInstance(type)!,
    };
}
