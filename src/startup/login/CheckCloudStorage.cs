/*
 * Compares the local save with a downloaded copy and offers the player the newer one. CheckPackage
 * takes the local package, OnAuthenticateComplete starts the wait for the download, and
 * OnReplyDownloadCloudDocument ends that wait and compares the versions. Yes restores the copy and
 * runs the restart steps; a refusal or a failed restore just completes the task. The two package
 * fields carry the data from call to call, and IsDone never goes back to false.
 */
using System.Collections;
using System.Text;
using Newtonsoft.Json;
using Tessary.Data;
using Tessary.DataBinding;
using Tessary.LocalServer;

namespace Tessary.Caldrin;

/// <summary>
/// As a start-up task it only notes the first start. It also holds the comparison of the save with its cloud copy, for a build
/// that has one: call <see cref="CheckPackage"/>, <see cref="OnAuthenticateComplete"/> and
/// <see cref="OnReplyDownloadCloudDocument"/> in turn. If the copy is newer, the player may restart the game with it.
/// </summary>
public sealed class CheckCloudStorage : BindableComponent, ITask
{
    public const string PrefKey = "CloudSave";

    /// <summary>Seconds to wait for the cloud copy.</summary>
    public float networkTimeout = 5;
    public string messageBoxNameYesNo = "MessageBoxYesNoPanel";
    public bool enableDebug = true;

    private const float RestartPause = 0.1f;

    private static readonly EngineLogger Logger = new(typeof(CheckCloudStorage));

    /// <summary>
    /// Test and DelayLoadScene both run these in order and load the start scene only after the
    /// last. Lambdas make sure that each Instance is looked up when its step runs and not when this
    /// class is first used.
    /// </summary>
    private static readonly Action[] RestartSteps =
    [
        () => LocalServerService.Instance.Reset(),
        () => TutorialManager.Instance?.ClearState(),
        () => ServerManager.Instance.ServerInstance?.Shutdown(),
        () => TimeService.Instance.StopAllRoutines(),
        () => GlobalManager.Instance.ResetManager(),
    ];

    private readonly TimeLimit timeout = new(Logger);
    private CloudDocumentPackage? serverPackage;
    private CloudDocumentPackage? localPackage;
    /// <summary>
    /// True once a restore has succeeded and the restart is under way.
    /// </summary>
    private bool loading;

    public float Progress => IsDone ? 1 : 0;

    public bool IsDone { get; private set; }

    /// <summary>For tools: restarts the game from its start-up list at once.</summary>
    public static void Test()
    {
        // Runs the steps within one call, without the frames that DelayLoadScene leaves between
        // them.
        Array.ForEach(RestartSteps, step => step());
        Scenes.Load(GlobalManager.StartScene);
    }

    public void StartTask()
    {
        if (!SettingsStore.HasKey(PrefKey))
        {
            SettingsStore.SetString(PrefKey, bool.TrueString);
            SettingsStore.Save();
        }

        Complete();
    }

    public void CheckPackage()
    {
        // Without a network there is no copy to compare with, so the start-up goes on at once.
        if (Device.IsNetworkReachable)
            localPackage = DatabaseService.Instance.CreateDocumentPackage();
        else
            Complete();
    }

    public void OnAuthenticateComplete(bool success)
    {
        timeout.Stop();
        // The time limit runs only while a download can be expected. After a failed authentication
        // a box with one button appears, and any answer to it completes the task.
        if (success)
            timeout.Start(OnDownloadTimeout, networkTimeout);
        else
            Ask(TranslationID.AuthenticateFailedMsg, TranslationID.ConfirmButton, noText: null, _ => Complete());
    }

    /// <summary>
    /// <paramref name="package"/> is a <see cref="CloudDocumentPackage"/> as UTF-8 JSON, or null if there is no copy.
    /// </summary>
    public void OnReplyDownloadCloudDocument(bool result, byte[]? package)
    {
        timeout.Stop();
        if (!result)
        {
            Logger.Error("OnReplyDownloadCloudDocument, result={0}", result);
            Complete();
            return;
        }

        // Covers a reply that comes without an earlier CheckPackage.
        localPackage ??= DatabaseService.Instance.CreateDocumentPackage();
        // A missing or unreadable copy is replaced by the local package. Compared with itself it
        // is never ahead, so no question appears and the cloud service starts from the local save.
        serverPackage = Read(package) ?? localPackage;
        if (IsAheadOf(serverPackage, localPackage))
            Ask(
                TranslationID.CloudStorage_Message,
                TranslationID.CloudStorage_YesText,
                TranslationID.CloudStorage_NoText,
                OnConflictAnswered);
        else
            EnableCloudeStorage(true);
    }

