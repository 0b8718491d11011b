using System.Globalization;

namespace Tessary;

/// <summary>Writes "Level|Full.Type.Name|text" to the game's log. By default only errors get through.</summary>
public class EngineLogger(Type type) : ILogger
{
    private readonly string typeName = type.FullName ?? type.Name;

    static EngineLogger() => PerGame.OnReset(() => (logLevel, typeFilter) = (LogLevel.Error, ""));

    public enum LogLevel
    {
        Trace,
        Debug,
        Info,
        Warn,
        Error,
        Fatal,
    }

    /// <summary>The lowest level that is printed.</summary>
    public static LogLevel logLevel { get; set; } = LogLevel.Error;

    /// <summary>Only the loggers of types whose full name contains this print.</summary>
    public static string typeFilter { get; set; } = "";

    public void Trace(string format, params object?[] args) => Write(LogLevel.Trace, LogSeverity.Info, format, args);

    public void Info(string format, params object?[] args) => Write(LogLevel.Info, LogSeverity.Info, format, args);

    public void Debug(string format, params object?[] args) => Write(LogLevel.Debug, LogSeverity.Info, format, args);

    public void Warn(string format, params object?[] args) => Write(LogLevel.Warn, LogSeverity.Warning, format, args);

    public void Error(string format, params object?[] args) => Write(LogLevel.Error, LogSeverity.Error, format, args);

    public void Fatal(string format, params object?[] args) => Write(LogLevel.Fatal, LogSeverity.Error, format, args);

    public void Error(Exception ex) => Write(LogLevel.Error, ex);

    public void Fatal(Exception ex) => Write(LogLevel.Fatal, ex);

    /// <summary>Whether a line of this level would be printed: a caller whose arguments cost something to make asks first.</summary>
    public bool Prints(LogLevel level) => level >= logLevel && typeName.Contains(typeFilter, StringComparison.Ordinal);

    private void Write(LogLevel level, LogSeverity severity, string format, object?[] args)
    {
        if (!Prints(level))
            return;

        // A text without arguments is no format: it may well hold braces of its own.
        var text = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        Log.Write(severity, $"{level}|{typeName}|{text}");
    }

    private void Write(LogLevel level, Exception exception)
    {
        if (Prints(level))
            Log.Exception(exception);
    }
}
