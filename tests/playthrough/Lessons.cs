/*
 * Plays the tutorial as a fixed list of named steps, each of which acts on the screen that the
 * step before it has left, so TakeTutorial needs a game at the tutorial's start.
 */
using Tessary.Caldrin;

namespace Caldrin.Playthrough.Tests;

/// <summary>The whole tutorial as a player goes through it, one thing at a time.</summary>
internal static class Lessons
{
    /// <summary>
    /// The order is part of the data: a step moved or left out makes the next one wait for a clerk
    /// or a hand that is not there.
    /// </summary>
    public static readonly (string Name, Action<GameDriver> Take)[] All =
    [
        ("welcome", game => game.HearClerk()),
        ("open-door", game => game.HearClerk()),
        ("play", game => game.FollowHand("PlayButton")),
        ("first-pick", game => game.HearClerk()),
        ("three-levels", WinThreeLevels),
        ("well-done", game => game.HearClerk()),
        ("next", game => game.FollowHand("NextButton")),
        ("rooms", game => game.FollowHand("RoomsButton")),
        ("a-mess", game => game.HearClerk()),
        ("free-gold", game => game.FollowHand("FreeGoldButton")),
        ("mend", game => game.HearClerk()),
        ("window", game => game.FollowHand("WindowUpgradeButton")),
        ("good-start", game => game.HearClerk()),
        ("close", game => game.FollowHand("CloseButton")),
    ];

    public static void TakeTutorial(this GameDriver game)
    {
        foreach (var (_, take) in All)
            take(game);
        game.UntilScreen(ScreenStates.MainMenu);
    }

    private static void WinThreeLevels(GameDriver game)
    {
        game.WinLevel();
        game.GoOn();
        game.WinLevel();
        game.GoOn();
        // No GoOn follows the third win, because the clerk speaks over its result and the "next"
        // step then leaves it.
        game.WinLevel();
    }
}
