/*
 * Sends the local save to the game server and remembers what the server is believed to hold.
 * Initialize supplies the server's package and must come before Sync, which builds localPackage
 * and sends it whole or as patches against serverPackage. The reply arrives later as an event:
 * success makes localPackage the new serverPackage, and failure leaves the old one in place. A
 * failed patch brings back full mode, while repeated failed uploads clear EnableSync.
 */
using System.Diagnostics;
using JsonDiffPatchDotNet;
using Tessary.Data;

namespace Tessary.LocalServer;

public enum SyncMode
{
    /// <summary>The four documents are uploaded whole.</summary>
    Full,

    /// <summary>Only their differences from the server's copy are sent.</summary>
    Diff,
}

/// <summary>Keeps a copy of the save on the game server, once it has been told what the server holds.</summary>
public sealed class CloudStorageService : Component
{
    /// <summary>How many failed uploads are put up with before <see cref="EnableSync"/> is switched off.</summary>
    public int uploadRetry = 2;
    public bool enableDebug = true;

    private static readonly EngineLogger Logger = new(typeof(CloudStorageService));

    private CloudDocumentPackage? serverPackage;
    private CloudDocumentPackage? localPackage;
    /// <summary>
    /// Failed uploads since the last successful one. With uploadRetry at 2, the first two failures
    /// raise it to 2 and the third clears EnableSync.
    /// </summary>
    private int uploadCounter;

    /// <summary>Null, with a line in the log, in a scene that lacks the <see cref="ServerNode"/>.</summary>
    public static CloudStorageService Instance => SceneInstance<CloudStorageService>.FindOrLog()!;

    public SyncMode syncMode { get; set; }

    /// <summary>
    /// Sync does not read this flag, so honouring it is up to whoever calls Sync.
    /// </summary>
    public bool EnableSync { get; set; }

    public bool Initialized => serverPackage is not null;

    private static ClientNetworkService Online => ClientNetworkService.Instance;

    /// <summary>
    /// Starts with syncing off and in full mode; both are for the caller to change afterwards.
    /// </summary>
    public void Initialize(CloudDocumentPackage serverPackage) =>
        (this.serverPackage, EnableSync, syncMode) = (serverPackage, false, SyncMode.Full);

    public void Shutdown() => (serverPackage, localPackage, EnableSync) = (null, null, false);

    public void Sync()
    {
        if (serverPackage is null)
        {
            Logger.Warn("CloudStorageService is not initialized.");
            return;
        }

        // Times the building and handing over of the data, not the server's answer.
        var watch = Stopwatch.StartNew();
        var isChanged = DoSyncToServer(serverPackage);
        if (enableDebug)
            Logger.Info("SyncToServer, elapsed={0}ms, mode={1}, changed={2}", watch.ElapsedMilliseconds, syncMode, isChanged);
    }

    public void OnLoadGameDocCompleteEvent(bool result, byte[]? data)
    {
        if (result)
            TakeLocalAsServerCopy();
        else
            Logger.Error("OnReplySyncCloudDocument, result={0}", result);
        syncMode = SyncMode.Full;
    }

    public void OnSaveGameDocCompleteEvent(bool result)
    {
        if (result)
        {
            (uploadCounter, syncMode) = (0, SyncMode.Full);
            TakeLocalAsServerCopy();
            return;
        }

        Logger.Error("OnReplyUploadCloudDocument, result={0}", result);
        if (uploadCounter < uploadRetry)
            uploadCounter++;
        else
            EnableSync = false;
    }

    /// <summary>
    /// The subscriptions end in OnDestroyed, not in OnDisabled: a disabled component is no longer
    /// registered as the scene's instance but still handles replies.
    /// </summary>
    protected override void OnCreated()
    {
        SceneInstance<CloudStorageService>.Register(this);
        Online.ReplyUploadCloudDocumentEvent += OnReplyUpload;
        Online.ReplySyncCloudDocumentEvent += OnReplySync;
    }

    protected override void OnDisabled() => SceneInstance<CloudStorageService>.Unregister(this);

