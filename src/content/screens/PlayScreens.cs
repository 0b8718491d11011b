namespace Caldrin.Content;

/// <summary>The screens of playing a level and being paid for it, built together for the menu scene to take in.</summary>
public sealed class PlayScreens
{
    public PlayScreens()
    {
        Head = HeadPanel.Build();
        var (game, success, fail) = (GameMenuScreen.Build(out var skip), SuccessScreen.Build(out var home), FailScreen.Build());
        SkipButton = skip.Require<Button>();
        Panels = [game, success, fail, Head];
        States =
        [
            GameMenuScreen.StateOf(game),
            new() { name = ScreenStates.SuccessPanel, panels = [success, Head] },
            new() { name = ScreenStates.FailPanel, panels = [fail, Head] },
        ];
        Boxes =
            [RewardBox.Build(), TreasureBox.Build(home), .. MiniGameBoxes.Build(), PlainBoxes.Pickup(), .. PlainBoxes.Questions()];
        Overlays = [CluePanel.Pictures(), RewardFlights.Build(Head, home), Toasts.Build()];
    }

    /// <summary>The currency counters. Every state that shows them lists this one panel, last.</summary>
    public Node Head { get; }

    public Node[] Panels { get; }

    public ScreenState[] States { get; }

    /// <summary>All are resident: a reward's flight outlives its box.</summary>
    public Node[] Boxes { get; }

    /// <summary>Always active under the canvas, and not the screen manager's.</summary>
    public Node[] Overlays { get; }

    public Button SkipButton { get; }
}
