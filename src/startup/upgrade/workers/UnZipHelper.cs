using System.IO.Compression;

namespace ZEL.Download;

/// <summary>
/// Unpacks zip archives on a thread of its own, the urgent ones first. No entry can land outside the destination, and no
/// archive may unpack to more than <see cref="MaxUnpackedBytes"/> or fill the disk: such an archive fails and leaves nothing.
/// </summary>
public sealed class UnZipHelper : ZELSingleton<UnZipHelper>
{
    /// <summary>
    /// Some forty times everything that the game ships. A patch replaces the game's files, so anything larger is no patch but
    /// an archive built to fill the disk, after which the saves could not be written.
    /// </summary>
    public const long MaxUnpackedBytes = 256L << 20;

    /// <summary>Left free on the disk after unpacking, for the saves and the log.</summary>
    public const long KeptFreeBytes = 64L << 20;

    private const int BufferSize = 4096;

    private readonly byte[] buffer = new byte[BufferSize];
    private readonly WorkQueue<UnzipWorkData> archives;
    private Action<long, long>? m_eachCallback;

    // The worker writes these and every frame reads them. They compare unpacked bytes with packed ones: a rough measure.
    private long m_totalSize;
    private long m_currentSize;

    public UnZipHelper() => archives = new(nameof(UnZipHelper), Unpack, Deliver);

    /// <summary>The list of unpacked files is valid only during the call.</summary>
    public delegate void UnZipCallback(UnZipResult result, List<string> unzipFileList, object? customData);

    /// <summary>Raised for the archives that have no callback of their own.</summary>
    public event UnZipCallback? GlobalCallback;

    public enum UnZipResult
    {
        Success,
        Failed,
    }

    /// <param name="priority">A lower number goes first.</param>
    /// <param name="eachCallback">Gets (current, total) every frame, until another archive is asked for.</param>
    public void UnZipFile(
        string srcPath,
        string desPath,
        int priority,
        object? customData,
        UnZipCallback? callback = null,
        Action<long, long>? eachCallback = null)
    {
        Interlocked.Exchange(ref m_totalSize, 0);
        Interlocked.Exchange(ref m_currentSize, 0);
        m_eachCallback = eachCallback;

        var item = archives.NewItem();
        (item.src, item.desc, item.priority, item.customData, item.cb) = (srcPath, desPath, priority, customData, callback);
        archives.Add(item, waiting => PlaceAmong(waiting.ConvertAll(each => each.priority), priority));
    }

    /// <summary>The bytes free for the folder; a test may pretend that the disk is fuller.</summary>
    internal static Func<string, long> FreeSpace { get; set; } = DiskFreeSpace;

    internal static long DiskFreeSpace(string folder) => new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;

    /// <summary>The archives already queued are still unpacked.</summary>
    public void StopThread() => archives.Stop();

    /// <summary>
    /// Searches from the nearer end, so an archive goes before its equals in the urgent half and after them in the other.
    /// </summary>
    internal static int PlaceAmong(List<int> priorities, int priority)
    {
        if (priorities.Count == 0)
            return 0;
        var middle = ((long)priorities[0] + priorities[^1]) / 2;
        return priority < middle
            ? priorities.FindIndex(each => each >= priority)
            : priorities.FindLastIndex(each => each <= priority) + 1;
    }

    protected override void OnFrame()
    {
        archives.DeliverFinished();

        var (current, total) = (Interlocked.Read(ref m_currentSize), Interlocked.Read(ref m_totalSize));
        if (m_eachCallback is null || current <= 0 || current == total)
            return;
        if (current > total)
            Interlocked.Exchange(ref m_currentSize, total);
        m_eachCallback(Math.Min(current, total), total);
    }

    protected override void OnDestroyed() => StopThread();

    private void Unpack(UnzipWorkData item)
    {
        try
        {
            using var file = File.OpenRead(item.src);
            Interlocked.Exchange(ref m_totalSize, file.Length);
            using var archive = new ZipArchive(file, ZipArchiveMode.Read);
            var entries = archive.Entries.Where(entry => !entry.FullName.EndsWith('/')).ToList();
            CheckRoom(entries.Sum(entry => entry.Length), item.desc);
            foreach (var entry in entries)
            {
                var target = SafeFiles.Inside(item.desc, entry.FullName)
                    ?? throw new InvalidDataException($"The entry {entry.FullName} leads outside the destination");
                item.unzipFileList.Add(target);
                Extract(entry, target);
            }

            item.result = UnZipResult.Success;
        }
        catch (Exception exception)
        {
            item.result = UnZipResult.Failed;
            ILog.Error("UnZipHelper work thread:", item.src, exception.Message, " ", exception.StackTrace);
            RemoveUnpacked(item.unzipFileList);
        }
    }

    /// <summary>The sizes are those that the archive declares; <see cref="Extract"/> holds each entry to its own.</summary>
    private static void CheckRoom(long declared, string destination)
    {
        if (declared > MaxUnpackedBytes)
            throw new InvalidDataException($"The archive would unpack to {declared} bytes, more than the {MaxUnpackedBytes} allowed");
        Directory.CreateDirectory(destination);
        if (FreeSpace(destination) is var free && declared > free - KeptFreeBytes)
            throw new IOException($"The archive would unpack to {declared} bytes, and the disk has only {free} free");
    }

    /// <summary>What a failed archive wrote is of no use, and may be most of the disk.</summary>
    private static void RemoveUnpacked(List<string> files)
    {
        foreach (var file in files)
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                ILog.Error("Cannot delete ", file, ": ", exception.Message);
            }
        }

        files.Clear();
    }

    private void Extract(ZipArchiveEntry entry, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using var packed = entry.Open();
        using var unpacked = File.Create(target);
        var written = 0L;
        while (packed.Read(buffer) is var count and > 0)
        {
            // The declared size was what the room was checked for, so an entry that holds more is refused at that size.
            if ((written += count) > entry.Length)
                throw new InvalidDataException($"The entry {entry.FullName} holds more than the {entry.Length} bytes it declares");
            unpacked.Write(buffer, 0, count);
            Interlocked.Add(ref m_currentSize, BufferSize);
        }
    }

    private void Deliver(UnzipWorkData item)
    {
        (item.cb ?? GlobalCallback)?.Invoke(item.result, item.unzipFileList, item.customData);
        item.unzipFileList.Clear();
    }

    private sealed class UnzipWorkData
    {
        public readonly List<string> unzipFileList = [];
        public string src = "";
        public string desc = "";
        public int priority;
        public object? customData;
        public UnZipResult result;
        public UnZipCallback? cb;
    }
}
