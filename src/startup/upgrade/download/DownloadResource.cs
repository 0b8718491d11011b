using System.Diagnostics.CodeAnalysis;
using ZEL.ASyncIO;
using ZEL.Resource;

namespace ZEL.Download;

/// <summary>Marks the service that keeps the resource files up to date.</summary>
public interface IDownloadResource;

/// <summary>
/// Keeps the files of the description installed and current. Callers ask for a group, all files or one with its dependencies,
/// and groups that need the same file share its download.
/// </summary>
public partial class DownloadResource : DownloadPipeline<DownloadResource>, IDownloadResource
{
    /// <summary>Files with a higher number than this are fetched only by name.</summary>
    private const int LastBackgroundPriority = 10241024;

    private const int MillisecondsPerSecond = 1000;

    private readonly Dictionary<string, DownloadResourceHandler> m_downloadResHandlerCache = [];
    private IDownloadConfig m_config = new DownloadResConfig();
    private DownloadResourceHandler? m_backgroundDownloadHandler;

    /// <summary>Counts every file as present, without fetching any.</summary>
    public bool BSkipDownload { get; set; }

    /// <summary>Empty until a description has been read.</summary>
    public DownloadResourcesDescription DownloadResourcesDesc { get; private set; } = new();

    /// <summary>There from <see cref="InitDownload"/> on.</summary>
    public DownloadResourceMD5Recorder Recorder { get; private set; } = null!;

    public bool IsBackgroundDownloading => m_backgroundDownloadHandler is { Status: DownloadStatus.None };

    public int TotalFileCount => DownloadResourcesDesc.fileList.Count;

    public int CurrDownloadFileCount => m_downloadedFilesCache.Count;

    public void InitDownload(IDownloadConfig? config = null)
    {
        m_config = config ?? m_config;
        (m_tempPath, m_descPath) = (m_config.GetTempPath(), m_config.GetDescPath());
        Reload();
        foreach (var file in DownloadResourcesDesc.fileList)
            file.backendMd5 = DownloadResourcesDesc.backendMd5;

        FileDownloadHelper.SetConnectTimeout(m_config.GetConnectTimeout() * MillisecondsPerSecond);
        m_downloadMinSpeed = m_config.GetDownloadMinSpeedPreFile() / MillisecondsPerSecond;
        FileDownloadHelper.SetMaxParallel(m_config.GetMaxParallel());

        Recorder?.Destroy();
        Recorder = new DownloadResourceMD5Recorder();
        CdnStrategy = new DownloadResourceCDNStrategy(m_config.GetCDNList());
        FindLeftovers();
        FileDownloadHelper.ClearDirCache();
    }

    /// <summary>Reads the description again. <c>Inited</c> says whether there was one.</summary>
    public virtual void Reload()
    {
        var asset = ResourceAssemblyHelper.ResourceManager.LoadAsset(m_config.GetDownloadFilePath()) as TextFile;
        var description = DownloadResourcesDescription.Parse(asset?.Text);
        DownloadResourcesDesc = description ?? DownloadResourcesDesc;
        Inited = description is not null;
    }

    /// <summary>
    /// The group of all files, of which there is one for the whole run. With nothing to fetch it completes in this call.
    /// </summary>
    public IDownloadResourceHandler StartBackgroundDownload(
        Action<IDownloadResourceHandler>? callback, Action<IDownloadResourceHandler>? progress = null)
    {
        if (m_backgroundDownloadHandler is not null)
            return m_backgroundDownloadHandler;

        var group = m_backgroundDownloadHandler = new DownloadResourceHandler("", callback, progress);
        foreach (var file in DownloadResourcesDesc.fileMap.Values.Where(file => file.priority <= LastBackgroundPriority))
        {
            if (PushSingleFile(file, group, file.priority))
                Recorder[file.resPath] = "";
            group.NeedDownloadFileCount++;
        }

        group.CompleteIfNothingWaits();
        return group;
    }

    /// <summary>
    /// The group of one file. A name that has succeeded is answered at once, and one that has failed is tried again.
    /// </summary>
    public virtual IDownloadResourceHandler DownloadFile(
        string fileName,
        Action<IDownloadResourceHandler>? callback,
        Action<IDownloadResourceHandler>? progress = null,
        int priority = 0)
    {
        var isNew = !m_downloadResHandlerCache.TryGetValue(fileName, out var group);
        group ??= m_downloadResHandlerCache[fileName] = new DownloadResourceHandler(fileName, null, null);
        group.Callbacks += callback;
        group.Progress += progress;

        if (isNew || group.Status == DownloadStatus.Failed)
            PushWithDependencies(fileName, group, priority);
        group.CompleteIfNothingWaits();
        return group;
    }

    public virtual List<FileDownloadInfoExtra> GetDownloadFileList() => [.. DownloadResourcesDesc.fileList];

    public virtual bool TryGetDownloadFileInfo(string name, [NotNullWhen(true)] out FileDownloadInfoExtra? info) =>
        DownloadResourcesDesc.fileMap.TryGetValue(name, out info);

    public virtual string GetFileRecordMD5(string name) => Recorder[name];

    public virtual void SetFileRecordMD5(string name, string md5) => Recorder[name] = md5;

    /// <summary>The urgent files that are missing or out of date.</summary>
    public List<FileDownloadInfoExtra> GetUndownloadedFileList() =>
        DownloadResourcesDesc.fileList.FindAll(file => file.priority <= UrgentBelow && ShouldDownloadResource(file));

    public long GetUndownloadFilesSize() => GetUndownloadedFileList().Sum(file => file.fileSize);

    public void PauseAllDownload() => FileDownloadHelper.Pause();

    public void ResumeAllDownload() => FileDownloadHelper.Resume();

    public void SetCDNList(IEnumerable<string> list) => CdnStrategy.SetCDN(list);

    public void ReportDownloadMsg(string msg) =>
        ResourceAssemblyHelper.ResourceManager.ReportData("DownloadResourceLog", new() { ["msg"] = msg });

    public void Debug(string msg) => Log.Info("------------------" + msg);

    public void DownloadFileDone(DownloadResourceHandler handler) => handler.Callback();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Recorder?.Destroy();
    }

    private void PushWithDependencies(string fileName, DownloadResourceHandler group, int priority)
    {
        var names = ResourceAssemblyHelper.ResourceManager.GetAllDependencies(fileName) ?? [fileName];
        group.Status = DownloadStatus.None;
        group.NeedDownloadFileCount = names.Length;
        foreach (var name in names)
        {
            if (TryGetDownloadFileInfo(name, out var file))
                PushSingleFile(file, group, priority);
            else
                group.Status = DownloadStatus.Failed;
        }
    }
}
