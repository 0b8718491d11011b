using Caldrin.Content;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;

namespace Caldrin.Testing;

/// <summary>The whole game on the headless host, started as the desktop starts it and played by pointer.</summary>
public sealed partial class GameDriver : Harness
{
    private GameDriver(string? dataFolder, string? config, Action<HeadlessHost>? setUpHost) : base(dataFolder, config, setUpHost)
    {
    }

    public static string Screen => ScreenManagerEx.Instance?.GetPeekStateName() ?? "";

    /// <summary>The message box on top, or an empty text.</summary>
    public static string Box => MessageBoxManager.Instance?.CurrentOpenMSG ?? "";

    public static bool IsAtMainMenu => Scenes.CurrentName == MenuScene.Name && Screen == ScreenStates.MainMenu;

    public static LevelViewModel Levels => Model<LevelViewModel>();

    /// <summary>The server's own document, against which what the screens show can be checked.</summary>
    public static Player Saved => DatabaseService.Instance.playerDoc;

    public static long Gold => PlayerCharacter.Instance.Gold;

    public static T Model<T>() where T : class, IViewModel => ViewModelManager.Instance!.GetViewModel<T>()!;

    /// <summary>Runs up to the main menu, as a new player or, with a data folder, as the one who played there before.</summary>
    public static GameDriver Start(string? dataFolder = null, string? config = null, Action<HeadlessHost>? setUpHost = null)
    {
        var game = Launch(dataFolder, config, setUpHost);
        game.AwaitMenu();
        return game;
    }

    /// <summary>Returns before the first frame, for a test of the start-up itself.</summary>
    public static GameDriver Launch(string? dataFolder = null, string? config = null, Action<HeadlessHost>? setUpHost = null)
    {
        var game = new GameDriver(dataFolder, config, setUpHost);
        Catalog.Boot();
        return game;
    }

    /// <summary>A player who is through the tutorial and has won every level before this one.</summary>
    public static GameDriver StartAtLevel(int level, string? dataFolder = null, Action<HeadlessHost>? setUpHost = null)
    {
        var game = Launch(dataFolder, config: null, setUpHost);

        // Logged in, and before the menu looks at what has been saved.
        game.Until(() => TutorialManager.Instance?.HasFlag == true);
        var server = ClientService.Instance.ServerService;
        var taught = ConditionTutorialStage.None;
        foreach (var stage in Enum.GetValues<ConditionTutorialStage>().Skip(1))
            server.SetTutorialFlag((ulong)(taught |= stage));
        for (var won = 1; won < level; won++)
        {
            server.EnterLevel(won);
            server.StatisticGame(new LevelEndMessage());
        }
        game.AwaitMenu();
        return game;
    }

    /// <summary>The words of the first label that shows at or under a node of that name.</summary>
    public static string TextOf(string name) => Stage.Nodes()
        .Where(node => node.Name == name && node.IsActiveInScene)
        .Select(node => node.GetInChildren<Label>()?.Text)
        .FirstOrDefault(text => text is not null) ?? "";

    public void UntilScreen(string screen) => Until(() => Screen == screen, what: $"the screen {screen}");

    public void UntilBox(string box) => Until(() => Box == box, what: $"the box \"{box}\"");

    /// <summary>Lets the screen settle, checks that no text on it is clipped, and keeps its picture.</summary>
    public void Look(string name, float settleSeconds = 0.8f)
    {
        Run(settleSeconds);
        Screenshot($"game/{name}");
        if (ClippedTexts() is { Count: > 0 } clipped)
            throw Failure($"Clipped on {name}: {string.Join("; ", clipped)}");
    }

    /// <summary>Once everything has landed, the counters must show what the server holds.</summary>
    public void CheckCounters() => Until(
        () => (TextOf(HeadPanel.Gold), TextOf(HeadPanel.Diamonds)) == ($"{Saved.Gold:N0}", $"{Saved.Diamond:N0}"),
        seconds: 6,
        $"the counters show {Saved.Gold} and {Saved.Diamond}");

    private void AwaitMenu()
    {
        Until(() => IsAtMainMenu, what: "the main menu");
        Step(2);
    }
}
