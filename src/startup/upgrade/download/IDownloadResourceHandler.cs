namespace ZEL.Download;

public enum DownloadStatus
{
    /// <summary>Still running.</summary>
    None,
    Success,
    Failed,
    Cancel,
}

/// <summary>What a caller sees of the group of files that it asked for. Sizes are in bytes.</summary>
public interface IDownloadResourceHandler
{
    /// <summary>The file that was asked for; empty for the group of all files.</summary>
    string Name { get; }

    long NeedDownloadSize { get; }

    long CurrDownloadSize { get; }

    long NeedDownloadFileCount { get; set; }

    long CurrDownloadFileCount { get; }

    long NeedUnZipFileSize { get; }

    long CurrUnZipFileSize { get; }

    DownloadStatus Status { get; set; }
}
