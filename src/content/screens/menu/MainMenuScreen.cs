using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>The front door of the game: Play, and the ways to everything around the levels.</summary>
public static class MainMenuScreen
{
    public static Node Build() => Panel(ScreenStates.MainUIPanel,
            HomeView.Build(),
            PlacedLogo().Bobbing(height: 10, period: 4),
            Box("Jane", 0, 0, Cast.InCanvas(Cast.Jane, Moves.Wave, 0.9f).With(new EquippedSkin())).At(-190, -400),
            Box("Tom", 0, 0, Cast.InCanvas(Cast.Tom, Moves.Idle, 0.9f, facesLeft: true)).At(200, -400),
            TextButton("PlayButton", Tone.Green, Phrase("Play.Level", nameof(LevelViewModel.CurrentLevelLv)), 520, 184)
                .At(Alignment.Bottom, 0, 410)
                .Runs(nameof(LevelViewModel.EnterLevel))
                .Pulsing())
        .From(nameof(LevelViewModel));

    public static Node PlacedLogo() => Logo().At(Alignment.Top, 0, -330);
}
