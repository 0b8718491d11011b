/*
 * Plays the first level in the real window with mouse and keys, judging progress by the colour of
 * single pixels. RealWindow.Until alternates between looking and acting, so a click that comes too
 * early is simply repeated. Both cases share one path: win the tutorial map or start from a save,
 * resize during play, return to the menu and quit. Later launches on the same folder check the
 * window's place and the saved progress.
 */
using Caldrin.Content;
using Tessary.LocalServer;

namespace Caldrin.Testing;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Points are in the units of the game's design screen, with y growing upwards; RealWindow
    /// turns them into display pixels, so they still hold after a resize.
    /// </summary>
    private static readonly Vector2 Play = new(540, 385);
    private static readonly Vector2 LeftCard = new(368, 310);
    private static readonly Vector2 RightCard = new(712, 310);
    /// <summary>
    /// The four points lie far apart and must be cream together, so a single cream spot elsewhere
    /// does not pass for the panel.
    /// </summary>
    private static readonly Vector2[] SuccessPanel = [new(145, 600), new(935, 600), new(145, 1200), new(935, 1200)];

    // The rim of the trail's first dot, which turns green once its map is won.
    private static readonly Vector2 FirstStep = new(478, 1818);
    private static readonly Color Lawn = Color.Hex(0x6bc558);
    private static readonly Color Earth = Color.Hex(0xb97f52);

    // By chance a poster comes between the level and its success panel.
    private static readonly Color PosterBackdrop = Color.Hex(0x2e1b54);
    private static readonly Vector2 PosterClose = new(100, 110);

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <param name="isReturning">The player has a save, written by the build that runs these tests, with the tutorial done.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_clicks_through_the_first_level_in_a_window_that_is_resized_on_the_way_and_opens_where_it_was_left(
        bool isReturning)
    {
        // Disposing at once closes this game before the real program opens the same folder,
        // leaving just its save behind.
        if (isReturning)
            GameDriver.StartAtLevel(1, folder.Path).Dispose();
        using (var game = new RealGame("--data-dir", folder.Path))
        {
            var window = new RealWindow(game);
            window.Until(() => window.Shows(Earth, new(30, 30)), () => window.Click(Play));
            window.Until(() => window.Shows(Palette.Leaf, FirstStep), () => window.Click(LeftCard));

            // Resize also moves the window to 0, 0, which is where the next launch is expected to
            // open it.
            window.Resize(760, 600);
            // The choice is made anew in each round: close the poster if its backdrop shows,
            // otherwise play the right card. The close button is measured from the top right
            // corner because the resize changed the screen's shape.
            window.Until(() => SuccessPanel.All(point => window.Shows(Palette.Cream, point)), () =>
                window.Click(window.Shows(PosterBackdrop, new(30, 30)) ? window.FromTopRight(PosterClose) : RightCard));

            window.Until(() => window.Shows(Lawn, new(20, 40)), window.PressEscape);
            Assert.Equal(0, game.Quit());
            Assert.DoesNotContain(game.Logged, line => line.Contains("Error", StringComparison.Ordinal));
        }

        Assert.False(Directory.Exists(Path.Combine(folder.Path, DatabaseService.SetAsideFolder)), "The save was not read");
        using (var again = new RealGame("--data-dir", folder.Path))
        {
            Assert.Equal(new Rect(0, 0, 760, 600), new RealWindow(again).Area);
            Assert.Equal(0, again.Quit());
        }

        // "Level 2" on the play button proves that the win was written to disk, since this game
        // knows only the folder.
        using var nextDay = GameDriver.Start(folder.Path);
        Assert.Equal("Level 2", GameDriver.TextOf("PlayButton"));
    }
}
