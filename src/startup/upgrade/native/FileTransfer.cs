using System.Diagnostics;

namespace ZEL.ASyncIO;

/// <summary>One download: streams into a part file, verifies it, and only then gives it its real name.</summary>
internal sealed class FileTransfer(ulong task, FileDownloadInfoForMarshal file, int priority, bool cutsInLine)
{
    public const string AbortedText = "download aborted";

    private const int ShortestTimeoutMs = 2000;
    private const int BufferSize = 64 * 1024;

    /// <summary>A server that sends nothing for this long has stopped, whatever time the whole file still has.</summary>
    internal static TimeSpan NoProgressLimit { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>How long a transfer may lag behind its slowest rate before it counts as too slow, for a slow start.</summary>
    internal static TimeSpan SlowStartGrace { get; set; } = TimeSpan.FromSeconds(10);

    private long received;
    private long total = file.fileSize;

    /// <summary>A lower number is more urgent.</summary>
    public int Priority { get; set; } = priority;

    /// <summary>The order of the waiting line: by priority, then those that cut in, then by arrival.</summary>
    public (int, bool, ulong) Rank => (Priority, !cutsInLine, task);

    public ulong Handle => task;

    public long Received => Interlocked.Read(ref received);

    public long Total => Interlocked.Read(ref total);

    /// <summary>The HTTP status; 0 until an answer comes.</summary>
    public int StatusCode { get; private set; }

    /// <summary>
    /// Returns why it failed, or null. <paramref name="resumed"/> gives a task that ends when downloads are not paused.
    /// </summary>
    public async Task<string?> Run(string partFile, int connectTimeoutMs, Func<Task> resumed, CancellationToken abort)
    {
        try
        {
            await Fetch(partFile, connectTimeoutMs, resumed, abort);
            Install(partFile);
            return null;
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the caller is owed its one completion.
            Discard(partFile);
            return exception switch
            {
                _ when abort.IsCancellationRequested => AbortedText,
                OperationCanceledException => "timed out",
                _ => exception.Message,
            };
        }
    }

    private static void Discard(string partFile)
    {
        try
        {
            File.Delete(partFile);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // It was never made, or it is swept away at the next start.
        }
    }

    private static TimeSpan AtLeastShortest(int timeoutMs) => TimeSpan.FromMilliseconds(Math.Max(ShortestTimeoutMs, timeoutMs));

    private async Task Fetch(string partFile, int connectTimeoutMs, Func<Task> resumed, CancellationToken abort)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abort);
        deadline.CancelAfter(AtLeastShortest(connectTimeoutMs));
        using var response = await Web.GetAsync(file.url, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
        StatusCode = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            throw new IOException($"HTTP status {StatusCode}");
        if (file.fileSize <= 0)
            Interlocked.Exchange(ref total, response.Content.Headers.ContentLength ?? 0);

        Directory.CreateDirectory(Path.GetDirectoryName(partFile)!);
        await using var body = await response.Content.ReadAsStreamAsync(deadline.Token);
        await using var part = File.Create(partFile);
        await Copy(body, part, resumed, deadline);
        if (Received < file.fileSize)
            throw new IOException($"the body ended after {Received} of {file.fileSize} bytes");
        part.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Fails as timed out when the whole time-out is spent, when the server sends nothing for a while, or when the bytes fall
    /// behind the slowest rate that the caller accepts. The time-out is the size over that rate, so the two give it back;
    /// without it a server that claims a huge file and trickles it would hold the download for the whole time-out.
    /// </summary>
    private async Task Copy(Stream body, Stream part, Func<Task> resumed, CancellationTokenSource deadline)
    {
        var buffer = new byte[BufferSize];
        var timeLeft = AtLeastShortest(file.timtout);
        var bytesPerMs = file.fileSize > 0 && file.timtout > 0 ? (double)file.fileSize / file.timtout : 0;
        var waited = TimeSpan.Zero;
        while (true)
        {
            // Only the time spent waiting for the server counts, not that of a pause.
            deadline.CancelAfter(Timeout.Infinite);
            await resumed().WaitAsync(deadline.Token);
            var allowed = timeLeft < NoProgressLimit ? timeLeft : NoProgressLimit;
            if (bytesPerMs > 0 && SlowStartGrace + TimeSpan.FromMilliseconds(Received / bytesPerMs) - waited is var behind
                && behind < allowed)
                allowed = behind;
            deadline.CancelAfter(allowed > TimeSpan.Zero ? allowed : TimeSpan.Zero);
            var began = Stopwatch.GetTimestamp();
            var count = await body.ReadAsync(buffer, deadline.Token);
            var spent = Stopwatch.GetElapsedTime(began);
            (timeLeft, waited) = (timeLeft - spent, waited + spent);

            if (count == 0)
                return;
            if (file.fileSize > 0 && Received + count > file.fileSize)
                throw new IOException($"the body is longer than the stated {file.fileSize} bytes");
            part.Write(buffer, 0, count);
            Interlocked.Add(ref received, count);
        }
    }

    private void Install(string partFile)
    {
        var verdict = Md5Verifier.Verify(partFile, file.md5, hasTrailer: file.backendMd5 != 0);
        if (verdict != MD5CheckResult.Same)
            throw new IOException($"MD5 mismatch ({verdict})");
        Directory.CreateDirectory(Path.GetDirectoryName(file.localFile)!);
        File.Move(partFile, file.localFile, overwrite: true);
    }
}
