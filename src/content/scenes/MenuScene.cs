namespace Caldrin.Content;

/// <summary>The scene that the game is played in: every screen, the view models behind them, and the stage for levels.</summary>
public static class MenuScene
{
    public const string Name = "MainMenu";

    // Levels stand far from the origin, where the mini-games are, so that the bodies of the two never meet.
    private const float LevelDepth = -500;
    private const float CameraDistance = 100;

    public static IEnumerable<Node> Build()
    {
        var play = new PlayScreens();
        var house = HouseScene.Build(play.Head);
        var menu = new MenuScreens(play.Head);
        Node[] boxes = [.. play.Boxes, .. menu.Boxes];
        Node[] panels = [.. menu.Panels, .. house.Panels, .. play.Panels, .. boxes];
        var canvas = new Node("Canvas", new Canvas()).With([.. panels, .. play.Overlays]);

        // The banner is the advertisement view model's, and no advertisement greets a returning player; the two stand-ins
        // mark where a screen would switch either.
        var viewModels = house.ViewModels.With(
            new TreasureBoxViewModel(),
            new FeedbackViewModel(),
            new AdvertisementViewModel(),
            new BannerController(),
            new ResumeAdController { category = AdCategory.Interstitial });
        var managers = new Node("Screens",
            new ScreenManagerEx
            {
                startState = ScreenStates.MainMenu,
                panels = panels,
                screenStates = [.. menu.States, .. house.States, .. play.States],
                rootCanvas = canvas,
            },
            new MessageBoxManager { messageBoxList = boxes },
            new ViewModelManager
            {
                behaviourViewModel = [.. viewModels.GetAllInChildren<BindableComponent>(true).Where(each => each is IViewModel)],
            },
            new ScreenManagerInitState(),
            new SaveFailureNotice());

        List<Node> roots = [Tutorial.Opening(), Stages(play.SkipButton), viewModels, managers, canvas];
        if (DownloadTasks.InMenu() is { Length: > 0 } tasks)
            roots.Add(StartScene.TaskList(tasks, reportsFunnel: false));
        return roots;
    }

    private static Node Stages(Button skipButton)
    {
        var levels = new Node("Levels") { LocalPosition = new(0, LevelDepth, 0) };
        var (miniGames, miniGameCanvas) = (new Node("MiniGames"), new Node("MiniGameCanvas", new Canvas { SortingOrder = -1 }));
        var camera = new Node("MiniGameCamera",
            new Camera { IsMain = true, Background = Palette.Ink, CullingMask = ~Layers.Mask(Production.LayerName) },
            new CameraAspectRatio { fitValue = Screen.DesignHeight / Screen.PixelsPerUnit / 2 })
        {
            LocalPosition = new(0, 0, -CameraDistance),
        };
        return new Node("Stages",
                new GamePlayController { parent = levels },
                new GameDataMgr { miniCamObj = camera, normalRoot = miniGames, uiRoot = miniGameCanvas, tipBtn = skipButton })
            .With(levels, miniGames, miniGameCanvas, camera.Hidden());
    }
}
