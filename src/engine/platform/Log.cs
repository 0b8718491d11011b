namespace Caldrin.Engine;

public enum LogSeverity
{
    Debug,
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogSeverity Severity, string Message);

/// <summary>The game's log. Any thread may write; the host decides where the lines go.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised on the writer's thread, one entry at a time.</summary>
    public static event Action<LogEntry>? Written;

    public static void Debug(string message, object? context = null) => Write(LogSeverity.Debug, message, context);

    public static void Info(string message, object? context = null) => Write(LogSeverity.Info, message, context);

    /// <summary>For the lines that a component writes only when its scene has switched them on.</summary>
    public static void InfoIf(bool isWanted, string message)
    {
        if (isWanted)
            Info(message);
    }

    public static void Warning(string message, object? context = null) => Write(LogSeverity.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogSeverity.Error, message, context);

    public static void Exception(Exception exception, object? context = null) => Error(exception.ToString(), context);

    /// <summary><paramref name="context"/> is what the line is about, usually a node or a component.</summary>
    public static void Write(LogSeverity severity, string message, object? context = null)
    {
        var text = context is null ? message : $"{message} [{(context as Node)?.Path ?? context}]";
        lock (Gate)
            Written?.Invoke(new LogEntry(severity, text));
    }
}
