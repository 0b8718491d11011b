/*
 * Checks the game's own tables for references that lead nowhere, gaps, duplicates and poor
 * balance. The constructor loads the data set and the new user's row, and most tests only compare
 * ids and values across those tables. The last test goes further: it starts the server, plays
 * level after level and spends the winnings on furniture to see when each room is finished. Levels
 * and Rooms follow the order of their dictionaries, and several tests rely on that order.
 */
namespace Tessary.LocalServer.Tests;

public sealed class ShippedTablesTests : IDisposable
{
    /// <summary>
    /// Ties three things together: the number of levels in each node, the skin progress that
    /// restarts with each chapter, and the bounds on when rooms are finished.
    /// </summary>
    private const int LevelsPerChapter = 5;

    private readonly Harness game = new();
    private readonly GameDataSet data;
    private readonly NewUserData newUser;

    /// <summary>
    /// The harness field is set before this body runs, and the data set must be initialised before
    /// Levels or Rooms is read.
    /// </summary>
    public ShippedTablesTests()
    {
        data = GameDataSet.Instance;
        data.Init();
        newUser = DataManager.Instance.Load<NewUserData>(NewUserData.TablePath)!;
    }

    /// <summary>
    /// Builds a new list on each access, so changing the list does not touch the data set.
    /// </summary>
    private List<LevelItemData> Levels => [.. data.levelItemDataDictionary.Values];

    private List<RoomAssetData> Rooms => [.. data.RoomAssetDataDictionary.Values];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_book_is_whole_and_every_map_and_clue_is_used_once()
    {
        var nodes = data.GetNodeItemDatas(1)!;
        // Ids must run from 1 without a gap and in dictionary order. The next check asks that the
        // nodes list the same levels in the same order, and that each level names the node that
        // holds it.
        Assert.Equal(Enumerable.Range(1, Levels.Count), Levels.Select(level => level.LevelID));
        Assert.Equal(
            Levels.Select(level => (level.Node, level.LevelID)),
            nodes.SelectMany(node => node.levels.Select(id => (node.ItemID, id))));
        Assert.All(nodes, node => Assert.Equal(LevelsPerChapter, node.levels.Count));
        // Skin progress climbs by 20 within a chapter and then restarts: level 1 gives 20, level 5
        // gives 100 and level 6 gives 20 again.
        Assert.All(Levels, level => Assert.Equal(20 * (((level.LevelID - 1) % LevelsPerChapter) + 1), level.SkinRewardProgress));

        SameIds(data.levelMapDataDictionary.Keys, Levels.SelectMany(level => level.MapList));
        SameIds(data.levelCluesDataDictionary.Keys, data.levelMapDataDictionary.Values.SelectMany(map => map.CluesList));
        // Each map needs at least one clue of type IsTrue or IsMini.
        Assert.All(data.levelMapDataDictionary.Values, map =>
            Assert.Contains(map.CluesList, id => data.GetLevelCluesData(id)!.type is CluesType.IsTrue or CluesType.IsMini));
        var clues = data.levelCluesDataDictionary.Values;
        Assert.All(clues, clue => Assert.Equal(clue.type == CluesType.IsMini, clue.MiniGameLevel.Length > 0));
        // Appending None makes an advertised clue without a flag count as a duplicate, so one
        // check demands both a flag and a distinct one.
        Assert.Distinct(clues.Where(clue => clue.type == CluesType.IsAds).Select(clue => clue.flag).Append(LevelCluesFlag.None));
    }