    public void EnableCloudeStorage(bool enable)
    {
        // Without a package, or with false, the cloud service is left uninitialized and the task
        // only completes.
        if (enable && serverPackage is not null)
            CloudStorageService.Instance.Initialize(serverPackage);
        Complete();
    }

    protected override void OnCreated() => BindingManager.Instance.AddSource(this, nameof(CheckCloudStorage));

    protected override void OnDestroyed()
    {
        // Keeps the limit from calling back into a destroyed component.
        timeout.Stop();
        BindingManager.Instance.RemoveSource(this);
    }

    /// <summary>
    /// Gives null for a missing copy, for broken JSON and for JSON that lacks one of the four
    /// documents, and logs an error each time. The shape check matters because IsAheadOf reads
    /// docVersion from all four without a null test.
    /// </summary>
    private static CloudDocumentPackage? Read(byte[]? package)
    {
        if (package is null)
        {
            Logger.Error("OnReplyDownloadCloudDocument, no cloud save data");
            return null;
        }

        try
        {
            var copy = JsonExtension.FromJson<CloudDocumentPackage>(Encoding.UTF8.GetString(package));
            if (copy is { player: not null, inventory: not null, state: not null, version: not null })
                return copy;
        }
        catch (JsonException)
        {
            // Reported below, together with JSON of the wrong shape.
        }

        Logger.Error("OnReplyDownloadCloudDocument, deserialize package data failed");
        return null;
    }

    /// <summary>
    /// One newer document is enough, even if another is older. Cloud versions 3, 7, 2, 1 against
    /// local 5, 6, 2, 1 count as ahead, because 7 &gt; 6 in the inventory, although the player
    /// document is behind. Equal versions do not count.
    /// </summary>
    private static bool IsAheadOf(CloudDocumentPackage cloud, CloudDocumentPackage local) =>
        cloud.player.docVersion > local.player.docVersion
        || cloud.inventory.docVersion > local.inventory.docVersion
        || cloud.state.docVersion > local.state.docVersion
        || cloud.version.docVersion > local.version.docVersion;

    private static string Text(int id) => Localization.Instance.Get(id) ?? "";

    /// <summary>
    /// Yields twice after each step, so that work a step leaves for the next frame can run before
    /// the following step. The five steps make ten yields, and then comes the pause of 0.1 seconds.
    /// </summary>
    private static IEnumerator DelayLoadScene()
    {
        foreach (var step in RestartSteps)
        {
            step();
            yield return null;
            yield return null;
        }

        yield return Wait.Seconds(RestartPause);
        Scenes.Load(GlobalManager.StartScene);
    }

    /// <summary>
    /// A null noText asks for a box with one button; the yes text then also fills the unused no
    /// text.
    /// </summary>
    private void Ask(int message, int yesText, int? noText, Action<MessageBoxResult> onAnswer) =>
        MessageBoxManager.Instance?.Open(messageBoxNameYesNo, new MessageBoxArgs
        {
            titleText = Text(TranslationID.CloudStorage_Title),
            messageText = Text(message),
            yesText = Text(yesText),
            noText = Text(noText ?? yesText),
            onlyYesButton = noText is null,
            resultCallback = onAnswer,
        });

    private void OnConflictAnswered(MessageBoxResult result)
    {
        // A second answer during the restart must not restore again or complete the task.
        if (loading)
            return;
        // Restore runs only on Yes, and its failure is handled like No. The package cannot be null
        // here, as the question is asked only after it was assigned.
        loading = result == MessageBoxResult.Yes && DatabaseService.Instance.Restore(serverPackage!);
        if (loading)
            StartRoutine(DelayLoadScene());
        else
            Complete();
    }

    private void OnDownloadTimeout()
    {
        Log.InfoIf(enableDebug, "OnDownloadTimeout");
        Complete();
    }

    /// <summary>
    /// Can be reached more than once; a repeat only sets the same flag. Stopping the limit first
    /// keeps a timeout from following a finished task.
    /// </summary>
    private void Complete()
    {
        timeout.Stop();
        IsDone = true;
    }
}
