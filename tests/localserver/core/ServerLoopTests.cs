/*
 * Checks the frame loop that carries requests to the in-process server, along with the timer and
 * calendar helpers. A request only queues until game.Step runs a frame, so the tests send, step,
 * and then look at what the events brought. Step counts frames, while Run counts seconds. Tests
 * that need no complete game build a bare Harness and add just the node or service they are about.
 */
namespace Tessary.LocalServer.Tests;

public sealed class ServerLoopTests
{
    [Fact]
    public void Requests_run_in_order_past_a_failing_handler_and_those_of_a_handler_wait_a_frame()
    {
        using var game = new ServerGame();
        var server = ServerGame.Client.ServerService;
        List<int> entered = [];
        ServerGame.Client.ReplyEnterLevelEvent += (_, level) =>
        {
            entered.Add(level);
            if (level != 1)
                return;
            // Asked for inside a handler, level 3 has to wait for the second Step. The throw that
            // follows must not keep level 2 from being handled in the first.
            server.EnterLevel(3);
            throw new InvalidOperationException("A screen is broken");
        };

        server.EnterLevel(1);
        server.EnterLevel(2);
        game.Step();
        Assert.Equal([1, 2], entered);
        game.Step();
        Assert.Equal([1, 2, 3], entered);

        game.ExpectError("A screen is broken");
        Assert.False(NetworkCore.Instance.Client.IsStarted);
    }

    [Fact]
    public void Every_subscriber_of_a_push_reads_the_whole_body()
    {
        var second = new PlayerMessage();
        // The subscription has to be in place before Init, because the push it reads is sent while
        // the game starts.
        using var game = new ServerGame(beforeInit: () => ServerGame.Client.PushPlayerDataEvent += second.Deserialize);

        Assert.Equal(SmallTables.StartingGold, second.Gold);
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        using var game = new ServerGame();
        // One second of play gets one-time allocations out of the way, so the 30 frames measured
        // below show only the steady cost.
        game.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_unknown_mode_builds_no_server()
    {
        using var game = new Harness(config: """{ "serverMode": 5 }""");
        Stage.Add(ServerNode.Build());

        NetworkCore.Instance.Init();
        game.Step();

        Assert.Null(ServerManager.Instance.ServerInstance);
        game.ExpectError("Unknown server mode");
    }

    [Fact]
    public void A_scheduled_action_goes_by_real_time_and_one_that_was_stopped_acts_at_once_when_started_again()
    {
        using var game = new Harness();
        var (time, calls) = (game.Add(new TimeService()), "");
        // Its delay of one second is long past when it is started again after three, so StartTask
        // runs it within the call, with no Step in between.
        var stopped = time.CreateScheduledAction(() => calls += "stopped ", 1);
        Time.Scale = 0;
        time.StartTask(time.CreateScheduledAction(() => calls += "due ", 3));
        time.StartTask(stopped);
        time.StopTask(stopped);

        // One frame short of three seconds nothing has run. The next frame fires the action even
        // though Time.Scale is 0.
        game.Step((3 * Time.FramesPerSecond) - 1);
        Assert.Equal("", calls);
        game.Step();
        time.StartTask(stopped);
        Assert.Equal("due stopped ", calls);
    }

    [Fact]
    public void Days_are_windows_of_a_length_that_can_be_changed()
    {
        using var game = new Harness();
        var (sunday, monday) = (new DateTime(2030, 6, 2), new DateTime(2030, 6, 3));

        Assert.True(TimeUtility.IsSameDay(sunday, monday.AddTicks(-1)) && !TimeUtility.IsSameDay(monday.AddTicks(-1), monday));
        Assert.True(TimeUtility.IsNextDay(sunday.AddHours(23), monday) && !TimeUtility.IsNextDay(sunday, monday.AddDays(1)));
        // An exact midnight is its own ceiling, and one tick later the answer is the next one.
        Assert.Equal((sunday, monday), (TimeUtility.CeilToMidNight(sunday), TimeUtility.CeilToMidNight(sunday.AddTicks(1))));
        Assert.Equal(monday, TimeUtility.CeilToDayOfWeek(sunday.AddHours(15), DayOfWeek.Monday));
        Assert.Equal(sunday.AddDays(7), TimeUtility.CeilToDayOfWeek(sunday.AddHours(15), DayOfWeek.Sunday));

        TimeUtility.OneDay = TimeSpan.FromHours(1);
        Assert.False(TimeUtility.IsSameDay(sunday.AddMinutes(59), sunday.AddMinutes(60)));

        // These go by the calendar whatever the length of a day.
        Assert.True(TimeUtility.IsSameDayTimeSpan(sunday, monday.AddTicks(-1)) && !TimeUtility.IsSameDayTimeSpan(sunday, monday));
        // Midnights crossed are counted, not stretches of 24 hours: the last minute before Monday
        // already gives 1, and going backwards gives a negative number.
        Assert.Equal((1, -1), (TimeUtility.DaysSpan(monday.AddMinutes(-1), monday), TimeUtility.DaysSpan(monday, sunday)));
        var truncated = TimeUtility.TruncateMillisecond(new DateTime(2030, 6, 2, 15, 30, 20, 999, DateTimeKind.Local).AddTicks(9));
        // DateTime equality ignores Kind, so Kind is compared separately.
        Assert.Equal((new DateTime(2030, 6, 2, 15, 30, 20), DateTimeKind.Local), (truncated, truncated.Kind));
    }

    [Fact]
    public void The_rules_read_the_time_of_the_host()
    {
        // 10:00:05 at an offset of two hours is 08:00:05 UTC. Now and SignNow follow the host's
        // wall clock, UnixNow the UTC instant.
        using var game = new Harness(setUpHost: host => host.StartTime = new(2030, 6, 3, 10, 0, 5, TimeSpan.FromHours(2)));

        Assert.Equal(new DateTime(2030, 6, 3), TimeUtility.SignNow());
        Assert.Equal(new DateTime(2030, 6, 3, 10, 0, 5), TimeUtility.Now());
        Assert.Equal((uint)new DateTimeOffset(2030, 6, 3, 8, 0, 5, TimeSpan.Zero).ToUnixTimeSeconds(), TimeUtility.UnixNow());
    }
}
