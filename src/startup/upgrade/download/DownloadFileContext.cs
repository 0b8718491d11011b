using ZEL.ASyncIO;

namespace ZEL.Download;

public enum DownloadStep
{
    Downloading,
    CheckZipMD5,
    Uncompressing,
    CheckResMD5,
    FinalStep,
    Finished,
}

/// <summary>One file on its way from a server into the asset folder.</summary>
public sealed class DownloadFileContext(FileDownloadInfoExtra fileInfo, int priority, bool isZipped)
{
    public readonly FileDownloadInfoExtra fileInfo = fileInfo;
    public FileDownloadTask? downloadTask;
    public int priority = priority;
    public string uncompressFile = "";
    public int errorCode;
    public string? errorMessage;

    /// <summary>The server of the last attempt.</summary>
    public CDNInfo? cdn;

    public DownloadStep currStep;

    public bool IsZipped => isZipped;

    public bool HasError => errorCode != 0 || errorMessage is not null;

    /// <summary>The relative path of what the server sends: the zip, or else the file itself.</summary>
    public string ServedPath => isZipped ? fileInfo.zipPath : fileInfo.resPath;

    public string ServedMD5 => isZipped ? fileInfo.zipMD5 : fileInfo.resMD5;
}
