using Newtonsoft.Json;
using ZEL.ASyncIO;

namespace ZEL.Download;

/// <summary>Marks the entries that the library hands out.</summary>
public interface IFileDownloadInfo;

/// <summary>One entry of the description.</summary>
public sealed class FileDownloadInfoExtra : FileDownloadInfo, IFileDownloadInfo
{
    /// <summary>Relative to the asset folder; also the key of the record.</summary>
    public string resPath = "";

    public string resMD5 = "";

    /// <summary>Relative to the server's folder, and to the temporary folder.</summary>
    public string zipPath = "";

    public string zipMD5 = "";

    /// <summary>Set while the file is on its way.</summary>
    [JsonIgnore]
    public DownloadFileContext? customData;

    /// <summary>Failures of every kind, over the whole run.</summary>
    [JsonIgnore]
    public int retryCount;

    /// <summary>The full path to install to.</summary>
    [JsonIgnore]
    public string descPath = "";
}
