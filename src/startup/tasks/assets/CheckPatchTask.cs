/*
 * Loads the asset bundle manifest and finishes the task once AssetBundleManager holds one.
 * StartTask runs LoadManifest as a routine, which tries one or two source folders in turn through
 * InitializeFrom. The two share no result: success is read only from the manager's Manifest after
 * each attempt.
 */
using System.Collections;

namespace Tessary.Caldrin;

/// <summary>
/// The older road to the bundles, through a manifest: the patch server's if the server configuration allows this version, and
/// otherwise the shipped one. Without either the game cannot go on.
/// </summary>
public sealed class CheckPatchTask : TaskComponent
{
    /// <summary>The patch folder's name on the server.</summary>
    public string bundleUri = "";

    /// <summary>
    /// Must be among the server's patchVersions for the patch to be used, and also names its
    /// folder: 100 gives "v100".
    /// </summary>
    public int currentPatchVersion = 100;
    public string messageBoxName = "";
    public bool enableDebug;

    private static AssetBundleManager Bundles => AssetBundleManager.Instance;

    private static string LocalBase => $"{AssetFiles.BuiltInFolder}/AssetBundles/";

    public override void StartTask() => StartRoutine(LoadManifest());

    private IEnumerator LoadManifest()
    {
        if (ServerBase() is { } serverBase)
        {
            yield return InitializeFrom(serverBase);
            if (Bundles.Manifest is null)
            {
                Log.InfoIf(enableDebug, "Failed to download server AssetBundles, use local instead.");
                Bundles.Reset();
                yield return InitializeFrom(LocalBase);
            }
        }
        else
        {
            yield return InitializeFrom(LocalBase);
        }

        if (Bundles.Manifest is null)
        {
            Log.InfoIf(enableDebug, "Failed to load local AssetBundle.");
            // The routine ends without Finish, so the tasks queued after this one do not start.
            AskToReinstall();
            yield break;
        }

        Log.InfoIf(enableDebug, "AssetBundle initialized.");
        Finish();
    }

    /// <summary>
    /// Null, which sends LoadManifest straight to the shipped bundles, unless the network is
    /// reachable, the patch server is enabled and the version is listed.
    /// </summary>
    private string? ServerBase() =>
        Device.IsNetworkReachable
        && MasterServer.Instance is { currentConfig: { enablePatchServer: true, patchVersions: { } versions } } server
        && versions.Contains(currentPatchVersion)
            ? $"{server.cdnUrl}/{bundleUri}/v{currentPatchVersion}/"
            : null;

    /// <summary>
    /// Not an iterator itself: SourceBase is set during the call, before the caller yields the
    /// returned routine.
    /// </summary>
    private IEnumerator InitializeFrom(string sourceBase)
    {
        Log.InfoIf(enableDebug, $"Initialize Manager. url={sourceBase}");
        Bundles.SourceBase = sourceBase;
        return Bundles.Initialize();
    }

    private void AskToReinstall() => MessageBoxManager.Instance?.Open(messageBoxName, new MessageBoxArgs
    {
        titleText = "数据错误",
        messageText = "游戏资源错误\n请重新安装游戏！",
        yesText = "确定",
        resultCallback = result =>
        {
            if (result == MessageBoxResult.Yes)
                GameLoop.RequestQuit();
        },
    });
}
