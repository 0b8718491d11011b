using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The boxes that end a won mini-game and lead back into its level.</summary>
public static class MiniGameBoxes
{
    public static Node[] Build() =>
    [
        Won(
            ScreenStates.MiniGameSuccessMessageBox,
            "Play.Solved",
            Star(0.25f, 190).At(-190, -30).Turned(16),
            Star(0.55f, 190).At(190, -30).Turned(-16),
            Star(0.4f, 270).At(0, 20)),
        Won(ScreenStates.CompoundSuccessMessageBox, "Play.Made", Product()),
    ];

    private static Node Won(string name, Words title, params ReadOnlySpan<Node> prize) => MessageBox(name,
            Window(title,
                    Halo(380, prize),
                    TextButton("ContinueButton", Tone.Green, "Play.Continue")
                        .Runs(nameof(MiniStatisticViewModel.ExitCommand))
                        .As(out var button))
                .From(nameof(MiniStatisticViewModel)),
            Confetti())
        .AfterTheLastMove()
        .BackPresses(button)
        .Sounding(Sounds.Cheer);

    private static Node Product() => Icon(Icons.Gift, 300).Named("Product").With(new SetCompoundImg()).Bobbing();

    private static Node Star(float delay, float size) => Icon(Icons.Star, size).PoppingIn(delay).Sounding(Sounds.Pop, delay);
}