    [Fact]
    public void Every_reward_can_be_granted_and_every_treasure_is_won_in_one_level()
    {
        // Splits the first rewards in two: treasures under true, the rest under false. The two
        // halves follow different rules below.
        var firstRewards = Levels.SelectMany(level => level.FirstDoneRewards)
            .ToLookup(reward => reward.ItemType == ItemType.TreasureAsset);
        var others = firstRewards[false]
            .Concat(Levels.SelectMany(level => level.Rewards))
            .Concat(Rooms.SelectMany(room => room.FixDoneRewrds))
            .Concat(data.advertisementItemDictionary.Values.SelectMany(video => video.RewardItems));
        // Rewards other than first-win treasures must be a positive amount of a currency that has
        // a row.
        Assert.All(
            others,
            reward => Assert.True(
                reward is { ItemType: ItemType.Currency, Amount: > 0 } && data.GetCurrencyItemData(reward.ItemID) is not null));
        Assert.All(["Gold_One", "Gold_OneHeap", "Diamond_One", "Diamond_OneHeap", "Diamond_Boss"], id =>
            Assert.True(data.GetCurrencyItemData(id) is { ItemType: ItemType.Currency, Amount: 1, Extra: null }));

        // Ids are compared with their repeats, so a treasure given by two levels fails just as one
        // given by none.
        SameIds(data.TreasureAssetDataDictionary.Keys, firstRewards[true].Select(reward => reward.ItemID));

        // The tutorial speaks over the result of level 3.
        Assert.All(Levels, level =>
            Assert.InRange(
                level.FirstDoneRewards.Count(reward => reward.ItemType == ItemType.TreasureAsset),
                0,
                level.LevelID == 3 ? 0 : 1));
    }

    [Fact]
    public void Every_video_that_the_game_offers_has_its_row()
    {
        Assert.Distinct(data.advertisementItemDictionary.Values.Select(video => video.AdSceneID));
        Assert.Equal(AdsType.BannerAds, data.GetAdvertisementItemData(AdCategory.Banner)!.ItemAdsType);
        Assert.Equal(AdsType.InterstitialAds, data.GetAdvertisementItemData(AdCategory.Interstitial)!.ItemAdsType);
        // Relies on the declared order of AdCategory: from BuySkin on, each category needs a
        // rewarded video. From FreeGold on it must also carry rewards, while those before it must
        // have no countdown. A category inserted in the enum falls under whichever rule its place
        // implies.
        Assert.All(Enum.GetValues<AdCategory>().Where(category => category >= AdCategory.BuySkin), category =>
        {
            var video = data.GetAdvertisementItemData(category)!;
            Assert.Equal(AdsType.RewardedVideo, video.ItemAdsType);
            Assert.True(category >= AdCategory.FreeGold ? video.RewardItems.Count > 0 : video.CountDown == TimeSpan.Zero);
        });
        var doubling = data.GetRewardMutipleData(RewardMutipleType.LevelSuccess)!;
        // The event id is a string that has to lead to an advertisement row, and that row must be
        // of the matching category.
        Assert.Equal(
            (2, AdCategory.MutipleReawrd),
            (doubling.Mutiple, data.GetAdvertisementItemData(doubling.MutipleEventID)!.Category));
    }

    [Fact]
    public void Player_levels_the_house_and_the_garden_refer_to_what_exists()
    {
        Assert.Equal(Enumerable.Range(1, data.MaxPlayerLevel), data.playerLevelDataDictionary.Keys);
        Assert.All(data.playerLevelDataDictionary.Values, rank =>
        {
            Assert.NotNull(data.GetTreasureBoxData(rank.TreasureBoxLevel));
            Assert.NotNull(data.GetSkinData(rank.UnlockSkin));
            // Rank 1 is where a player starts, so it alone may name a level that does not exist.
            Assert.True(rank.PlayerLevel == 1 || data.GetLevelItemData(rank.NeedLevelDone) is not null);
        });

        SameIds(data.FurnitureAssetDataDictionary.Keys, Rooms.SelectMany(room => room.FurnitureAssets));
        SameIds(data.TreasureAssetDataDictionary.Keys, Rooms.SelectMany(room => room.TreasureAssets));
        // The rooms form a chain: each room after the first names the one listed just before it as
        // its predecessor.
        Assert.Equal(Rooms.SkipLast(1).Select(room => room.ItemID).Prepend(""), Rooms.Select(room => room.PreRoomAsset));
        Assert.All(
            Rooms,
            room => Assert.All(
                room.TreasureAssets,
                id => Assert.Contains(data.GetTreasureAssetData(id)!.AttachFurnitur, room.FurnitureAssets)));
        // Looks up the icon at the highest main level, the one a table most easily lacks after
        // MainLevelMax is raised.
        Assert.All(data.FurnitureAssetDataDictionary.Values, piece => Assert.NotNull(piece.Icons.GetValue(piece.MainLevelMax)));

        var garden = Assert.Single(data.RoomAsDataDictionary.Values);
        Assert.Equal(Rooms[0].ItemID, garden.ItemID);
        SameIds(data.RoomAsPatchDataDictionary.Keys, garden.RoomAsPatchs);
        SameIds(
            data.FurnitureAsDataDictionary.Keys,
            data.RoomAsPatchDataDictionary.Values.SelectMany(patch => patch.FurnitureAssets));
        // What remains after Except is furniture that a milestone names but its patch does not
        // hold, so nothing may remain.
        Assert.All(data.RoomAsPatchChangeDataDataList, milestone =>
            Assert.Empty(milestone.FurnitureAssets.Except(data.GetRoomAsPatchData(milestone.ItemID)!.FurnitureAssets)));
        Assert.All(
            data.RoomAsPatchDataDictionary.Values,
            patch => Assert.NotNull(patch.UpgradePayments.GetValue(patch.MaxLevel - 1)));
    }

