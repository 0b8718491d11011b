/*
 * Tests what playing levels leads to: rewards, unlocking, treasures, revives, tutorial and clue
 * flags, and missions. Most tests act through game.Win or a request and read the result from the
 * client's copies. Others write to the database or call the rules directly to set up a state that
 * requests would reach only slowly. Missions are added to the rules' objectiveManager, which feeds
 * them the events that requests raise.
 */
namespace Tessary.LocalServer.Tests;

public sealed class LevelRulesTests : IDisposable
{
    private readonly ServerGame game = new();

    /// <summary>
    /// Looked up again on each read, so it shows the newest copy of the inventory.
    /// </summary>
    private TreasureAssetState Vase => game.InventoryCopy.TreasureAssetMessages["Vase"].TreasureAssetState;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_win_pays_more_than_a_repeat_and_unlocks_the_next_level_only_once()
    {
        Assert.True(game.Win(1).isFirst);
        Assert.Equal((100, LevelUnlockState.Unlock), (game.Gains.Gold, game.StateCopy.LevelStates[2].State));
        game.Win(2);

        Assert.False(game.Win(1).isFirst);
        // The first wins of levels 1 and 2 pay 100 each and the repeat pays 10, making 210.
        // Repeating level 1 must not put level 2 back from Completed to Unlock.
        Assert.Equal((210, LevelUnlockState.Completed), (game.Gains.Gold, game.StateCopy.LevelStates[2].State));
    }

    [Fact]
    public void A_level_that_is_unknown_locked_or_gone_from_the_table_pays_nothing()
    {
        game.Expect(server => server.EnterLevel(99), LevelResult.InvalidLevelID, 99);
        // Level 3 is still locked at this point, so the win is answered with NoLevel and not with
        // its own id.
        Assert.Equal(LevelEndMessage.NoLevel, game.Win(3).levelID);
        // With the row gone, even the open first level pays nothing and leaves level 2 locked.
        GameDataSet.Instance.levelItemDataDictionary.Remove(1);
        Assert.Equal(LevelEndMessage.NoLevel, game.Win(1).levelID);
        Assert.Equal((0, LevelUnlockState.Locked), (game.Gains.Gold, game.StateCopy.LevelStates[2].State));
    }

    [Fact]
    public void The_fifth_level_sets_the_badge_and_milestones_are_reported_once()
    {
        // Levels 2 and 5 are won twice, to show that repeating a milestone sends no second report.
        foreach (var level in new[] { 1, 2, 3, 4, 5, 2, 5 })
            game.Win(level);

        Assert.Equal(OpenFBRedPointFlag.Set, game.PlayerCopy.FlagState.OpenFBRedPointFlag);
        Assert.Equal(["finish_2", "finish_5"], game.Reports.Where(name => name.StartsWith("finish")));
    }

    [Theory]
    [InlineData(false, TreasureAssetState.Unlock)]
    [InlineData(true, TreasureAssetState.Own)]
    public void A_level_uncovers_its_treasure_but_never_takes_it_away(bool isOwned, TreasureAssetState afterwards)
    {
        // Buying by video before any win makes the treasure owned, so the wins that follow must
        // not lower it to Unlock.
        if (isOwned)
            game.Expect(
                server => server.BuyItem(ItemType.TreasureAsset, "Vase", true),
                InventoryResult.Success,
                ItemType.TreasureAsset,
                "Vase",
                true);
        game.Win(1);
        game.Win(2);

        Assert.Equal(afterwards, Vase);
        game.Expect(
            server => server.BuyItem(ItemType.TreasureAsset, "Vase", false),
            isOwned ? InventoryResult.Fail : InventoryResult.Success);
        // Either way the treasure is obtained exactly once, by the early video or by the later
        // purchase, and the refused second purchase is not counted.
        Assert.Equal(1, game.PlayerCopy.AnalyticsMessage.ValidAssetTreasereGetCount);
    }

