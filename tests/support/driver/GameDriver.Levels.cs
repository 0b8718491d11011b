using Tessary.Caldrin;
using Tessary.Data;

namespace Caldrin.Testing;

// Playing levels.
public sealed partial class GameDriver
{
    private const float FilmSeconds = 60;
    private const float HintSeconds = 1.5f;
    private const float PosterSeconds = 3.5f;
    private const string PosterClose = "PosterCloseButton";

    public static LevelItemModel Level => Levels.CurrentLevel!;

    public static SubLevelItemModel Map => Level.CurrentSubLevel;

    /// <summary>Taps Play and waits for the level.</summary>
    public void Play()
    {
        Tap("PlayButton");
        UntilScreen(ScreenStates.GameMenu);
    }

    /// <summary>Waits for the cards of a map, and taps the one of that kind.</summary>
    public void Pick(int map, CluesType kind)
    {
        var clue = Level.SubLevelItems[map].ClueItemModels.First(each => each.NestData.type == kind);
        UntilCards(map);
        AwaitAndTap(clue.IconName);
    }

    public void UntilCards(int map) => Await(
        () => Screen == ScreenStates.GameMenu && Map.ConfigIndex == map && Map.EnableSelection, $"the cards of map {map}");

    public void UntilSuccess() => Await(() => Screen == ScreenStates.SuccessPanel, "the success panel");

    public Node UntilMiniGame()
    {
        Await("SkipButton");
        return GamePlayController.Instance!.MiniGame!;
    }

    /// <summary>
    /// Waits until a node can be tapped, sitting through any poster on the way as a player who wants its reward does.
    /// </summary>
    public void Await(string name) => Await(() => Reachable(name) is not null, $"\"{name}\" can be tapped");

    public void AwaitAndTap(string name)
    {
        Await(name);
        Tap(name);
    }

    /// <summary>Plays the level that is open from the map that it is at, with the right clues, up to its success panel.</summary>
    public void WinLevel()
    {
        for (var map = Map.ConfigIndex; map < Level.SubLevelItems.Count; map++)
            WinMap(map);
        UntilSuccess();
    }

    public void WinMap(int map)
    {
        if (Level.SubLevelItems[map].ClueItemModels is not [{ IsMiniGame: true }])
        {
            Pick(map, CluesType.IsTrue);
            return;
        }
        PlayMiniGame(wins: true);
        AwaitAndTap("ContinueButton");
    }

    /// <summary>Waits for the next mini-game and plays one of its runs.</summary>
    public void PlayMiniGame(bool wins)
    {
        UntilMiniGame();
        Run(HintSeconds);
        var puzzle = Path.GetFileName(Map.ClueItemModels[0].NestData.MiniGameLevel);
        PuzzleRun.All.First(run => run.Puzzle == puzzle && run.Wins == wins).Play(this);
    }

    /// <summary>From the result of one level into the next, by way of its ending after a chapter.</summary>
    public void GoOn()
    {
        ClearResult();
        var won = Level.NestData.LevelID;
        LeaveResult("NextButton");

        // After a chapter's last level, its ending plays first. The next level is entered from within the one that was won,
        // so the screen stays the level's all the while: what tells that the next has come is that it is the one loaded.
        Await(
            () => Screen == ScreenStates.GameMenu && Levels.CurrentLevel is { NestData.LevelID: var next } level && next == won + 1
                && GamePlayController.Instance?.curLevelCtr?.LevelItem == level,
            "the next level");
    }

    /// <summary>Leaves a win's panel by that button, and declines the outfit that the win has completed, which it offers then.</summary>
    public void LeaveResult(string button)
    {
        AwaitAndTap(button);
        Run(0.5f);
        if (Reachable("DeclineButton") is { } decline)
            Tap(decline);
    }

    /// <summary>
    /// Takes or declines whatever opens over a result, the treasure that waits among a win's earnings included, until nothing
    /// more has come for a while.
    /// </summary>
    public void ClearResult()
    {
        string[] answers = [PosterClose, "SendHomeButton", "CollectButton", "DeclineButton", "WonChest"];
        var quietSince = Time.UnscaledElapsed;
        Until(
            () =>
            {
                Run(0.25f);
                if (answers.Select(Reachable).FirstOrDefault(button => button is not null) is { } button)
                    Tap(button);
                if (Box.Length > 0)
                    quietSince = Time.UnscaledElapsed;
                return Time.UnscaledElapsed - quietSince > 3;
            },
            seconds: 3,
            "the result stands clear");
    }

    public void Await(Func<bool> condition, string what)
    {
        while (true)
        {
            Until(() => condition() || Reachable(PosterClose) is not null, FilmSeconds, what);
            if (Reachable(PosterClose) is null)
                return;
            Run(PosterSeconds);
            if (Reachable(PosterClose) is { } close)
                Tap(close);
            Step(2);
        }
    }
}
