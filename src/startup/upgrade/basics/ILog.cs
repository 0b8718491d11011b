/*
 * Drops messages below the current level, puts a prefix for the level before the rest, and hands
 * the same finished line to the game's log, then to SendLog and SaveLog if they are set. The
 * static constructor registers a reset that puts the level back to DebugLevel and removes both
 * receivers.
 */
namespace ZEL;

/// <summary>The download library's logger. Any thread may write; the parts of a line are joined without a separator.</summary>
public static class ILog
{
    static ILog() => PerGame.OnReset(() => (m_gLogLevel, SaveLog, SendLog) = (LogLevel.DebugLevel, null, null));

    public enum LogLevel
    {
        DebugLevel,
        InfoLevel,
        WarnLevel,
        ErrorLevel,
    }

    public interface ISaveLog
    {
        void SaveLog(string message);
    }

    public interface ISendLog
    {
        void SendLog(string message, LogLevel eLevel);
    }

    /// <summary>The lowest level that is written.</summary>
    public static LogLevel m_gLogLevel { get; set; }

    public static ISaveLog? SaveLog { get; internal set; }

    public static ISendLog? SendLog { get; internal set; }

    public static void Debug(params ReadOnlySpan<string?> parts) =>
        Write(LogLevel.DebugLevel, LogSeverity.Debug, "[Debug]-", parts);

    public static void Info(params ReadOnlySpan<string?> parts) => Write(LogLevel.InfoLevel, LogSeverity.Info, "[Info]-", parts);

    public static void Error(params ReadOnlySpan<string?> parts) =>
        Write(LogLevel.ErrorLevel, LogSeverity.Error, "[Error]-", parts);

    private static void Write(LogLevel level, LogSeverity severity, string prefix, ReadOnlySpan<string?> parts)
    {
        // Levels compare in the order they are declared: at WarnLevel (2), Info (1) is dropped and
        // Error (3) passes. Testing before the join spares a dropped message the cost of building
        // its line.
        if (level < m_gLogLevel)
            return;
        var line = MTString.GetString([prefix, .. parts]);
        Log.Write(severity, line);
        SendLog?.SendLog(line, level);
        SaveLog?.SaveLog(line);
    }
}