    [Fact]
    public void A_new_player_can_play_wears_a_skin_and_has_the_first_room()
    {
        Assert.Equal((1, Version.CurrentVersion), (newUser.player.Level, newUser.version.saveVersion));
        Assert.Equal(LevelUnlockState.Unlock, newUser.state.LevelStates[1].State);
        Assert.Equal(SkinState.Equipped, newUser.inventory.SkinlStates[1].State);
        Assert.Equal(RoomAssetState.Unlock, newUser.inventory.RoomAssetMessages[Rooms[0].ItemID].RoomAssetState);
    }

    [Fact]
    public void Clearing_each_level_once_finishes_the_first_room_in_chapter_two_and_the_house_around_the_end()
    {
        // The server node must be on the stage and the network initialised before BeginGame and
        // the requests below.
        Stage.Add(ServerNode.Build());
        NetworkCore.Instance.Init();
        var (rules, inventory) = (LocalServerService.Instance, DatabaseService.Instance.inventoryDoc);
        rules.BeginGame();
        // Holds the play on which each room was finished. Its count is also the index of the room
        // being furnished now, so at most one room can be finished per play.
        List<int> roomsFinishedAt = [];

        // After the book, the last level is played again.
        for (var played = 1; roomsFinishedAt.Count < Rooms.Count && played <= Levels.Count + 10; played++)
        {
            rules.EnterLevel(Math.Min(played, Levels.Count));
            rules.StatisticGame(new LevelEndMessage());
            var room = Rooms[roomsFinishedAt.Count];
            // One pass is not enough, as a piece can take several steps and can wait for another
            // piece. Replies are not looked at, so an upgrade that cannot be paid for simply has
            // no effect on the test.
            for (var round = 0; round < 30; round++)
                room.FurnitureAssets.ForEach(id => rules.UpgradeItem(ItemType.FurnitureAsset, id));
            rules.ClaimAssetRoomDoneReward(room.ItemID);
            // The claim is tried after each play, and only the stored state tells whether it
            // succeeded.
            if (inventory.RoomAssetMessages[room.ItemID].RewardState == MissionState.Claimed)
                roomsFinishedAt.Add(played);
        }

        Assert.Equal(Rooms.Count, roomsFinishedAt.Count);
        // With five levels to a chapter this means plays 6 to 10. The last room may come at the
        // earliest five plays before the book ends, and at the latest on the loop's tenth extra
        // play.
        Assert.InRange(roomsFinishedAt[0], LevelsPerChapter + 1, 2 * LevelsPerChapter);
        Assert.InRange(roomsFinishedAt[^1], Levels.Count - LevelsPerChapter, int.MaxValue);
    }

    /// <summary>
    /// Sorts both sides but keeps duplicates, so each id must occur equally often in both.
    /// </summary>
    private static void SameIds(IEnumerable<string> defined, IEnumerable<string> used) =>
        Assert.Equal(defined.Order(), used.Order());
}