    [Fact]
    public void A_reward_is_multiplied_once_and_only_for_a_video_watched_to_its_end()
    {
        game.Expect(Multiply, InventoryResult.Fail);
        game.Win(1);
        game.Win(2);

        game.Ads.Outcome = AdsResult.Skipped;
        // The refusal carries null in place of the rewards. The 201 gold is 200 from the two wins
        // and 1 that the skipped video pays.
        game.Expect(Multiply, InventoryResult.AdNotReady, RewardMutipleType.LevelSuccess, null);
        Assert.Equal(201, game.Gains.Gold);

        game.Ads.Outcome = AdsResult.Finished;
        Assert.Equal(200, ((List<Reward>)game.Ask(Multiply)[2]!)[0].Amount);
        // The finished video adds its own 1 gold and the 200 of the multiplied reward: 201 + 1 +
        // 200 = 402.
        Assert.Equal((402, TreasureAssetState.Own), (game.Gains.Gold, Vase));
        // The table's reward must still read 100: multiplying has to work on a copy, or later wins
        // would pay too much.
        Assert.Equal(100, GameDataSet.Instance.GetLevelItemData(2)!.FirstDoneRewards[0].Amount);
        game.Expect(Multiply, InventoryResult.Fail);

        static void Multiply(IServerService server) => server.ClaimRewardMutiple(RewardMutipleType.LevelSuccess);
    }

    /// <summary>
    /// The price is 400: exactly that much is enough, and at 399 the refusal takes nothing. A video
    /// revives even with no gold.
    /// </summary>
    [Theory]
    [InlineData(400, false, ReviveResult.Success, 0)]
    [InlineData(399, false, ReviveResult.NotEnoughGold, 399)]
    [InlineData(0, true, ReviveResult.Success, 0)]
    public void A_revive_costs_the_rules_price_or_a_video(int gold, bool viewAd, ReviveResult result, int left)
    {
        ServerGame.Database.playerDoc.Gold = gold;
        // A refused revive need not push the player's data, so the copy is refreshed first to know
        // the gold that was set.
        game.Ask(server => server.GetPlayerData());

        // The request claims a price of 1, which the rules must ignore.
        game.Expect(server => server.ReviveOnGame(new Payment { Price = 1 }, viewAd), result);

        Assert.Equal(left, game.PlayerCopy.Gold);
    }

    /// <summary>
    /// From a stored 3, the value 7 adds one bit, 1 removes one, and 35 adds 32. The others are
    /// refused and leave 3: the same value changes nothing, 15 adds two bits, and 67 adds only 64,
    /// which is not a known flag.
    /// </summary>
    [Theory]
    [InlineData(7, MissionResult.Success, 7)]
    [InlineData(1, MissionResult.Success, 1)]
    [InlineData(35, MissionResult.Success, 35)]
    [InlineData(3, MissionResult.AlreadyClaimed, 3)]
    [InlineData(15, MissionResult.AlreadyClaimed, 3)]
    [InlineData(67, MissionResult.AlreadyClaimed, 3)]
    public void The_tutorial_flag_changes_by_one_known_bit_at_a_time(ulong flag, MissionResult result, ulong stored)
    {
        ServerGame.Database.stateDoc.TutorialFlag = 3;

        game.Expect(server => server.SetTutorialFlag(flag), result, stored);
        game.Expect(server => server.GetTutorialFlag(), stored);
    }

    [Fact]
    public void Only_a_video_clue_is_remembered()
    {
        // All three calls are answered alike, even for the unknown clue, so only the stored flag
        // tells which one counted.
        foreach (var clue in new[] { "Plain", "Paid", "Unknown" })
            game.Expect(server => server.SetCluesFlag(clue), clue);

        Assert.Equal((ulong)LevelCluesFlag.C50, game.PlayerCopy.FlagState.CluesFlag);
    }

