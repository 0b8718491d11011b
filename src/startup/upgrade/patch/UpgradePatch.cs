using System.Globalization;
using System.Text;
using ZEL.ASyncIO;
using ZEL.Resource;

namespace ZEL.Download;

/// <summary>
/// Brings the installed resources to a newer version with one zip. The zip stays in the temporary folder until its files are
/// in place, so a patch that was interrupted goes on from there.
/// </summary>
public sealed partial class UpgradePatch : DownloadPipeline<UpgradePatch>
{
    /// <summary>The version reported when there is no usable list: older than any.</summary>
    public const string NoVersion = "0";

    private const int ConnectTimeoutMs = 5000;
    private const float MinBytesPerMillisecond = 25.6f;

    private PatchData? m_patchData;
    private DownloadResourceHandler m_patchHandler = null!;
    private string zipAddress = "";

    private static string TempZipPath => ResourceAssemblyHelper.PersistentPath("patch_temp/");

    private static string TempAssetsPath => ResourceAssemblyHelper.PersistentPath("patch_temp/assets/");

    /// <summary>Fetches the list below <paramref name="url"/> and calls back, always, with the version that it offers.</summary>
    public void DownloadUpgradeInfo(string url, Action<string> action)
    {
        FileDownloadHelper.SetMaxParallel(1);
        MultiHttpRequest.AddRequest(
            url + ListFileName,
            body =>
            {
                m_patchData = LenientJson.Parse<PatchData>(Encoding.UTF8.GetString(body));
                action(m_patchData?.all?.target_version ?? NoVersion);
            },
            code =>
            {
                action(NoVersion);
                ILog.Error(
                    "MultiHttpRequest :", url, "patch_list.json : error code :", code.ToString(CultureInfo.InvariantCulture));
            });
    }

    /// <summary>
    /// Installs the first zip of the last list that starts from <paramref name="version"/> and has <paramref name="arm"/> in its
    /// address.
    /// </summary>
    public IDownloadResourceHandler StartUpgradePatch(
        string version,
        string arm,
        ChannelType channelType,
        Action<IDownloadResourceHandler>? callback,
        Action<IDownloadResourceHandler>? progress = null)
    {
        CdnStrategy = new DownloadResourceCDNStrategy(m_patchData?.cdn_list.path ?? []);
        FileDownloadHelper.SetConnectTimeout(ConnectTimeoutMs);
        FileDownloadHelper.SetMaxParallel(1);
        FileDownloadHelper.ClearDirCache();

        var channel = channelType == ChannelType.Audit ? m_patchData?.audit : m_patchData?.all;
        var zip = channel?.zip_list.Find(
            each => each?.curr_version == version && each.url.Contains(arm, StringComparison.Ordinal));
        var name = $"{version}--{channel?.target_version}{arm}.zip";
        var file = new FileDownloadInfoExtra { fileName = name, zipPath = name, fileSize = zip?.size ?? 0, backendMd5 = true };
        var context = file.customData = new DownloadFileContext(file, priority: 0, isZipped: true);
        m_patchHandler = new DownloadResourceHandler(name, callback, progress) { NeedDownloadSize = file.fileSize };
        m_patchHandler.WaitDownloadFile[name] = context;
        Inited = true;

        if (zip is null)
            Refuse(context, "The list has no patch for this version");
        else if (zip.size > UnZipHelper.MaxUnpackedBytes)
            Refuse(context, "The patch is larger than any patch can unpack to"); // and the size sets how long it may take
        else if (name.Contains('/') || SafeFiles.Inside(TempZipPath, name) is null)
            Refuse(context, "The version does not give a plain file name");
        else
            BeginPatch(context, zip);
        return m_patchHandler;
    }

    public void UpgradePatchDone(DownloadResourceHandler handler) => handler.Callback();

    protected override string AddressOnServer(DownloadFileContext context) => zipAddress;

    protected override void OnDownloadProgress(DownloadFileContext context, long? receivedBytes)
    {
        m_patchHandler.CurrDownloadSize = receivedBytes ?? m_patchHandler.CurrDownloadSize;
        m_patchHandler.RaiseProgress();
    }

    protected override void Uncompress(DownloadFileContext context)
    {
        // The whole folder is installed afterwards, so nothing of an earlier, failed unpacking may be left in it.
        if (TryClearUnpacked())
            UnZipHelper.Instance.UnZipFile(context.fileInfo.localFile, TempAssetsPath, 0, context, UncompressCB, OnUnzipProgress);
        else
            Refuse(context, "Uncompress Failed");
    }

    protected override string UnpackedPath(List<string> unpackedFiles) => Path.TrimEndingDirectorySeparator(TempAssetsPath);

    protected override void Finish(DownloadFileContext context)
    {
        var name = context.fileInfo.fileName;
        m_patchHandler.WaitDownloadFile.Remove(name);
        if (context.HasError)
        {
            ReportError("UpgradePatchError", "UpgradePatchError Error:", context);
            m_patchHandler.Status = DownloadStatus.Failed;
            ILog.Debug("UpgradePatchFinished Failed :", name);
        }
        else
        {
            TryClearUnpacked();
        }

        m_patchHandler.RaiseProgress();
        m_patchHandler.CompleteIfNothingWaits();
    }

    private static bool TryClearUnpacked()
    {
        try
        {
            if (Directory.Exists(TempAssetsPath))
                Directory.Delete(TempAssetsPath, recursive: true);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            ILog.Error("Cannot empty ", TempAssetsPath, ": ", exception.Message);
            return false;
        }
    }

    private void BeginPatch(DownloadFileContext context, ZipInfo zip)
    {
        var file = context.fileInfo;
        zipAddress = zip.url;
        file.zipMD5 = zip.md5;
        file.localFile = Path.Combine(TempZipPath, file.zipPath);
        file.descPath = ResourceAssemblyHelper.ResourceManager.PersistentDataPath();
        file.timeout = (int)(zip.size / MinBytesPerMillisecond);
        Begin(context, isLeftOver: File.Exists(file.localFile));
    }

    private void OnUnzipProgress(long current, long total)
    {
        (m_patchHandler.CurrUnZipFileSize, m_patchHandler.NeedUnZipFileSize) = (current, total);
        m_patchHandler.RaiseProgress();
    }
}
