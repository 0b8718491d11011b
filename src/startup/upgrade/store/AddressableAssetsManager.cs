using System.Collections;
using System.Globalization;
using System.Text;
using ZEL;
using ZEL.ASyncIO;
using ZEL.Download;

namespace Tessary.Caldrin;

/// <summary>
/// Joins the start-up to the download library: completes the listed files, installs the upgrade patch, remembers the version
/// reached, and tells one handler how it goes.
/// </summary>
public sealed partial class AddressableAssetsManager : Component
{
    /// <summary>Which of a version's zips is meant for this game.</summary>
    public const string PatchSelector = "res_patch5";

    private const float ProgressSeconds = 1;

    private VersionData m_versionData = new();
    private string m_newVersion = "";
    private float m_deltaTime = ProgressSeconds;
    private bool m_bAddRes;
    private bool m_bPatch;
    private IAssetUpgradeHandler? upgradeHandler;
    private bool loadingFile;

    private static string PersistedVersionPath => Path.Combine(Device.DataFolder, $"Resources/{VersionData.AssetKey}.json");

    private static string PersistedFileListPath => Path.Combine(Device.DataFolder, $"{DownloadResConfig.DescriptionKey}.json");

    public void Init(IAssetUpgradeHandler? handler)
    {
        upgradeHandler = handler;
        _ = new ResourceManagerImpl();
        Directory.CreateDirectory(Device.DataFolder);

        m_versionData = VersionData.BuiltIn();
        var persisted = LenientJson.ReadFile<VersionData>(PersistedVersionPath);
        if (persisted is not null && string.CompareOrdinal(persisted.version, m_versionData.version) > 0)
            m_versionData = persisted.Configured();

        AsyncIOManager.Instance.Init();
        var config = new DownloadConfig();
        config.SetCDNList(m_versionData.res_cdn_path);
        DownloadResource.Instance.InitDownload(config);
    }

    public void UpdateHandler(IAssetUpgradeHandler? handler) => upgradeHandler = handler;

    /// <summary>Fetches the listed files that are missing or out of date, once in a run.</summary>
    public void StartDownload()
    {
        if (m_bAddRes || !CheckNeedDownload())
        {
            Notify(MessageCode.AlreadyDownloaded);
            return;
        }

        m_bAddRes = true;
        StartRoutine(UpdateProgress());
    }

    /// <summary>Installs the patch to the version that the server offers, if that is newer, once in a run.</summary>
    public void StartUpgradePatch()
    {
        if (m_bPatch)
        {
            Notify(MessageCode.AlreadyPatched);
            return;
        }

        m_bPatch = true;
        UpgradePatch.Instance.DownloadUpgradeInfo(m_versionData.patch_list_cdn_path, CheckIsUpgradePatch);
    }

    public void StartDownloadSingleFile(string fileName) => DownloadResource.Instance.DownloadFile(fileName, SingleFileCB);

    /// <summary>False only when an earlier run completed a later list of the very same files.</summary>
    public bool CheckNeedDownload()
    {
        var builtIn = DownloadResourcesDescription.Parse(Assets.FindBuiltIn<TextFile>(DownloadResConfig.DescriptionKey)?.Text);
        var persisted = DownloadResourcesDescription.ReadFile(PersistedFileListPath);
        return builtIn is null
            || persisted is null
            || string.CompareOrdinal(persisted.version, builtIn.version) <= 0
            || !persisted.ListsSameFilesAs(builtIn);
    }

    public void PrepareOutputPath(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }

    private static string Percent(long current, long total) => (100f * current / total).ToString(CultureInfo.InvariantCulture);

    private IEnumerator UpdateProgress()
    {
        if (!DownloadResource.Instance.Inited)
        {
            Notify(MessageCode.UpgradeFailed);
            yield break;
        }

        // Set first: with nothing to fetch, the download ends inside the call.
        loadingFile = true;
        var download = DownloadResource.Instance.StartBackgroundDownload(DownloadFinishCB);
        while (loadingFile)
        {
            ILog.Debug("UpdateProgress:", $"{download.CurrDownloadFileCount} {download.CurrDownloadSize}");
            upgradeHandler?.UpdateDownloadProgress(download.CurrDownloadSize, download.NeedDownloadSize);
            yield return Wait.Seconds(ProgressSeconds);
        }
    }

    private void DownloadFinishCB(IDownloadResourceHandler handler)
    {
        loadingFile = false;
        ILog.Debug("增量下载完成 :", handler.Status.ToString());
        if (handler.Status != DownloadStatus.Success)
        {
            Notify(MessageCode.UpgradeFailed);
            return;
        }

        if (handler.NeedDownloadFileCount > 0)
            Assets.ForgetFiles();
        Notify(MessageCode.DownloadUpgrade);
        try
        {
            SafeFiles.Replace(PersistedFileListPath, LenientJson.Indented(DownloadResource.Instance.DownloadResourcesDesc));
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            ILog.Error("Save file list failed");
        }
    }

    private void CheckIsUpgradePatch(string version)
    {
        m_newVersion = version;
        if ((VersionData.Number(m_versionData.version) ?? 0) >= (VersionData.Number(version) ?? 0))
        {
            ILog.Debug("已经是最新版本 不需要下载");
            Notify(MessageCode.AlreadyPatched);
            return;
        }

        UpgradePatch.Instance.StartUpgradePatch(
            m_versionData.version, PatchSelector, UpgradePatch.ChannelType.All, DownloadCB, ProgressCB);
    }

    private void DownloadCB(IDownloadResourceHandler handler)
    {
        if (handler.Status != DownloadStatus.Success)
        {
            Notify(MessageCode.PatchFailed);
            return;
        }

        ILog.Info("热更包完成 : ", handler.Name);
        Assets.ForgetFiles();
        m_versionData.version = m_newVersion;
        try
        {
            SafeFiles.Replace(
                PersistedVersionPath,
                [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(LenientJson.Indented(m_versionData))]);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            ILog.Error("ex ： ", exception.Message);
        }

        Notify(MessageCode.DownloadPatch);
    }

    private void ProgressCB(IDownloadResourceHandler handler)
    {
        m_deltaTime -= Time.Delta;
        if (m_deltaTime > 0)
            return;
        m_deltaTime = ProgressSeconds;

        var total = handler.NeedDownloadSize + handler.NeedUnZipFileSize;
        if (handler.NeedUnZipFileSize > 0)
        {
            ILog.Debug("zip progress : ", Percent(handler.CurrUnZipFileSize, handler.NeedUnZipFileSize));
            upgradeHandler?.UpdatePatchProgress(handler.CurrDownloadSize + handler.CurrUnZipFileSize, total);
        }
        else if (handler.NeedDownloadSize > 0)
        {
            ILog.Info("download progress  : ", Percent(handler.CurrDownloadSize, handler.NeedDownloadSize));
            upgradeHandler?.UpdatePatchProgress(handler.CurrDownloadSize, total);
        }
    }

    private void SingleFileCB(IDownloadResourceHandler handler)
    {
        if (handler.Status == DownloadStatus.Success)
        {
            ILog.Debug("单个文件下载完成 ", handler.Name, " ", handler.Status.ToString());
            Assets.ForgetFiles();
            Notify(MessageCode.SingleDownload);
        }
        else if (handler.Status == DownloadStatus.Failed)
        {
            ILog.Debug("单个文件下载失败 ", handler.Name, " ", handler.Status.ToString());
            Notify(MessageCode.SingleDownloadFailed);
        }
    }

    private void Notify(MessageCode code) => upgradeHandler?.NotifyMessage(code);
}
