/*
 * Tests the rules that depend on the clock: the treasure box, the daily reset of videos and the
 * reports about returning players. Start opens a game on the shared data folder at a chosen
 * distance from Evening, so games started one after another behave like restarts of one
 * installation. Each must be disposed before the next begins, because the next reads what it left
 * behind.
 */
namespace Tessary.LocalServer.Tests;

public sealed class ClockRulesTests : IDisposable
{
    /// <summary>
    /// Two minutes before local midnight, so 120 seconds after it is the first instant of the next
    /// day.
    /// </summary>
    private static readonly DateTimeOffset Evening = new(2030, 6, 3, 23, 58, 0, TimeSpan.FromHours(8));

    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_box_fills_in_real_time_keeps_its_rhythm_through_a_claim_and_stops_when_full()
    {
        using var game = new ServerGame();
        var box = game.PlayerCopy.TreasureBoxState;
        // Stopping game time shows that the box fills by real time.
        Time.Scale = 0;
        ServerGame.Rules.BeginGame();
        game.Expect(Claim, InventoryResult.Fail, 0);

        // The box pays 2 gold every 3 seconds, so 7 seconds hold two payments. The leftover second
        // survives the claim, which is why 2 more seconds are enough for the next payment.
        game.Run(7);
        game.Expect(Claim, InventoryResult.Success, 4);
        game.Run(2);
        Assert.Equal((2, 4), (box.AccumulateGold, game.Gains.Gold));

        game.Sleep(1000);
        // The box holds 29, which is no multiple of 2, so the last payment is cut to fit. MaxValue
        // as the next reward time marks a box that has stopped.
        Assert.Equal((29, DateTime.MaxValue), (box.AccumulateGold, box.NextRewardTime));

        // In the very next frame, which once left the box stopped for good.
        game.Expect(Claim, InventoryResult.Success, 29);
        game.Run(3);
        Assert.Equal(2, box.AccumulateGold);

        static void Claim(IServerService server) => server.GetTreasureBoxGold();
    }

    [Fact]
    public void An_absence_is_paid_at_the_next_start()
    {
        StartAndQuit(TimeSpan.Zero);

        using var game = Start(TimeSpan.FromSeconds(3 + 31));
        // 34 seconds hold eleven whole periods of 3, hence 22 gold. The spare second counts too,
        // so 2 seconds more complete the twelfth.
        Assert.Equal(22, game.PlayerCopy.TreasureBoxState.AccumulateGold);
        game.Run(2);
        Assert.Equal(24, game.PlayerCopy.TreasureBoxState.AccumulateGold);
    }

    [Fact]
    public void A_player_level_is_earned_by_its_game_level_and_restarts_a_full_box()
    {
        using var game = new ServerGame();
        game.Sleep(1000);
        game.Expect(server => server.ClaimLevelUp(), InventoryResult.Fail);
        game.Win(1);
        game.Expect(server => server.ClaimLevelUp(), InventoryResult.Success);
        game.Expect(server => server.ClaimLevelUp(), InventoryResult.MaxLevel);

        game.Run(3);

        // The full box of 29 gains 2 after the level-up, so claiming must raise the limit and set
        // the stopped clock going again.
        Assert.Equal((2, 31), (game.PlayerCopy.Level, game.PlayerCopy.TreasureBoxState.AccumulateGold));
    }

    [Theory]
    [InlineData(2, 31)]
    [InlineData(9, 29)]
    public void A_box_saved_full_goes_on_if_it_has_grown_and_stops_if_its_row_is_gone(int playerLevel, int gold)
    {
        using (var first = Start(TimeSpan.Zero))
        {
            first.Sleep(100);
            // Written straight into the saved document, so the level changes without the claim
            // that would restart the box.
            ServerGame.Database.playerDoc.Level = playerLevel;
        }

        using var game = Start(TimeSpan.FromHours(1));
        game.Run(3);

        // The hour away pays nothing because the box was saved full. At level 2 only the 3 seconds
        // played add 2 gold; level 9 has no row, so the gold stays at 29 and one error is logged.
        Assert.Equal(
            (gold, playerLevel == 9),
            (game.PlayerCopy.TreasureBoxState.AccumulateGold, game.ForgiveErrors("has no treasure box") == 1));
    }

    [Fact]
    public void Every_local_midnight_makes_the_videos_available_again()
    {
        using var game = Start(TimeSpan.FromSeconds(90));
        var views = game.StateCopy.AdItemStates["FreeGold"];
        game.Expect(Watch, ViewAdResult.Finished);

        // The game starts at 23:59:30, so 29 seconds stay within the day and the thirtieth reaches
        // midnight.
        game.Run(29);
        Assert.Equal(1, views.ViewCount);
        game.Run(1);
        // Only the daily count is reset; the total keeps growing.
        Assert.Equal((0, 1), (views.ViewCount, views.TotalViewCount));
        game.Expect(Watch, ViewAdResult.Finished);

        game.Sleep(TimeSpan.FromDays(1).TotalSeconds);
        Assert.Equal((0, 2), (views.ViewCount, views.TotalViewCount));
    }

    [Theory]
    [InlineData(119, 1)]
    [InlineData(120, 0)]
    public void A_restart_resets_the_videos_only_on_another_day(int secondsLater, int viewCount)
    {
        using (var first = Start(TimeSpan.Zero))
            first.Expect(Watch, ViewAdResult.Finished);

        using var game = Start(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(viewCount, game.StateCopy.AdItemStates["FreeGold"].ViewCount);
    }

    [Fact]
    public void A_return_after_one_to_two_days_and_the_fifth_start_are_reported_once()
    {
        // The gaps between starts, counting the last one at 180, are 23, 49, 48, 30 and 30 hours.
        // They include one under a day, one over two days and two in between, yet the return is
        // listed once.
        foreach (var hours in new[] { 0, 23, 72, 120, 150 })
            StartAndQuit(TimeSpan.FromHours(hours));

        using var game = Start(TimeSpan.FromHours(180));

        // The pattern keeps only the names that begin with a digit, so other reports do not matter
        // here.
        Assert.Equal(["2days_login", "5_sessions"], game.Reports.Where(name => name is [>= '0' and <= '9', ..]));
    }

    private static void Watch(IServerService server) => server.ViewAd(AdCategory.FreeGold, false);

    private ServerGame Start(TimeSpan afterEvening) => new(data.Path, now: Evening + afterEvening);

    private void StartAndQuit(TimeSpan afterEvening) => Start(afterEvening).Dispose();
}
