/*
 * Plays the house through its screens in a started game and compares what the player sees with
 * what is saved. A test starts at a chosen level, taps widgets by name, then reads texts, badges
 * and pictures beside the saved purse and inventory. The long run takes the rooms in plan order,
 * and for each one it improves the pieces in two rounds and claims the reward before turning to
 * the next. The shorter runs cover waiting pieces, free offers, early purchase and window shape.
 * Purse values are read just before the action they are compared with, so moving those reads
 * changes what is proved.
 */
using Caldrin.Content;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;
using static Caldrin.Testing.GameDriver;
using static Caldrin.Testing.HouseSteps;

namespace Caldrin.Testing;

public class RoomsTests
{
    [Fact]
    public void The_house_is_restored_room_by_room_from_what_the_levels_pay()
    {
        using var game = StartAtLevel(25);

        // Pieces of locked rooms have badges too, so the tile does not count them.
        Assert.True(Model<RedPointViewModel>().GetRedPointNumber(RedPointType.AssetSystem) > 5);
        // The model counts more than five pieces, yet the tile must show a bare mark and no
        // number.
        Assert.Equal("!", Shown("RoomsButton/Face/Badges/Badge").Single().GetInChildren<Label>()!.Text);
        game.Look("menu/house-badges");
        game.OpenRooms();
        foreach (var plan in RoomPlan.All)
        {
            // The first room is open from the start, so only the later ones are reached by the
            // arrow and unlocked.
            if (plan != RoomPlan.All[0])
                OpenNextRoom(game, plan.Id);
            game.Look($"rooms-{plan.Id}-0");
            ImproveAll(game, plan, toLevel: 1);
            // Five pieces with two steps each make ten stars, so one full round stands at 5/10 and
            // the reward must not be offered yet.
            Assert.Equal("5/10", TextOf("RoomProgress"));
            Assert.False(Shows("ClaimRoomButton"));
            ImproveAll(game, plan, toLevel: 2);
            ClaimReward(game, plan.Id);
        }

        Assert.False(Shows("NextRoomButton"));
        Assert.Equal(0, Model<RedPointViewModel>().GetRedPointNumber(RedPointType.AssetSystem));
        game.Tap("CloseButton");
        game.UntilScreen(ScreenStates.MainMenu);
    }

    [Fact]
    public void A_piece_waits_for_its_neighbour_and_its_badge_follows_the_purse()
    {
        using var game = StartAtLevel(4);
        game.OpenRooms();
        game.Tap("WindowUpgradeButton");
        // These two pictures catch the step part way through its animation; the two seconds after
        // them let it finish before the purse is read.
        game.Look("rooms-at-work", settleSeconds: 0.7f);
        game.Look("rooms-revealed", settleSeconds: 0.65f);
        game.Run(2);

        var gold = Saved.Gold;
        game.Improve("Window");
        // The second window step is refused, not bought: the gold is unchanged, and the missing
        // badge says the same until the sofa has had its own step.
        Assert.Equal(gold, Saved.Gold);
        Assert.False(HasBadge("Window"));

        game.Improve("Sofa");
        Assert.True(HasBadge("Window"));

        game.Improve("Window");
        // Spends the purse down, so that the table's badge is gone for want of gold.
        foreach (var piece in new[] { "Table", "Lamp", "Bookcase", "Sofa" })
            game.Improve(piece);
        game.Look("rooms-out-of-gold");
        Assert.False(HasBadge("Table"));
        game.CheckCounters();

        gold = Saved.Gold;
        WatchOffer(game, "FreeGoldButton");
        Assert.Equal(gold + 100, Saved.Gold);
        // The button turns into a countdown of less than a minute, which is why running 60 seconds
        // further on brings the offer back.
        Assert.StartsWith("00:00:", TextOf("FreeGoldButton"));

        var diamonds = Saved.Diamond;
        WatchOffer(game, "FreeDiamondButton");
        Assert.Equal(diamonds + 2, Saved.Diamond);
        game.Look("rooms-offers-taken");

        game.Run(60);
        Assert.Equal("+100", TextOf("FreeGoldButton"));
        // One payment of 100 is still too little for the sofa's next step and the second is
        // enough, so the badge has to react to the purse alone.
        Assert.False(HasBadge("Sofa"));
        WatchOffer(game, "FreeGoldButton");
        Assert.True(HasBadge("Sofa"));
    }

