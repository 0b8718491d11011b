using static Tessary.Caldrin.StartupController;

namespace Caldrin.Content;

/// <summary>
/// The loading screen and the tasks behind it, which check the save, read the tables, log in and open the menu.
/// </summary>
public static class StartScene
{
    public const string Name = GlobalManager.StartScene;

    private const int FirstFunnelStep = 101;
    private const int FunnelSteps = 5;

    public static IEnumerable<Node> Build()
    {
        var cdnUrl = Config.Text(nameof(MasterServer.cdnUrl));
        var (loading, boxes) = (LoadingScreen.Build(), PlainBoxes.Questions());
        var canvas = new Node("Canvas", new Canvas()).With([loading, .. boxes]);
        var managers = new Node("Screens",
            new ScreenManagerEx
            {
                startState = loading.Name,
                panels = [loading, .. boxes],
                screenStates = [new() { name = loading.Name, panels = [loading] }],
                rootCanvas = canvas,
            },
            new MessageBoxManager { messageBoxList = boxes },
            new ScreenStarter());
        if (cdnUrl.Length > 0)
            managers.Add(new MasterServer { cdnUrl = cdnUrl });
        var tasks = Tasks(isOnline: cdnUrl.Length > 0).ToList();
        var list = TaskList(tasks);
        list.Add(new MenuPicturesAhead { tables = tasks.OfType<VerifyTablesTask>().Single() });
        return [canvas, managers, list];
    }

    /// <summary>Runs the tasks one after the other.</summary>
    public static Node TaskList(IEnumerable<Component> tasks, bool reportsFunnel = true)
    {
        var configs = tasks.Select((task, index) => new TaskConfig
        {
            worker = new Node(task.GetType().Name, task),
            analyticsStepids = reportsFunnel && index < FunnelSteps ? [$"{FirstFunnelStep + index}"] : [],
        }).ToList();
        return new Node("Tasks", new StartupController { configs = configs, enableDebug = false })
            .With([.. configs.Select(config => config.worker)]);
    }

    private static IEnumerable<Component> Tasks(bool isOnline)
    {
        var toMenu = new SceneLoadingTask { sceneName = MenuScene.Name };
        // First, because the login would replace a save that it cannot read.
        yield return new VerifyGameDoc();
        if (isOnline)
            yield return new DownloadConfigTask();
        yield return new VerifyBaseAssetsTask();
        foreach (var task in DownloadTasks.BeforeLogin())
            yield return task;
        yield return new VerifyTablesTask();
        yield return isOnline ? new GameLogin { loadingTask = toMenu } : new StartLogin();
        if (!isOnline)
            yield return new VerifySaveTask();
        yield return new CheckCloudStorage();
        yield return toMenu;
    }

    /// <summary>
    /// Asks for the menu's first pictures once the tables are read, when any patch has put its files in place, so that they
    /// are drawn in the background while the save is read and the menu is built.
    /// </summary>
    private sealed class MenuPicturesAhead : Component
    {
        public required TaskComponent tables;

        protected override void OnFrame()
        {
            if (!tables.IsDone)
                return;
            foreach (var key in MainMenuScreen.FirstPictures)
                Assets.Find<Sprite>(key);
            Enabled = false;
        }
    }

    /// <summary>In the menu scene the view models do this.</summary>
    private sealed class ScreenStarter : Component
    {
        protected override void OnCreated()
        {
            Node.Require<ScreenManagerEx>().Initialize();
            Node.Require<MessageBoxManager>().Initalize();
        }
    }
}
