using System.Collections;
using Tessary.DataBinding;
using Tessary.LocalServer;

namespace Tessary.Caldrin;

/// <summary>Brings the game up on the local game server, a step to a frame, without any online service.</summary>
public sealed class StartLogin : BindableComponent, ITask
{
    public float Progress => IsDone ? 1 : 0;

    public bool IsDone { get; private set; }

    public void StartTask() => StartRoutine(LoadingAsync());

    /// <summary>
    /// What every login does once the network core is up. The mirrors must exist before the first document is pushed.
    /// </summary>
    internal static IEnumerator RequestDocuments()
    {
        yield return null;
        GlobalManager.Instance.Init();
        yield return null;
        var server = ClientService.Instance.ServerService;
        server.GetInventoryData();
        yield return null;
        server.GetPlayerData();
        yield return null;
        server.GetStateData();
        yield return null;
    }

    private IEnumerator LoadingAsync()
    {
        NetworkCore.Instance.Init();
        ServerManager.Instance.ServeLocally();
        yield return RequestDocuments();
        LocalServerService.Instance.BeginGame();
        TutorialManager.Instance?.Init();

        // The menu judges the tutorial's opening by the saved stages.
        yield return Wait.Until(() => TutorialManager.Instance?.HasFlag != false);
        IsDone = true;
    }
}
