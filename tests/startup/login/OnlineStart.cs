/*
 * Runs a whole game whose start scene is built by hand from real start-up tasks. The constructor
 * registers both scenes, adds the server node and the GlobalManager, and waits until BuildStart
 * has run. BuildStart runs again whenever the start scene is loaded, which replaces Login and
 * raises Starts. The static members read the shared services, so they reflect the game that is
 * running now.
 */
using Tessary;
using Tessary.Caldrin;
using Tessary.LocalServer;

namespace Caldrin.Testing;

/// <summary>A game whose start-up list is that of a build with a configuration server, and ends in an empty menu scene.</summary>
public sealed class OnlineStart : Harness
{
    public const string ConfigPath = "config/serverConfig.json";

    private const string MenuScene = "MainMenu";

    /// <param name="configServer">Its address, with a slash at the end.</param>
    public OnlineStart(string dataFolder, string configServer, bool stopsBeforeMenu = false, float configTimeout = 20)
        : base(dataFolder)
    {
        // The slash is trimmed because the address is passed on as a base without one.
        Scenes.Register(GlobalManager.StartScene, () => [BuildStart(configServer.TrimEnd('/'), stopsBeforeMenu, configTimeout)]);
        Scenes.Register(MenuScene, () => []);
        Stage.Add(ServerNode.Build());
        Add(new GlobalManager());
        // After this Login is set, so callers never meet its initial null.
        Until(() => Starts == 1);
    }

    public static ConnectionController Connection => ConnectionController.Instance;

    public static Player Player => DatabaseService.Instance.playerDoc;

    public static bool IsInMenu => Scenes.CurrentName == MenuScene;

    /// <summary>
    /// An empty CurrentOpenMSG means that no box is open, and so does a missing manager; both give
    /// null.
    /// </summary>
    public static MessageBoxViewModel? Question => MessageBoxManager.Instance is { CurrentOpenMSG: not "" } boxes
        ? boxes.GetMessageBoxItem(boxes.CurrentOpenMSG)!.viewModel
        : null;

    /// <summary>How many times the start scene has been loaded.</summary>
    public int Starts { get; private set; }

    /// <summary>
    /// A restart puts a new object here, so read it afresh instead of keeping it across one.
    /// </summary>
    public GameLogin Login { get; private set; } = null!;

    public static string ConfigFor(string? host, int port) =>
        JsonExtension.ToJson(new MasterServer.Config { enableGameServer = true, gameServer = host, gameServerPort = port });

    public static void Answer(MessageBoxResult result) =>
        MessageBoxManager.Instance!.CloseCurrentMessagebox(isCallback: true, result);

    public void Win(int levelID)
    {
        ClientService.Instance.ServerService.EnterLevel(levelID);
        ClientService.Instance.ServerService.StatisticGame(new LevelEndMessage());
        Step();
    }

    private Node BuildStart(string cdnUrl, bool stopsBeforeMenu, float configTimeout)
    {
        Starts++;
        var node = new Node("Start");
        node.Add(new MessageBoxManager());
        node.Add(new MasterServer { cdnUrl = cdnUrl });
        // The login names the scene that its road leads to.
        var toMenu = new SceneLoadingTask();
        Login = new GameLogin { loadingTask = toMenu };
        // The order is the order of the start: the configuration has to be there before the login
        // looks for a server, and the cloud check follows the login.
        Component[] tasks =
            [new VerifyGameDoc(), new DownloadConfigTask { timeoutSeconds = configTimeout }, Login, new CheckCloudStorage()];
        // Without this last task the start scene stays loaded, which keeps its components within
        // reach of a test. The login still holds toMenu either way.
        if (!stopsBeforeMenu)
            tasks = [.. tasks, toMenu];
        var startup = new StartupController
        {
            configs = [.. tasks.Select(task => new StartupController.TaskConfig { worker = NodeOf(task), weight = 1 })]
        };
        node.Add(startup);
        return node;

        // Gives a task a child node of its own, named after its type. It runs only for listed
        // tasks, so a toMenu that is left out gets no node.
        Node NodeOf(Component task)
        {
            var worker = new Node(task.GetType().Name);
            worker.Add(task);
            node.AddChild(worker);
            return worker;
        }
    }
}
