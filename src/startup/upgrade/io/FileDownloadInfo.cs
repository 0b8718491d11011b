using Newtonsoft.Json;

namespace ZEL.ASyncIO;

/// <summary>One file to fetch. The members that a download fills in are neither read from a list nor saved with one.</summary>
public class FileDownloadInfo
{
    /// <summary>The file's name in the log.</summary>
    public string fileName = "";

    /// <summary>The bytes served; 0 when unknown.</summary>
    public long fileSize;

    /// <summary>A lower number is more urgent.</summary>
    public int priority;

    /// <summary>The full path that the file is written to.</summary>
    [JsonIgnore]
    public string localFile = "";

    /// <summary>The expected digest, in lower-case hexadecimal.</summary>
    [JsonIgnore]
    public string md5 = "";

    [JsonIgnore]
    public string url = "";

    /// <summary>The server appends the digest to the content.</summary>
    public bool backendMd5;

    /// <summary>In milliseconds.</summary>
    [JsonIgnore]
    public int timeout;
}
