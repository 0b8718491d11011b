namespace ZEL.ASyncIO;

/// <summary>
/// The bottom of the download library: an event loop over the runtime's HTTP client, sockets and files. Apart from the
/// registrations and the wake-up, it is called on the IO thread only. Callbacks fire only inside <see cref="asyncio_update"/>.
/// </summary>
internal sealed partial class ZELAsyncIO : IDisposable
{
    private readonly IoEventLoop loop = new();
    private readonly DownloadQueue downloads;
    private ulong lastHandle;

    public ZELAsyncIO() => downloads = new DownloadQueue(loop);

    /// <summary><paramref name="rspcode"/> is the HTTP status, or 0 when no answer came.</summary>
    public delegate void DownloadDone(ulong task, int hasError, int rspcode, string info);

    /// <summary><paramref name="partDataSize"/> bytes arrived in <paramref name="partDataTimeCost"/> microseconds.</summary>
    public delegate void DownloadProgress(
        ulong task, long totalSize, long downloadedSize, long partDataSize, long partDataTimeCost);

    /// <summary>Blocks until there are callbacks to make, a wake-up, or the time is over (-1: no limit).</summary>
    public int asyncio_update(long longestBlockMs)
    {
        // Starting here, and not on request, lets the most urgent of a batch of requests go first.
        downloads.StartWhatIsDue();
        return loop.Run((int)longestBlockMs);
    }

    public void asyncio_wakeup_loop() => loop.Wake();

    public void asyncio_set_download_file_callback(DownloadDone done, DownloadProgress progress) =>
        (downloads.Done, downloads.Progress) = (done, progress);

    public void asyncio_set_download_tempdir(string directory) => downloads.UseTempFolder(directory);

    public ulong asyncio_download_file(in FileDownloadInfoForMarshal file, int priority, int aggressiveCutInLine)
    {
        downloads.Add(new FileTransfer(++lastHandle, file, priority, aggressiveCutInLine != 0));
        return lastHandle;
    }

    public void asyncio_filedownload_modify_task_priority(ulong task, int priority) => downloads.ModifyPriority(task, priority);

    public void asyncio_filedownhelper_set_max_parralel(int count) => downloads.MaxParallel = count;

    public void ayncio_filedownloadhelper_setconnecttimeout(int milliseconds) => downloads.ConnectTimeoutMs = milliseconds;

    public void asyncio_filedownloadhelper_pause() => downloads.Pause();

    public void asyncio_filedownloadhelper_resume() => downloads.Resume();

    public void asyncio_abort_all_download_task() => downloads.AbortAll();

    /// <summary>There is nothing to forget: every download makes sure of its folders anew.</summary>
    public void asyncio_filedownloadhelper_clear_dir_cache() { }

    public void Dispose() => loop.Dispose();
}
