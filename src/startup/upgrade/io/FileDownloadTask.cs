namespace ZEL.ASyncIO;

/// <summary>The caller's hold on a download that it has asked for.</summary>
public sealed class FileDownloadTask(int priority)
{
    private ulong taskHandle;

    /// <summary>A task that is cancelled before the IO thread reaches it never starts.</summary>
    public bool Canceled { get; internal set; }

    internal int Priority { get; private set; } = priority;

    /// <summary>Moves a download that is still waiting to its new place in the line.</summary>
    public void ModifyPriority(int newPriority) => AsyncIO.EnqueueRequestTask(() =>
    {
        Priority = newPriority;
        if (taskHandle != 0)
            AsyncIO.Native.asyncio_filedownload_modify_task_priority(taskHandle, newPriority);
    });

    public void InitHandle(ulong handle) => taskHandle = handle;
}
