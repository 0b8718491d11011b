namespace Caldrin.Desktop;

/// <summary>Sends the log to the error stream and to a file of limited size in the data folder.</summary>
public sealed class LogOutput : IDisposable
{
    public const string FileName = "caldrin.log";

    private const long MaxFileBytes = 1 << 20;

    private readonly RollingFile file;
    private readonly LogSeverity threshold;
    private readonly IHost host;

    public LogOutput(IHost host, LogSeverity threshold)
    {
        (this.host, this.threshold) = (host, threshold);
        file = new RollingFile(Path.Combine(host.DataFolder, FileName), MaxFileBytes);
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogEntry entry)
    {
        if (entry.Severity < threshold)
            return;
        var line = FormattableString.Invariant($"{host.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Severity,-7} {entry.Message}");
        Console.Error.WriteLine(line);
        file.TryAppend(line);
    }
}
