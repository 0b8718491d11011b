using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>The boxes that show only what their caller hands them.</summary>
public static class PlainBoxes
{
    public const string YesNo = "MessageBoxYesNoPanel";

    private const float AnswerWidth = 370;

    /// <summary>
    /// They use no text of the language tables, so they can speak before those are loaded. They ignore the back key, since
    /// either answer may quit the game.
    /// </summary>
    public static Node[] Questions() => [Question(ScreenStates.TipTextBox), Question(YesNo)];

    /// <summary>Offers what was found lying in a level, for a video.</summary>
    public static Node Pickup() => MessageBox(ScreenStates.GenericRewardMessageBox, Window("Reward.Title",
            Halo(400, Icon(Icons.CoinHeap2, 300).Bobbing()),
            Caption(Bound(nameof(MessageBoxViewModel.Count)), size: 84),
            VideoButton("YesButton", "Reward.GetIt").Runs(nameof(MessageBoxViewModel.YesCommand)),
            LinkButton("NoButton", "Result.NoThanks").Runs(nameof(MessageBoxViewModel.NoCommand))))
        .BackRuns(nameof(MessageBoxViewModel.NoCommand));

    private static Node Question(string name)
    {
        var window = Window(Bound(nameof(MessageBoxViewModel.TitleText)),
            Gap(4),
            Paragraph(Bound(nameof(MessageBoxViewModel.MessageText)), width: 760, size: 52),
            Gap(4),
            Row(28,
                TextButton("NoButton", Tone.Violet, Bound(nameof(MessageBoxViewModel.NoText)), AnswerWidth, height: 144)
                    .Runs(nameof(MessageBoxViewModel.NoCommand))
                    .HiddenWhen(nameof(MessageBoxViewModel.OnlyYesButton)),
                TextButton("YesButton", Tone.Green, Bound(nameof(MessageBoxViewModel.YesText)), AnswerWidth, height: 144)
                    .Runs(nameof(MessageBoxViewModel.YesCommand))));
        window.Find("Ribbon")!.AddChild(Icon(Icons.Chat, 110).At(0, 19).ShownIn(nameof(MessageBoxViewModel.TitleText), ""));
        return MessageBox(name, window).Sounding(Sounds.Question);
    }
}
