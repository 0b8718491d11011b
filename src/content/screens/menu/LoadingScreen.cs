using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>What shows while the game starts. It has no words, since the language tables are among what it waits for.</summary>
public static class LoadingScreen
{
    public static Node Build() => Panel("Loading",
            Backdrop(),
            ProgressBar(nameof(StartupController.Progress), 720, Palette.Sun).At(Alignment.Bottom, 0, 300))
        .From(StartupController.SourceName);

    public static Node Backdrop() => Group("Backdrop", HomeView.Build(), MainMenuScreen.PlacedLogo());
}
