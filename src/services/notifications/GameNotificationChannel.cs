/*
 * Describes a notification channel as plain data: texts, flags, style, privacy and vibration. It
 * does nothing itself; GameNotificationsManager keeps the channels given to Initialize.
 */
namespace Tessary.Service;

public enum NotificationID
{
    Away2Hours = 1,
    Away24Hours = 2,
    HeartFull = 3,
    TipFull = 4,
}

/// <summary>A kind of notification, and how a platform should present it.</summary>
public sealed class GameNotificationChannel(string id, string name, string description, params long[] vibrationPattern)
{
    public enum NotificationStyle
    {
        None = 0,
        NoSound = 2,
        Default = 3,
        Popup = 4,
    }

    public enum PrivacyMode
    {
        Secret = -1,
        Private = 0,
        Public = 1,
    }

    public string Id => id;

    public string Name => name;

    public string Description => description;

    public bool ShowsBadge { get; init; }

    public bool ShowLights { get; init; }

    public bool Vibrates { get; init; }

    public bool HighPriority { get; init; }

    /// <summary>
    /// Needs its initializer, because the enum's zero value is None.
    /// </summary>
    public NotificationStyle Style { get; init; } = NotificationStyle.Default;

    /// <summary>
    /// Unset, it is Private, the member with value 0.
    /// </summary>
    public PrivacyMode Privacy { get; init; }

    /// <summary>
    /// Copied once at construction, so later changes to the caller's array do not show. Without
    /// pattern arguments it is empty.
    /// </summary>
    public IReadOnlyList<int> VibrationPattern { get; } = [.. vibrationPattern.Select(milliseconds => (int)milliseconds)];
}
