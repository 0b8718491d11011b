/*
 * Schedules notifications against a clock that the tests move by hand and records in heard what
 * the manager reports. Closing the game is played by disposing one Harness and starting another on
 * the same folder, where the manager keeps its file. Start attaches the listeners and initialises
 * a manager, and Pass moves the clock and lets the manager notice.
 */
namespace Caldrin.Services.Tests;

public sealed class NotificationTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> heard = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void What_comes_due_is_delivered_and_what_came_due_while_closed_expires()
    {
        using (var game = new Harness(folder.Path))
        {
            var manager = Start(game);
            foreach (var minutes in (int[])[1, 30, 90])
                manager.ScheduleNotification(new()
                {
                    Id = minutes,
                    Title = $"{minutes}",
                    DeliveryTime = Time.LocalNow.AddMinutes(minutes),
                });
            Pass(game, minutes: 2);
        }

        // This session starts at minute 60 of the first one's clock, so the notification for
        // minute 30 came due in between and expires. The one for minute 90 is still pending at 61
        // and is delivered at 91.
        using (var game = new Harness(folder.Path, setUpHost: host => host.StartTime += TimeSpan.FromHours(1)))
        {
            Start(game);
            Pass(game, minutes: 1);
            Assert.Equal(["delivered 1", "expired 30"], heard);
            Pass(game, minutes: 30);
        }

        Assert.Equal(["delivered 1", "expired 30", "delivered 90"], heard);
    }

    /// <summary>
    /// Covers an empty file, JSON that breaks off, and valid JSON whose entries hold no
    /// notification.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[{\"Notification\":")]
    [InlineData("[null, {}]")]
    public void A_damaged_file_counts_as_empty(string content)
    {
        File.WriteAllText(Path.Combine(folder.Path, GameNotificationsManager.FileName), content);
        using var game = new Harness(folder.Path);

        Assert.Empty(Start(game).PendingNotifications);
    }

    [Fact]
    public void It_is_initialised_first_and_only_once()
    {
        using var game = new Harness();
        Assert.Throws<InvalidOperationException>(() => game.Add(new GameNotificationsManager()).ScheduleNotification(new()));
        // Start has already initialised the manager, so this call is the second one.
        Assert.Throws<InvalidOperationException>(() => Start(game).Initialize());
    }

    private static void Pass(Harness game, int minutes)
    {
        game.Host.Skip(TimeSpan.FromMinutes(minutes));
        game.Step(3);
    }

    private GameNotificationsManager Start(Harness game)
    {
        var manager = game.Add(new GameNotificationsManager());
        // The listeners are attached before Initialize so that nothing raised during it is missed.
        manager.LocalNotificationDelivered += each => heard.Add($"delivered {each.Notification.Title}");
        manager.LocalNotificationExpired += each => heard.Add($"expired {each.Notification.Title}");
        manager.Initialize(new GameNotificationChannel("game", "Game", "Reminders"));
        return manager;
    }
}
