namespace ZEL.Download;

/// <summary>One download server and how fast it last was.</summary>
public sealed class CDNInfo(string path) : IComparable<CDNInfo>
{
    private const float MicrosecondsPerSecond = 1_000_000;

    /// <summary>The base address, ending in a slash.</summary>
    public string CdnPath { get; } = path.EndsWith('/') ? path : path + "/";

    /// <summary>Bytes per second; -1 until it has been tried, and 0 after a failure.</summary>
    public float Speed { get; set; } = -1;

    public int CompareTo(CDNInfo? other) => other is null ? 1 : Speed.CompareTo(other.Speed);

    /// <summary>Takes the speed from a progress report, unless the report measured nothing.</summary>
    internal bool TryMeasure(long bytes, long microseconds)
    {
        if (bytes == 0 || microseconds == 0)
            return false;
        Speed = bytes / (microseconds / MicrosecondsPerSecond);
        return true;
    }
}

/// <summary>Chooses among mirrors: each gets one try, then the first that is fast enough serves, or else the fastest.</summary>
public sealed class DownloadResourceCDNStrategy
{
    private readonly List<CDNInfo> m_cdnList = [];

    public DownloadResourceCDNStrategy(IEnumerable<string?> cdnList) => SetCDN(cdnList);

    public float DownloadMinSpeed { get; set; } = 25;

    /// <summary>Adds servers behind those already known.</summary>
    public void SetCDN(IEnumerable<string?> cdnList) =>
        m_cdnList.AddRange(cdnList.OfType<string>().Select(path => new CDNInfo(path)));

    /// <summary>Null when there is no server at all.</summary>
    public CDNInfo? GetCDN() =>
        m_cdnList.Find(cdn => cdn.Speed < 0)
        ?? m_cdnList.Find(cdn => cdn.Speed > DownloadMinSpeed)
        ?? m_cdnList.MaxBy(cdn => cdn.Speed);
}
