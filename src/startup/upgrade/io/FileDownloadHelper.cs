using ZEL.Resource;

namespace ZEL.ASyncIO;

/// <summary>
/// Sizes are in bytes: <paramref name="partDataSize"/> of them arrived in <paramref name="partDataTimeCost"/> microseconds.
/// </summary>
public delegate void ProgressCallback(
    FileDownloadInfo info, long totalSize, long nowSize, long partDataSize, long partDataTimeCost);

/// <summary>Downloads files. Each download ends in exactly one success or failure callback, on the main thread.</summary>
public static class FileDownloadHelper
{
    public const int CanceledCode = -7;
    public const int NotStartedCode = -1;

    // Touched on the IO thread only.
    private static readonly PerGame<Dictionary<ulong, DownloadTask>> tasks = new(() => []);

    public static void Init()
    {
        AsyncIO.Native.asyncio_set_download_file_callback(OnDone, OnProgress);
        SetTempDir(ResourceAssemblyHelper.PersistentPath("download_temp"));
    }

    /// <summary>
    /// On success the file is at <see cref="FileDownloadInfo.localFile"/> and its size and digest have been verified.
    /// </summary>
    public static FileDownloadTask DownloadFile(
        FileDownloadInfo info,
        int priority,
        Action<FileDownloadInfo>? successCallback,
        Action<FileDownloadInfo, int, string>? failureCallback,
        ProgressCallback? progressCallback = null,
        bool aggressiveCutInLine = false)
    {
        var task = new FileDownloadTask(priority);
        var file = new FileDownloadInfoForMarshal(
            info.url, info.localFile, info.md5, info.fileSize, info.backendMd5 ? 1 : 0, info.timeout);
        var download = new DownloadTask(info, successCallback, failureCallback, progressCallback);
        AsyncIO.EnqueueRequestTask(() => Begin(task, file, download, aggressiveCutInLine));
        return task;
    }

    public static void SetTempDir(string dir) => Request(native => native.asyncio_set_download_tempdir(dir));

    public static void SetMaxParallel(int count) => Request(native => native.asyncio_filedownhelper_set_max_parralel(count));

    public static void SetConnectTimeout(int ms) => Request(native => native.ayncio_filedownloadhelper_setconnecttimeout(ms));

    public static void ClearDirCache() => Request(native => native.asyncio_filedownloadhelper_clear_dir_cache());

    /// <summary>Every download, running or waiting, ends as failed.</summary>
    public static void AbortAll() => Request(native => native.asyncio_abort_all_download_task());

    public static void Pause() => Request(native => native.asyncio_filedownloadhelper_pause());

    public static void Resume() => Request(native => native.asyncio_filedownloadhelper_resume());

    private static void Request(Action<ZELAsyncIO> call) => AsyncIO.EnqueueRequestTask(() => call(AsyncIO.Native));

    private static void Begin(FileDownloadTask task, FileDownloadInfoForMarshal file, DownloadTask download, bool cutInLine)
    {
        if (task.Canceled)
        {
            download.Fail(CanceledCode, "user canceled");
            return;
        }

        try
        {
            var handle = AsyncIO.Native.asyncio_download_file(file, task.Priority, cutInLine ? 1 : 0);
            task.InitHandle(handle);
            tasks.Value[handle] = download;
        }
        catch (Exception exception)
        {
            AsyncIO.HandleException(exception);
            download.Fail(NotStartedCode, exception.Message);
        }
    }

    private static void OnDone(ulong task, int hasError, int rspcode, string info)
    {
        if (!tasks.Value.Remove(task, out var download))
            return;
        if (hasError != 0)
            download.Fail(rspcode, info);
        else
            AsyncIO.Respond(download.successCallback, download.downloadInfo);
    }

    private static void OnProgress(ulong task, long totalSize, long nowSize, long partDataSize, long partDataTimeCost)
    {
        if (tasks.Value.GetValueOrDefault(task) is { progressCallback: { } progress } download)
            AsyncIO.EnqueueResponeTask(() => progress(download.downloadInfo, totalSize, nowSize, partDataSize, partDataTimeCost));
    }

    private sealed record DownloadTask(
        FileDownloadInfo downloadInfo,
        Action<FileDownloadInfo>? successCallback,
        Action<FileDownloadInfo, int, string>? failureCallback,
        ProgressCallback? progressCallback)
    {
        public void Fail(int code, string text) =>
            AsyncIO.EnqueueResponeTask(() => failureCallback?.Invoke(downloadInfo, code, text));
    }
}
