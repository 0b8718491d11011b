namespace ZEL.ASyncIO;

/// <summary>Reads and writes whole files off the main thread, answered on it.</summary>
public static class FileReadWriterHelper
{
    private static readonly PerGame<PendingRequests<byte[], string>> readAllTasks = new(() => new());
    private static readonly PerGame<PendingRequests<bool, string>> fileWriteTasks = new(() => new());

    public static void Init() => AsyncIO.Native.asyncio_set_fileop_callback(
        (task, data, hasError, errInfo) => readAllTasks.Value.Answer(task, hasError, data.ToArray(), errInfo),
        (task, hasError, errInfo) => fileWriteTasks.Value.Answer(task, hasError, true, errInfo));

    public static void ReadAll(string path, Action<byte[]>? successCallback, Action<string>? failureCallback) =>
        AsyncIO.EnqueueRequestTask(() =>
            readAllTasks.Value.Add(AsyncIO.Native.asyncio_file_read_all(path), successCallback, failureCallback));

    public static void Write(string path, byte[] data, Action? successCallback, Action<string>? failureCallback) =>
        AsyncIO.EnqueueRequestTask(() => fileWriteTasks.Value.Add(
            AsyncIO.Native.asyncio_file_write(path, data), _ => successCallback?.Invoke(), failureCallback));
}
