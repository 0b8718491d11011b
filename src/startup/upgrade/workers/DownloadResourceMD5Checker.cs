namespace ZEL.Download;

/// <summary>Tests files against their digests on a thread of its own.</summary>
public sealed class DownloadResourceMD5Checker
{
    private readonly WorkQueue<MD5CheckData> checks;

    public DownloadResourceMD5Checker() => checks = new(nameof(DownloadResourceMD5Checker), Check, Deliver);

    /// <summary>Called after each check's own callback.</summary>
    public Action<MD5CheckResult, object?>? GlobalCallback { get; set; }

    /// <param name="bCheckBackend">The file ends in a trailer, which must match too and is not part of the digest.</param>
    /// <param name="bQuickCompare">Trust a matching trailer without hashing the content.</param>
    public void CheckFileMD5(
        string fullPath,
        string md5,
        bool bCheckBackend,
        object? customData,
        Action<MD5CheckResult, object?>? callback,
        bool bQuickCompare = false)
    {
        var item = checks.NewItem();
        (item.filePath, item.md5, item.bBackend, item.bQuickCompare) = (fullPath, md5, bCheckBackend, bQuickCompare);
        (item.customData, item.callback) = (customData, callback);
        checks.Add(item);
    }

    /// <summary>Delivers the results. The owner calls it once a frame.</summary>
    public void Update() => checks.DeliverFinished();

    public void Destroy() => checks.Stop();

    private static void Check(MD5CheckData item)
    {
        try
        {
            item.result = Md5Verifier.Verify(item.filePath, item.md5, item.bBackend, item.bQuickCompare);
        }
        catch (Exception exception)
        {
            item.result = MD5CheckResult.UnexpectedError;
            ILog.Error("DownloadResourceMD5Checker work thread:", exception.Message, " ", exception.StackTrace);
        }
    }

    private void Deliver(MD5CheckData item)
    {
        item.callback?.Invoke(item.result, item.customData);
        GlobalCallback?.Invoke(item.result, item.customData);
    }

    private sealed class MD5CheckData
    {
        public string filePath = "";
        public string md5 = "";
        public bool bBackend;
        public bool bQuickCompare;
        public object? customData;
        public MD5CheckResult result;
        public Action<MD5CheckResult, object?>? callback;
    }
}
