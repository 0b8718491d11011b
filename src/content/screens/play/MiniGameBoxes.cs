/*
 * Builds two message boxes, one for a puzzle solved or skipped and one for a made product. Prize
 * makes each window and hands out its continue button, which Won needs to wire the back action.
 * The third star and its missed twin are created first, because the same nodes are laid into a
 * window and given to SolvedOrSkipped, which chooses between them when the box is enabled.
 */
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The boxes that end a won mini-game and lead back into its level.</summary>
public static class MiniGameBoxes
{
    public static Node[] Build()
    {
        // Three stars for a puzzle solved unaided; after a hint the last of them stays an empty slot marked with the bulb.
        var (third, missed) = (Star(0.55f, 190), MissedStar(0.55f, 190));
        // The stars pop in from left to right, at 0.25, 0.4 and 0.55. Third and missed share one
        // slot and one delay, so a hint leaves the rhythm unchanged.
        var solved = Prize(
            "Play.Solved",
            out var onSolved,
            Star(0.25f, 190).At(-190, -30).Turned(16),
            Box("Third", 190, 190, third, missed).At(190, -30).Turned(-16),
            Star(0.4f, 270).At(0, 20));
        var skipped = Prize("Play.Skipped", out var onSkipped, Icon(Icons.Skip, 250).Tinted(Palette.Violet).PoppingIn(0.3f).Sounding(Sounds.Pop, 0.3f));
        return
        [
            Won(ScreenStates.MiniGameSuccessMessageBox, [onSolved, onSkipped], solved, skipped)
                .With(new SolvedOrSkipped { Solved = solved, Skipped = skipped, ThirdStar = third, MissedStar = missed }),
            MadeBox(),
        ];
    }

    /// <summary>What the player made, over the same three stars as a solved puzzle's, by the same rule.</summary>
    private static Node MadeBox()
    {
        var (third, missed) = (Star(0.75f, 90), MissedStar(0.75f, 90));
        var made = Prize(
            "Play.Made",
            out var onMade,
            Product().At(0, 40),
            Star(0.55f, 90).At(-110, -150),
            Star(0.65f, 90).At(0, -150),
            Box("Third", 90, 90, third, missed).At(110, -150));
        // With no Skipped window, SolvedOrSkipped keeps this one active whatever IsSkipped says;
        // only the hint flag changes what it shows.
        return Won(ScreenStates.CompoundSuccessMessageBox, [onMade], made)
            .With(new SolvedOrSkipped { Solved = made, ThirdStar = third, MissedStar = missed });
    }

    /// <summary>
    /// The confetti has to go in before AfterTheLastMove, which moves the children present at that
    /// call into the face it hides during the pause.
    /// </summary>
    private static Node Won(string name, Node[] buttons, params ReadOnlySpan<Node> windows) =>
        MessageBox(name, [.. windows, Confetti()]).AfterTheLastMove().BackPresses(buttons).Sounding(Sounds.Cheer);

    private static Node Prize(Words title, out Node button, params ReadOnlySpan<Node> prize) =>
        Prize(title, Button(out button), prize);

    private static Node Prize(Words title, Node button, params ReadOnlySpan<Node> prize) =>
        Window(title, Halo(380, prize), button).From(nameof(MiniStatisticViewModel));

    private static Node Button(out Node button) =>
        TextButton("ContinueButton", Tone.Green, "Play.Continue").Runs(nameof(MiniStatisticViewModel.ExitCommand)).As(out button);

    private static Node Product() => Icon(Icons.Gift, 240).Named("Product").With(new SetCompoundImg()).Bobbing();

    private static Node Star(float delay, float size) => Icon(Icons.Star, size).PoppingIn(delay).Sounding(Sounds.Pop, delay);

    /// <summary>
    /// Unlike Star it pops in silently. The bulb scales with the slot: 85.5 wide at 190, 40.5 at
    /// 90.
    /// </summary>
    private static Node MissedStar(float delay, float size) => Box("Missed", size, size,
            Icon(Icons.Star, size).Tinted(Palette.Ink.WithAlpha(0.28f)),
            Icon(Icons.Hint, size * 0.45f).Turned(16))
        .PoppingIn(delay);
}
