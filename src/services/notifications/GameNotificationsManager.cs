/*
 * Keeps reminders in memory and in a JSON file, and raises an event when one falls due. Initialize
 * must come first: it reads the file and sorts the entries into pending ones and those missed
 * while the game was closed. OnFrame then reports the missed ones as expired and delivers pending
 * ones as their time comes. The pending list is saved when the game loses focus and when the
 * component is destroyed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;

namespace Tessary.Service;

public sealed class GameNotification
{
    /// <summary>
    /// Null until ScheduleNotification fills it in, unless the caller has chosen an id.
    /// </summary>
    public int? Id { get; set; }

    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    /// <summary>Local time; without it the notification is due at once.</summary>
    public DateTime? DeliveryTime { get; set; }
}

public sealed record PendingNotification(GameNotification Notification, bool Reschedule = false);

/// <summary>Delivers reminders when they are due. Those that came due while the game was closed expire instead.</summary>
public sealed class GameNotificationsManager : Component
{
    public const string FileName = "notifications.bin";

    private readonly List<PendingNotification> pending = [];
    /// <summary>
    /// Kept apart from pending, so Save does not write them again. They wait for OnFrame, which
    /// lets handlers subscribe after Initialize.
    /// </summary>
    private readonly Queue<PendingNotification> missed = [];

    public event Action<PendingNotification>? LocalNotificationDelivered;

    public event Action<PendingNotification>? LocalNotificationExpired;

    public static GameNotificationsManager? Instance => SceneInstance<GameNotificationsManager>.Find();

    /// <summary>Null until <see cref="Initialize"/>.</summary>
    public IReadOnlyList<GameNotificationChannel>? Channels { get; private set; }

    public IReadOnlyList<PendingNotification> PendingNotifications => pending;

    private static string FilePath => Path.Combine(Device.DataFolder, FileName);

    public void Initialize(params GameNotificationChannel[] channels)
    {
        // A second call throws before the assignment, so the first channels stay. An empty list
        // still counts as initialized.
        Channels = Channels is null ? channels : throw new InvalidOperationException("NotificationsManager already initialized.");
        // Null entries and entries without a notification are skipped, because IsDue would fail on
        // them.
        foreach (var saved in Read().Where(each => each?.Notification is not null))
        {
            if (IsDue(saved))
                missed.Enqueue(saved);
            else
                pending.Add(saved);
        }
    }

    public GameNotification CreateNotification()
    {
        RequireChannels();
        return new GameNotification();
    }

    /// <summary>Takes the place of a pending notification with the same id.</summary>
    public PendingNotification ScheduleNotification(GameNotification notification)
    {
        RequireChannels();
        // Makes an id from a hash of the local time down to the microsecond, and writes it into
        // the caller's object. The cast to long comes before Abs because the absolute value of
        // -2147483648 does not fit an int; it becomes 2147483648 and Min caps it at 2147483647.
        notification.Id ??= (int)Math.Min(
            Math.Abs((long)StringHash.Of(Time.LocalNow.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture))),
            int.MaxValue);
        // Has to follow the choice of the id, which it compares.
        pending.RemoveAll(each => each.Notification.Id == notification.Id);
        pending.Add(new PendingNotification(notification));
        return pending[^1];
    }

    protected override void OnCreated() => SceneInstance<GameNotificationsManager>.Register(this);

    protected override void OnFrame()
    {
        while (missed.TryDequeue(out var expired))
            LocalNotificationExpired?.Invoke(expired);
        // Delivers at most one notification a frame, the first due in list order and not the
        // earliest. It is removed before the event, so a handler may schedule the same id again,
        // and a handler that throws does not cause a second delivery.
        if (pending.Find(IsDue) is { } due && pending.Remove(due))
            LocalNotificationDelivered?.Invoke(due);
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnDestroyed() => Save();

    /// <summary>
    /// A time equal to now is due. A saved entry without a time is due as well, so it expires on
    /// loading.
    /// </summary>
    private static bool IsDue(PendingNotification each) =>
        each.Notification.DeliveryTime is not { } time || time <= Time.LocalNow;

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
    private static List<PendingNotification> Read()
    {
        // A file that cannot be read or parsed gives a warning and an empty list; other exceptions
        // pass through.
        try
        {
            if (!File.Exists(FilePath))
                return [];
            return JsonConvert.DeserializeObject<List<PendingNotification>>(File.ReadAllText(FilePath)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Warning($"The saved notifications cannot be read: {exception.Message}");
            return [];
        }
    }

    private void RequireChannels() => _ = Channels ?? throw new InvalidOperationException("Must call Initialize() first.");

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
    private void Save()
    {
        // Before Initialize the pending list is empty, and saving it would overwrite the reminders
        // still in the file.
        if (Channels is not null)
            SafeFiles.Replace(FilePath, JsonConvert.SerializeObject(pending));
    }
}
