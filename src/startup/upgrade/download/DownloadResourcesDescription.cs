using Newtonsoft.Json;

namespace ZEL.Download;

/// <summary>The list of the files that can be downloaded.</summary>
public sealed class DownloadResourcesDescription
{
    /// <summary>The server's folder for this set of files.</summary>
    public string version = "";

    /// <summary>Every file is served inside a zip of its own.</summary>
    public bool zipEnabled;

    /// <summary>The server appends each file's digest to it.</summary>
    public bool backendMd5;

    public List<FileDownloadInfoExtra> fileList = [];

    /// <summary>The entries by <see cref="FileDownloadInfoExtra.resPath"/>; of two with the same path, the later.</summary>
    [JsonIgnore]
    public Dictionary<string, FileDownloadInfoExtra> fileMap { get; } = [];

    /// <summary>Null when there is no text or it is not a description.</summary>
    public static DownloadResourcesDescription? Parse(string? json) =>
        LenientJson.Parse<DownloadResourcesDescription>(json)?.Indexed();

    /// <inheritdoc cref="Parse"/>
    public static DownloadResourcesDescription? ReadFile(string path) =>
        LenientJson.ReadFile<DownloadResourcesDescription>(path)?.Indexed();

    public bool ListsSameFilesAs(DownloadResourcesDescription other) =>
        zipEnabled == other.zipEnabled && fileList.Select(Identity).SequenceEqual(other.fileList.Select(Identity));

    private static (string, string, string, string) Identity(FileDownloadInfoExtra file) =>
        (file.resPath, file.zipPath, file.resMD5, file.zipMD5);

    private DownloadResourcesDescription Indexed()
    {
        fileList.RemoveAll(file => file is null);
        foreach (var file in fileList)
            fileMap[file.resPath] = file;
        return this;
    }
}