    protected override void OnDestroyed()
    {
        Online.ReplyUploadCloudDocumentEvent -= OnReplyUpload;
        Online.ReplySyncCloudDocumentEvent -= OnReplySync;
    }

    /// <summary>Leaves <paramref name="target"/> with the very text that the server will have after applying the patch.</summary>
    private static CloudPatch CalculatePatch(CloudDocument source, CloudDocument target)
    {
        var patch = new CloudPatch { sourceDocVersion = source.docVersion, targetDocVersion = target.docVersion };
        var engine = new JsonDiffPatch();
        // Without a difference, diff and hash are not filled in and the target keeps its text; the
        // patch then carries only the versions.
        if (engine.Diff(source.data, target.data) is not { } delta)
            return patch;
        // The target belongs to localPackage, so this text becomes the base of the next diff once
        // the server has accepted the patch.
        target.data = engine.Patch(source.data, delta).Replace("\r\n", "\n", StringComparison.Ordinal);
        patch.hash = target.hash = HashUtility.GetMD5Hash(target.data);
        patch.diff = delta;
        return patch;
    }

    /// <summary>
    /// A version step alone, say from 4 to 5 with an empty diff, is enough for the package to be
    /// sent.
    /// </summary>
    private static bool CheckChanged(CloudPatchPackage package) => Array.Exists(
        [package.player, package.inventory, package.state, package.version],
        patch => patch.sourceDocVersion != patch.targetDocVersion || !string.IsNullOrEmpty(patch.diff));

    private static CloudPatchPackage CreatePatch(CloudDocumentPackage server, CloudDocumentPackage local) => new()
    {
        player = CalculatePatch(server.player, local.player),
        inventory = CalculatePatch(server.inventory, local.inventory),
        state = CalculatePatch(server.state, local.state),
        version = CalculatePatch(server.version, local.version),
    };

    private static bool SendPatch(CloudDocumentPackage server, CloudDocumentPackage local)
    {
        var patch = CreatePatch(server, local);
        if (!CheckChanged(patch))
            return false;
        Online.ServerService.SyncCloudDocument(patch);
        return true;
    }

    /// <summary>
    /// True means that the package was handed over, not that the server took it. Without a
    /// ConnectionController the state is null, which is not Login either, so nothing is sent.
    /// </summary>
    private static bool Upload(CloudDocumentPackage local)
    {
        if (SceneInstance<ConnectionController>.Find()?.SessionController.CurrentState != SessionState.Login)
            return false;
        Logger.Info("Save game data to cloud");
        Online.ServerService.UploadCloudDocument(local);
        return true;
    }

    private bool DoSyncToServer(CloudDocumentPackage server)
    {
        // Stored before sending, because the reply brings only a result and its handler takes
        // whatever this field holds.
        localPackage = DatabaseService.Instance.CreateDocumentPackage();
        try
        {
            return syncMode == SyncMode.Diff ? SendPatch(server, localPackage) : Upload(localPackage);
        }
        catch (Exception exception) when (exception is ArgumentException or Newtonsoft.Json.JsonException)
        {
            // The save is too large for the wire, or the server's copy is no JSON.
            Logger.Error("The save cannot be sent to the cloud: {0}", exception.Message);
            // Sync logs this as unchanged, and the failure does not count towards uploadRetry.
            return false;
        }
    }

    private void OnReplyUpload(CloudStorageResult result) => OnSaveGameDocCompleteEvent(result == CloudStorageResult.Success);

    /// <summary>After a refused patch nobody knows what the server holds, so the next time it gets everything.</summary>
    private void OnReplySync(CloudStorageResult result)
    {
        if (result == CloudStorageResult.Success)
            TakeLocalAsServerCopy();
        else
            OnLoadGameDocCompleteEvent(false, null);
    }

    /// <summary>
    /// With no local package yet, the known server copy stays. After Shutdown both are null, so a
    /// late success reply leaves the service uninitialized.
    /// </summary>
    private void TakeLocalAsServerCopy() => serverPackage = localPackage ?? serverPackage;
}
