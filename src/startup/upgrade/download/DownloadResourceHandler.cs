namespace ZEL.Download;

/// <summary>A group of files that someone waits for: counts them as they arrive and announces the end once.</summary>
public sealed class DownloadResourceHandler : IDownloadResourceHandler
{
    public DownloadResourceHandler(
        string name, Action<IDownloadResourceHandler>? callback, Action<IDownloadResourceHandler>? progress) =>
        (Name, Callbacks, Progress) = (name, callback, progress);

    /// <summary>The completion. Each listener is called once and then forgotten.</summary>
    public event Action<IDownloadResourceHandler>? Callbacks;

    public event Action<IDownloadResourceHandler>? Progress;

    public string Name { get; }

    public long NeedDownloadSize { get; internal set; }

    public long CurrDownloadSize { get; internal set; }

    public long NeedDownloadFileCount { get; set; }

    public long CurrDownloadFileCount { get; internal set; }

    public long NeedUnZipFileSize { get; internal set; }

    public long CurrUnZipFileSize { get; internal set; }

    public DownloadStatus Status { get; set; }

    /// <summary>The files still on their way, by resource path: unlike their names in the log, those cannot repeat.</summary>
    public Dictionary<string, DownloadFileContext> WaitDownloadFile { get; } = [];

    public void Callback()
    {
        var listeners = Callbacks;
        Callbacks = null;
        listeners?.Invoke(this);
    }

    internal void RaiseProgress() => Progress?.Invoke(this);

    internal void CountAsPresent(FileDownloadInfoExtra file)
    {
        CurrDownloadFileCount++;
        CurrDownloadSize += file.fileSize;
    }

    internal void CompleteIfNothingWaits()
    {
        if (WaitDownloadFile.Count > 0)
            return;
        if (Status == DownloadStatus.None)
            Status = DownloadStatus.Success;
        Callback();
    }
}
