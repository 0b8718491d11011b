/*
 * Tries out the notification manager by hand. OnStart initializes it with one channel and logs its
 * events, and the two public methods schedule a test reminder one or five minutes ahead.
 */
namespace Tessary.Service;

/// <summary>A debugging component that schedules reminders and logs what becomes of them.</summary>
public sealed class NotificationTest : Component
{
    public const string ReminderChannelId = "reminder_channel1";

    /// <summary>
    /// A GameNotificationsManager must already be registered in the scene, or each use fails on
    /// null.
    /// </summary>
    private static GameNotificationsManager Manager => GameNotificationsManager.Instance!;

    public void Send1MinutesNotifaction() => Send(minutes: 1);

    public void Send5MinutesNotifaction() => Send(minutes: 5);

    protected override void OnStart()
    {
        // Initialize accepts only one call, so this throws if something else has already
        // initialized the manager.
        Manager.Initialize(new GameNotificationChannel(ReminderChannelId, "Reminder Channel", "Reminder notifications", 0)
        {
            Style = GameNotificationChannel.NotificationStyle.Popup,
            Privacy = GameNotificationChannel.PrivacyMode.Public,
            ShowsBadge = true,
        });
        // Subscribing after Initialize still catches the missed reminders, since they are raised
        // only in a later OnFrame.
        Manager.LocalNotificationDelivered += each => Log.Info($"Instance_LocalNotificationDelivered {each.Notification.Title}");
        Manager.LocalNotificationExpired += each => Log.Info($"LocalNotificationExpired {each.Notification.Title}");
    }

    private static void Send(int minutes)
    {
        // The fixed id 1 makes each test replace a pending notification with that id: sending the
        // one-minute test and then the five-minute one leaves only "5Min notification test".
        var notification = Manager.CreateNotification();
        (notification.Id, notification.Title, notification.DeliveryTime) =
            (1, $"{minutes}Min notification test", Time.LocalNow.AddMinutes(minutes));
        Log.Info($"Send{minutes}MinutesNotifaction");
        Manager.ScheduleNotification(notification);
    }
}