    [Fact]
    public void A_mission_follows_the_rules_events_and_completes_once()
    {
        var progress = new MissionMessage { MissionID = 8 };
        var mission =
            new Mission(progress, KPIType.CompletedLevel, KPIValueOperation.OverTop, KPICompleteFunction.GreaterEqual, 5);
        List<int> completed = [];
        mission.MissionCompleted += completed.Add;
        ServerGame.Rules.objectiveManager.AddObjective(mission);

        game.Ask(server => server.EnterLevel(4));
        game.Ask(server => server.EnterLevel(2));
        game.Ask(server => server.StatisticKPIData(KPIType.CollectGold, 9));
        Assert.Equal((4, MissionState.Uncompleted), (progress.CurrentValue, progress.State));

        // An achievement counts for the missions that count achievements.
        var achievements = new MissionMessage { MissionID = 9 };
        ServerGame.Rules.objectiveManager.AddObjective(
            new Mission(achievements, KPIType.CompletedAchievement, KPIValueOperation.Add, KPICompleteFunction.Equal, 1));
        // Completing the first mission raises the achievement event that the second one counts.
        mission.MissionCompleted += ServerGame.Rules.HandleAchievementMissionCompleted;

        game.Ask(server => server.EnterLevel(5));
        game.Ask(server => server.EnterLevel(6));
        // Level 5 completes the mission. Level 6 comes too late to change its value or to raise
        // the event again.
        Assert.Equal((5, MissionState.Completed, 8), (progress.CurrentValue, progress.State, Assert.Single(completed)));
        Assert.Equal((1, MissionState.Completed), (achievements.CurrentValue, achievements.State));
    }

    [Fact]
    public void A_completed_mission_and_a_counted_video_save_and_push_their_documents()
    {
        // The counts stand for the player, inventory and state documents, in that order.
        int[] pushes = [0, 0, 0];
        ServerGame.Client.PushPlayerDataEvent += _ => pushes[0]++;
        ServerGame.Client.PushInventoryDataEvent += _ => pushes[1]++;
        ServerGame.Client.PushStateDataEvent += _ => pushes[2]++;
        var mission = new Mission(
            new MissionMessage { MissionID = 4 },
            KPIType.CollectGold,
            KPIValueOperation.Add,
            KPICompleteFunction.GreaterEqual,
            10);
        mission.MissionCompleted += ServerGame.Rules.HandleMissionCompleted;
        ServerGame.Rules.objectiveManager.AddObjective(mission);

        // The mission pushes all three documents; the statistic itself then pushes the state once more.
        game.Ask(server => server.StatisticKPIData(KPIType.CollectGold, 10));
        Assert.Equal([1, 1, 2], pushes);
        ServerGame.Rules.AddUpViewAd(AdCategory.FreeGold);
        // A counted video pushes the player document alone.
        Assert.Equal([2, 1, 2], pushes);
        Assert.Empty(ServerGame.Rules.GenerateDailyMissions());
    }

    [Fact]
    public void An_objective_is_found_by_its_very_record_and_removed_once()
    {
        var manager = ServerGame.Rules.objectiveManager;
        // Both records have the same id but are different objects, so a lookup by id would wrongly
        // find the mission for the twin.
        MissionMessage record = new() { MissionID = 3 }, twin = new() { MissionID = 3 };
        var idle = new Mission(record, KPIType.CollectGold, KPIValueOperation.Add, KPICompleteFunction.Never, 1);
        manager.AddObjective(idle);

        Assert.Equal((idle, null), (manager.FindWithTag(record), manager.FindWithTag(twin)));
        Assert.Equal((true, false), (manager.RemoveObjective(idle), manager.RemoveObjective(idle)));
        manager.AddObjective(idle);
        // BeginMission drops the objectives registered before it, so missions have to be added
        // after it.
        ServerGame.Rules.BeginMission();
        Assert.Null(manager.FindWithTag(record));
    }
}
