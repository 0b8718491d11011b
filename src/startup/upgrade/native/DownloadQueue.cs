using System.Diagnostics;

namespace ZEL.ASyncIO;

/// <summary>
/// Runs downloads in order of urgency, a limited number at a time. Each ends in exactly one <see cref="Done"/>.
/// </summary>
internal sealed class DownloadQueue(IoEventLoop loop)
{
    private const string PartExtension = ".part";

    // About once a frame, data or not: the loading bar's throttle counts reports as frames.
    private static readonly TimeSpan ReportInterval = TimeSpan.FromSeconds(Time.FrameStep);

    private readonly List<FileTransfer> waiting = [];
    private readonly HashSet<FileTransfer> running = [];
    private CancellationTokenSource abort = CancellationTokenSource.CreateLinkedTokenSource(loop.Closing);
    private volatile TaskCompletionSource? pause;
    private string? tempFolder;

    public ZELAsyncIO.DownloadDone? Done { get; set; }

    public ZELAsyncIO.DownloadProgress? Progress { get; set; }

    public int MaxParallel { get; set; } = 1;

    public int ConnectTimeoutMs { get; set; } = 5000;

    /// <summary>Also sweeps away what a run that was killed left half fetched there.</summary>
    public void UseTempFolder(string folder)
    {
        tempFolder = folder;
        if (running.Count > 0 || !Directory.Exists(folder))
            return;
        foreach (var leftover in Directory.GetFiles(folder, "*" + PartExtension))
            File.Delete(leftover);
    }

    public void Add(FileTransfer transfer)
    {
        if (tempFolder is null)
            throw new InvalidOperationException("No temporary folder has been set for downloads");
        waiting.Add(transfer);
    }

    public void ModifyPriority(ulong task, int priority) => waiting.Find(each => each.Handle == task)?.Priority = priority;

    public void Pause() => pause ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Resume()
    {
        var ended = pause;
        pause = null;
        ended?.SetResult();
    }

    public void AbortAll()
    {
        abort.Cancel();
        abort.Dispose();
        abort = CancellationTokenSource.CreateLinkedTokenSource(loop.Closing);
        foreach (var transfer in waiting)
            loop.Post(() => Complete(transfer, FileTransfer.AbortedText));
        waiting.Clear();
    }

    public void StartWhatIsDue()
    {
        while (pause is null && running.Count < Math.Max(1, MaxParallel) && waiting.MinBy(each => each.Rank) is { } next)
        {
            waiting.Remove(next);
            running.Add(next);
            var partFile = Path.Combine(tempFolder!, next.Handle + PartExtension);
            var (timeoutMs, token) = (ConnectTimeoutMs, abort.Token);
            loop.Launch(() => Watch(next, next.Run(partFile, timeoutMs, Resumed, token)));
        }
    }

    private Task Resumed() => pause?.Task ?? Task.CompletedTask;

    private async Task Watch(FileTransfer transfer, Task<string?> outcome)
    {
        var (reported, partBegan) = (0L, Stopwatch.GetTimestamp());
        for (var isOver = false; !isOver;)
        {
            isOver = await Task.WhenAny(outcome, Task.Delay(ReportInterval)) == outcome;
            var (received, total) = (transfer.Received, transfer.Total);
            var part = received - reported;
            if (part == 0 && (received == 0 || pause is not null))
                continue;

            var microseconds = (long)Math.Ceiling(Stopwatch.GetElapsedTime(partBegan).TotalMicroseconds);
            loop.Post(() => Progress?.Invoke(transfer.Handle, total, received, part, microseconds));
            if (part > 0)
                (reported, partBegan) = (received, Stopwatch.GetTimestamp());
        }

        var error = await outcome;
        loop.Post(() => Complete(transfer, error));
    }

    private void Complete(FileTransfer transfer, string? error)
    {
        running.Remove(transfer);
        Done?.Invoke(transfer.Handle, error is null ? 0 : 1, transfer.StatusCode, error ?? "");
    }
}
