namespace ZEL.ASyncIO;

/// <summary>One download as the IO layer receives it: a copy, which later changes to the caller's info cannot reach.</summary>
/// <param name="fileSize">The bytes served, trailer included; 0 when unknown.</param>
/// <param name="backendMd5">1 when the server appends the digest to the content.</param>
/// <param name="timtout">The milliseconds that the body may take.</param>
internal readonly record struct FileDownloadInfoForMarshal(
    string url, string localFile, string md5, long fileSize, int backendMd5, int timtout);
