using System.Collections;
using ZEL;
using ZEL.Download;
using static Tessary.Caldrin.AddressableAssetsManager;

namespace Tessary.Caldrin;

/// <summary>
/// Brings the downloadable assets up to date: the listed files, then the patch if the server offers one. The very first start
/// is left alone, so that a new player is not kept waiting.
/// </summary>
public sealed class VerifyAssetsBundle : TaskComponent, IAssetUpgradeHandler
{
    public const string PrefKey = "VerifyAssetsBundle";

    private const string SaveDocumentName = "Version.json";

    // The listed files fill the first half of the task's bar, the patch the second.
    private const float Half = 0.5f;

    /// <summary>All that a player without a saved game needs.</summary>
    public string[] newUserBundles = [];

    /// <summary>Fetch every listed file for a new player too.</summary>
    public bool allDown;

    private readonly Queue<string> bundleTask = [];
    private AddressableAssetsManager? manager;
    private bool validPatch;
    private int currentFileCount;
    private int totalCount;

    public override void StartTask()
    {
        manager = (AddressableAssetsManager)GlobalManager.Instance.manager!;
        TextDataReader.FileMD5 = 0;
        manager.Init(this);
        if (SettingsStore.HasKey(PrefKey))
        {
            StartRoutine(CheckPatchList());
            return;
        }

        SettingsStore.SetString(PrefKey, "True");
        SettingsStore.Save();
        IsDone = true;
    }

    /// <summary>Completes the files without looking for a patch.</summary>
    public void StartDownload()
    {
        if (allDown || File.Exists(Path.Combine(Device.DataFolder, SaveDocumentName)))
        {
            manager!.StartDownload();
            return;
        }

        foreach (var name in newUserBundles)
            bundleTask.Enqueue(name);
        totalCount = bundleTask.Count;
        NextFileOrEnd();
    }

    /// <summary>Starts the next of the new player's files; false when none is left.</summary>
    public bool DoSingleFileDownload()
    {
        if (!bundleTask.TryDequeue(out var name))
            return false;
        Progress = (float)++currentFileCount / totalCount;
        manager!.StartDownloadSingleFile(name);
        return true;
    }

    /// <summary>Makes the next start count as the first.</summary>
    public void ClearPlayerPref() => SettingsStore.Delete(PrefKey);

    public void UpdateDownloadProgress(long current, long max) => Progress = Share(current, max) * Half;

    public void UpdatePatchProgress(long current, long max) => Progress = Half + (Share(current, max) * Half);

    public void NotifyMessage(MessageCode messageCode)
    {
        Log.Info(LogLine(messageCode));
        switch (messageCode)
        {
            case MessageCode.DownloadUpgrade when validPatch:
            case MessageCode.AlreadyDownloaded:
                manager!.StartUpgradePatch();
                break;
            case MessageCode.PatchFailed:
                StartupQuestion.AskOrQuit("Download Patch Data Failed", yesText: "Cancel", () => IsDone = true);
                break;
            case MessageCode.UpgradeFailed:
                StartupQuestion.TellAndQuit("Bundle Data UpgradeFailed");
                break;
            case MessageCode.SingleDownload:
                NextFileOrEnd();
                break;
            default:
                IsDone = true;
                break;
        }
    }

    protected override void OnDestroyed() => manager?.UpdateHandler(null);

    private static float Share(long current, long max) => max > 0 ? (float)current / max : 0;

    private static string LogLine(MessageCode code) => code switch
    {
        MessageCode.DownloadPatch => "Download patch bundle",
        MessageCode.DownloadUpgrade => "Download upgrade asset bundle success",
        MessageCode.AlreadyPatched => "Aleady download patch bundle",
        MessageCode.AlreadyDownloaded => "Already download asset bundle",
        MessageCode.PatchFailed => "Download patch failed",
        MessageCode.UpgradeFailed => "Download asset bundle failed",
        MessageCode.SingleDownload => "Download single bundle success",
        _ => "Download single bundle failed",
    };

    private IEnumerator CheckPatchList()
    {
        var builtIn = VersionData.BuiltIn();
        var request = WebRequest.Get(builtIn.patch_list_cdn_path + UpgradePatch.ListFileName);
        yield return request;

        // A list that cannot be understood is as good as none.
        var list = request.Succeeded ? LenientJson.Parse<UpgradePatch.PatchData>(request.Text) : null;
        validPatch = VersionData.Number(builtIn.version) < VersionData.Number(list?.all?.target_version);
        if (validPatch)
            manager!.StartDownload();
        else
            StartDownload();
    }

    private void NextFileOrEnd()
    {
        if (!DoSingleFileDownload())
            IsDone = true;
    }
}