    [Fact]
    public void A_locked_room_is_covered_and_opens_early_only_for_its_price()
    {
        using var game = StartAtLevel(7);
        game.OpenRooms();
        game.TurnPage("NextRoomButton");
        game.Look("rooms-locked");
        // A locked room offers neither its pieces nor the free unlocking; the only way in is the
        // purchase below.
        Assert.False(Shows("SinkUpgradeButton") || Shows("UnlockRoomButton"));

        var diamonds = Saved.Diamond;
        game.Tap("BuyRoomButton");
        game.CheckCounters();
        Assert.Equal(diamonds - 20, Saved.Diamond);
        Assert.True(Shows("SinkUpgradeButton"));

        game.TurnPage("NextRoomButton");
        game.Tap("BuyRoomButton");
        game.CheckCounters();
        // The second purchase does not go through: the room is still locked in the inventory,
        // where the first one cost 20 diamonds and opened its room.
        Assert.Equal(RoomAssetState.Lock, HouseSteps.Inventory.RoomAssetMessages["Bedroom"].RoomAssetState);

        game.Back();
        game.UntilScreen(ScreenStates.MainMenu);
    }

    /// <summary>
    /// The walls beside a room, the ceiling above it and the garden's sides are put up only while the window shows past the
    /// screen's edges where they stand, so that a window of the screen's own shape never holds their pixels.
    /// </summary>
    [Fact]
    public void The_pictures_past_the_house_s_edges_are_there_only_while_the_window_shows_past_those_edges()
    {
        using var game = StartAtLevel(7);
        game.OpenRooms();
        Assert.Equal((false, false, false), RoomSurroundings());

        // Twice as wide as high, the window shows past the sides only; 420 by 1000 below is tall
        // and shows past the top only. The step after each resize lets the scene follow.
        game.Host.Resize(new(1200, 600));
        game.Step();
        Assert.Equal((true, true, false), RoomSurroundings());

        game.Host.Resize(new(420, 1000));
        game.Step();
        Assert.Equal((false, false, true), RoomSurroundings());

        game.Tap("CloseButton");
        game.Tap("GardenButton");
        // The window is still the tall one here, so the garden must open without its sides.
        Assert.False(Shows("garden-left") || Shows("garden-right"));
        game.Host.Resize(new(1920, 1080));
        game.Step();
        Assert.True(Shows("garden-left") && Shows("garden-right"));
        game.Look("garden-wide-window");

        static (bool Left, bool Right, bool Ceiling) RoomSurroundings() =>
            (Shows("living-room-left"), Shows("living-room-right"), Shows("living-room-ceiling"));
    }

    private static bool HasBadge(string piece) => Shows($"{piece}UpgradeButton/Face/Badge");

    /// <summary>Each paid step is a new look of the piece, and a star more for the room.</summary>
    private static void ImproveAll(GameDriver game, RoomPlan plan, int toLevel)
    {
        // Improve takes one step, so toLevel must be one above the level that the pieces have now.
        // The saved level and the picture's name are both checked, as either could lag behind the
        // other.
        foreach (var piece in plan.Pieces)
        {
            game.Improve(piece.Id);
            Assert.Equal(toLevel, HouseSteps.Inventory.FurnitureAssetMessages[piece.Id].MainLevel);
            Assert.EndsWith($"-{toLevel}", PictureOf($"Furniture/{piece.Id}"));
        }

        game.Look($"rooms-{plan.Id}-{toLevel}");
        game.CheckCounters();
    }

    /// <summary>The reward is the player's at once, but the counters move only as it flies to them after Collect.</summary>
    private static void ClaimReward(GameDriver game, string room)
    {
        // Both the saved gold and the shown texts are read before the tap, because the claim
        // changes the first at once and the second only later.
        var (gold, shown) = (Saved.Gold, (TextOf(HeadPanel.Gold), TextOf(HeadPanel.Diamonds)));
        game.Tap("ClaimRoomButton");
        game.Await("CollectButton");
        game.Run(1);
        // Compares the first entry of the room's reward with the gold, so that entry has to be
        // gold for each room in the plan.
        Assert.Equal(gold + GameDataSet.Instance.RoomAssetDataDictionary[room].FixDoneRewrds[0].Amount, Saved.Gold);
        Assert.Equal(shown, (TextOf(HeadPanel.Gold), TextOf(HeadPanel.Diamonds)));
        game.Tap("CollectButton");
        game.CheckCounters();
        Assert.False(Shows("ClaimRoomButton"));
        game.Look($"rooms-{room}-finished");
    }

    private static void OpenNextRoom(GameDriver game, string room)
    {
        const string ArrowBadge = "NextRoomButton/Waiting/Badge";
        // Kept to prove that a room whose turn has come opens free of charge, unlike one bought
        // early.
        var diamonds = Saved.Diamond;
        Assert.True(Shows(ArrowBadge));
        game.TurnPage("NextRoomButton");
        game.Look("rooms-ready-to-open");
        game.Tap("UnlockRoomButton");
        game.Until(() => !Shows($"{room}/Cover"));
        Assert.Equal(diamonds, Saved.Diamond);
        Assert.False(Shows(ArrowBadge));
    }

    private static void WatchOffer(GameDriver game, string button)
    {
        game.Tap(button);
        game.Tap("CollectButton");
        game.CheckCounters();
    }
}
