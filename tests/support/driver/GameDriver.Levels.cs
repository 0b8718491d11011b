using Tessary.Caldrin;
using Tessary.Data;

namespace Caldrin.Testing;

// Playing levels.
public sealed partial class GameDriver
{
    private const float FilmSeconds = 60;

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
        Tap(clue.IconName);
    }

    public void UntilCards(int map) => Until(
        () => Screen == ScreenStates.GameMenu && Map.ConfigIndex == map && Map.EnableSelection,
        FilmSeconds,
        $"the cards of map {map}");

    public Node UntilMiniGame()
    {
        Until(() => MiniGameOutcome.IsOpen, FilmSeconds, "a mini-game");
        return GamePlayController.Instance!.MiniGame!;
    }

    /// <summary>Sits through the rewarded poster that is about to show, and closes it.</summary>
    public void WatchVideo()
    {
        Until(() => Reachable("PosterCloseButton") is not null, what: "a poster");
        Run(3.2f);
        Tap("PosterCloseButton");
    }

    /// <summary>Reads what the clerk has to say, and taps it away.</summary>
    public void HearClerk()
    {
        Until(() => Reachable("TutorialText") is not null, what: "the clerk");
        Run(0.8f);
        Tap("TutorialText");
        Run(0.4f);
    }

    /// <summary>Waits for the tutorial's hand to rest on a button, and taps there.</summary>
    public void FollowHand(string button)
    {
        Until(() => Stage.Nodes().Any(node => node is { Name: "Hand", IsActiveInScene: true, Parent.Name: "Tutorial" }), what: "the hand");
        var hand = Stage.Nodes().First(node => node is { Name: "Hand", Parent.Name: "Tutorial" });
        var point = ScreenPointOf(hand);
        if (!Stage.Nodes().Any(node => node.Name == button && node.IsActiveInScene && Vector2.Distance(ScreenPointOf(node), point) < 30))
            throw Failure($"The hand is not on {button}");
        Tap(point);
        Run(0.4f);
    }
}
