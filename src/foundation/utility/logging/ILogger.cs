namespace Tessary;

/// <summary>The log of one class. A format takes its arguments as in <see cref="string.Format(string, object[])"/>.</summary>
public interface ILogger
{
    void Trace(string format, params object?[] args);

    void Info(string format, params object?[] args);

    void Debug(string format, params object?[] args);

    void Warn(string format, params object?[] args);

    void Error(string format, params object?[] args);

    void Fatal(string format, params object?[] args);

    void Error(Exception ex);

    void Fatal(Exception ex);
}
