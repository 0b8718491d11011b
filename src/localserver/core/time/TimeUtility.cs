namespace Tessary;

/// <summary>The local time, and the tests that daily rules are made of.</summary>
public static class TimeUtility
{
    private const int DaysPerWeek = 7;

    static TimeUtility() => PerGame.OnReset(ResetOneDay);

    /// <summary>The length of a day for the daily rules. Shorten it to watch them work.</summary>
    public static TimeSpan OneDay { get; set; } = TimeSpan.FromDays(1);

    public static void ResetOneDay() => OneDay = TimeSpan.FromDays(1);

    public static DateTime Now() => Time.LocalNow;

    public static uint UnixNow() => (uint)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The midnight at which today began.</summary>
    public static DateTime SignNow() => Now().Date;

    public static bool IsSameDay(DateTime lhs, DateTime rhs) => DayOf(lhs) == DayOf(rhs);

    public static bool IsNextDay(DateTime lhs, DateTime rhs) => DayOf(lhs) + 1 == DayOf(rhs);

    /// <summary>Goes by the calendar, whatever <see cref="OneDay"/> is.</summary>
    public static bool IsSameDayTimeSpan(DateTime lhs, DateTime rhs) => lhs.Date == rhs.Date;

    /// <summary>The number of midnights between the two.</summary>
    public static int DaysSpan(DateTime start, DateTime end) => (end.Date - start.Date).Days;

    /// <summary>The first start of a day that is not before <paramref name="time"/>.</summary>
    public static DateTime CeilToMidNight(DateTime time) =>
        new((time.Ticks + OneDay.Ticks - 1) / OneDay.Ticks * OneDay.Ticks, time.Kind);

    public static DateTime CeilToDayOfWeek(DateTime time, DayOfWeek day)
    {
        var midnight = CeilToMidNight(time);
        return midnight.AddTicks(OneDay.Ticks * ((day - midnight.DayOfWeek + DaysPerWeek) % DaysPerWeek));
    }

    public static DateTime TruncateMillisecond(DateTime time) => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));

    private static long DayOf(DateTime time) => time.Ticks / OneDay.Ticks;
}
