/*
 * Decides whether a single file must be fetched and ties each fetch to the groups that wait for
 * it. PushSingleFile counts a present file at once; otherwise it joins the group to the context in
 * file.customData or has StartContext make one and send it down the pipeline. The pipeline calls
 * back into the overrides here, and Finish records the outcome and tells the groups. The folder
 * paths and the lowest speed must be set before the first push.
 */
using ZEL.Resource;

namespace ZEL.Download;

// The single files behind the groups: whether one is needed, where it goes, and who waits for it.
public partial class DownloadResource
{
    private const int ShortestTimeoutMs = 2000;

    private readonly HashSet<string> m_downloadedFilesCache = [];
    private readonly Dictionary<DownloadFileContext, HashSet<DownloadResourceHandler>> m_fileInfoHandlerMap = [];

    // What an earlier run left in the temporary folder, by relative path.
    private readonly HashSet<string> m_tempFolderInfo = [];
    private string m_tempPath = "";
    private string m_descPath = "";

    // Bytes per millisecond.
    private float m_downloadMinSpeed;

    public bool ShouldDownloadResource(FileDownloadInfoExtra file)
    {
        if (BSkipDownload)
            return false;
        // The recorded digest is tested first, so a file whose digest has changed is fetched again
        // even if its path is cached or installed. The cache only spares repeated GetFullPath
        // lookups.
        if (Recorder[file.resPath] != file.resMD5)
            return true;
        if (m_downloadedFilesCache.Contains(file.resPath))
            return false;
        if (ResourceAssemblyHelper.ResourceManager.GetFullPath(file.resPath).Length == 0)
            return true;
        m_downloadedFilesCache.Add(file.resPath);
        return false;
    }

    protected override string AddressOnServer(DownloadFileContext context) =>
        $"{DownloadResourcesDesc.version}/{context.ServedPath}";

    protected override void OnDownloaded(DownloadFileContext context) => m_downloadedFilesCache.Add(context.fileInfo.resPath);

    protected override void Uncompress(DownloadFileContext context) =>
        UnZipHelper.Instance.UnZipFile(context.fileInfo.localFile, m_tempPath, context.fileInfo.priority, context, UncompressCB);

    protected override string UnpackedPath(List<string> unpackedFiles) => unpackedFiles[0];

    protected override void Finish(DownloadFileContext context)
    {
        var file = context.fileInfo;
        // While this context was in its final step, a new push may have put another one in
        // customData, which must stay.
        if (file.customData == context)
            file.customData = null;
        if (context.HasError)
            m_downloadedFilesCache.Remove(file.resPath);
        else
            Recorder[file.resPath] = file.resMD5;

        // Taking the set out of the map first means that a group pushing the same file again from
        // a callback gets a new context and set, and cannot change the one being looped over.
        m_fileInfoHandlerMap.Remove(context, out var groups);
        foreach (var group in groups!)
        {
            group.WaitDownloadFile.Remove(file.resPath);
            if (context.HasError)
            {
                ReportError("DownloadResourceError", "Download Error:", context);
                group.Status = DownloadStatus.Failed;
            }
            else
            {
                group.CountAsPresent(file);
            }

            group.RaiseProgress();
            group.CompleteIfNothingWaits();
        }
    }

    private void FindLeftovers()
    {
        m_tempFolderInfo.Clear();
        if (!Directory.Exists(m_tempPath))
            return;
        foreach (var path in Directory.EnumerateFiles(m_tempPath, "*", new EnumerationOptions { RecurseSubdirectories = true }))
            m_tempFolderInfo.Add(Path.GetRelativePath(m_tempPath, path).Replace('\\', '/'));
    }

    /// <summary>Adds a file to a group, and says whether the group now waits for it.</summary>
    private bool PushSingleFile(FileDownloadInfoExtra file, DownloadResourceHandler group, int priority)
    {
        group.NeedDownloadSize += file.fileSize;
        if (!ShouldDownloadResource(file))
        {
            group.CountAsPresent(file);
            return false;
        }

        // Groups share a running context, but none or one in its final step leads to a new one.
        if (file.customData is not { currStep: not DownloadStep.FinalStep } context)
        {
            context = StartContext(file, priority);
        }
        else if (context.currStep == DownloadStep.Downloading && context.priority != priority)
        {
            context.priority = priority;
            context.downloadTask?.ModifyPriority(priority);
        }

        // Registering after the start is early enough, since neither Begin nor Refuse finishes the
        // file inside the call.
        group.WaitDownloadFile[file.resPath] = context;
        m_fileInfoHandlerMap[context].Add(group);
        return true;
    }

    private DownloadFileContext StartContext(FileDownloadInfoExtra file, int priority)
    {
        var context = file.customData = new DownloadFileContext(file, priority, DownloadResourcesDesc.zipEnabled);
        m_fileInfoHandlerMap[context] = [];
        if (SafeFiles.Inside(m_tempPath, context.ServedPath) is not { } localFile
            || SafeFiles.Inside(m_descPath, file.resPath) is not { } descPath)
        {
            Refuse(context, "The path leads outside its folder");
            return context;
        }

        (file.localFile, file.descPath) = (localFile, descPath);
        // At 100 bytes per millisecond, 1,000,000 bytes get 10,000 ms, while 50,000 bytes would
        // get 500 and are raised to 2000.
        file.timeout = Math.Max(ShortestTimeoutMs, (int)(file.fileSize / m_downloadMinSpeed));
        // Remove also uses the entry up, so a leftover is tried once and a later context for that
        // path downloads.
        Begin(context, isLeftOver: m_tempFolderInfo.Remove(context.ServedPath));
        return context;
    }
}
