/*
 * Builds two message boxes as trees of nodes: the settings, and the question whether the player
 * likes the game. Nothing here keeps a setting or handles an answer; switches, labels and buttons
 * are tied by member name to GameSettingViewModel, which each window names as its source. The two
 * meet in the rate button among the links, which opens the second box by its screen state.
 * Configured addresses decide which links exist, and they are read while the settings window is
 * being built.
 */
using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>The switches, the language, and a button for each of the game's web pages that has an address.</summary>
public static class SettingsBox
{
    private const float LinkWidth = 700;
    private const float LinkHeight = 130;
    /// <summary>
    /// Wells are 60 wider than the link buttons, so a centred button stands in by 30 on each side.
    /// </summary>
    private const float WellWidth = 760;
    private const float SwitchWellHeight = 150;

    public static Node Build()
    {
        var window = Window("Settings.Title",
            [
                Setting("MusicSwitch", Icons.Music, "Settings.Music", nameof(GameSettingViewModel.SoundSwitch)),
                Setting("EffectsSwitch", Icons.Sound, "Settings.Effects", nameof(GameSettingViewModel.EffectSwitch)),
                Setting("VibrationSwitch", Icons.Vibration, "Settings.Vibration", nameof(GameSettingViewModel.VibrationSwitch)),
                LanguageChooser(),
                .. Links(),
                CloseButton().Runs(nameof(GameSettingViewModel.CloseCommand)),
            ])
            .From(nameof(GameSettingViewModel));
        // One group serves two places: it sits on the window, and MakesWayForBoxes gets the same
        // instance to fade. A second group there would leave the window unchanged.
        var fading = new CanvasGroup();
        return MessageBox(ScreenStates.SetMessageBox, window.With(fading))
            .With(new MakesWayForBoxes { window = fading, own = ScreenStates.SetMessageBox })
            .BackRuns(nameof(GameSettingViewModel.CloseCommand), window);
    }

    /// <summary>Asks whether the player likes the game, and leads to the store's page or to the community's.</summary>
    public static Node RatePrompt()
    {
        var window = Window("Settings.Rate",
                Halo(340, Icon(Icons.Heart, 220).Pulsing()),
                Paragraph("Settings.Enjoying"),
                TextButton("LikeButton", Tone.Green, "Settings.Like", LinkWidth).Runs(nameof(GameSettingViewModel.LikeCommand)),
                TextButton("NoLikeButton", Tone.Violet, "Settings.NoLike", LinkWidth, LinkHeight)
                    .Runs(nameof(GameSettingViewModel.NoLikeCommand)),
                LinkButton("LaterButton", "Reward.Later").Runs(nameof(GameSettingViewModel.LaterCommand)))
            .From(nameof(GameSettingViewModel));
        // The back key counts as "later", so leaving this way gives neither of the two answers.
        return MessageBox(ScreenStates.CommentTopBox, window).BackRuns(nameof(GameSettingViewModel.LaterCommand), window);
    }

    /// <summary>A switch in a well of its own, like the language under them, with its picture and name to its left.</summary>
    private static Node Setting(string name, string icon, Words words, string flagPath) => Well(WellWidth, SwitchWellHeight,
        Row(24, Icon(icon), Body(words, width: 360, size: 54, alignment: Alignment.Left), Switch(name, flagPath)));

    /// <summary>
    /// The arrows stand 290 to either side of the middle of a 760 wide well, 90 in from its edges.
    /// The name keeps a fixed width of 260, so a longer or shorter language name does not shift the
    /// row.
    /// </summary>
    private static Node LanguageChooser() => Well(WellWidth, 170,
        IconButton("LastLanguageButton", Icons.Back).At(-290, 0).Runs(nameof(GameSettingViewModel.LastLanguage)),
        Row(
            12,
            Icon(Icons.Globe, 80),
            Body(Bound(nameof(GameSettingViewModel.LanguageName)), width: 260, size: 54).Named("Language")),
        IconButton("NextLanguageButton", Icons.Next).At(290, 0).Runs(nameof(GameSettingViewModel.NextLanguage)));

    /// <summary>
    /// The spread in Build runs this to its end at once, so an address that changes later shows
    /// only in a newly built box.
    /// </summary>
    private static IEnumerable<Node> Links()
    {
        if (Config.Text("storePageUrl").Length > 0)
        {
            // The address only decides whether the button exists; a tap opens the question first.
            // The manager is looked up at the tap, and without one nothing happens.
            yield return Link("RateButton", Icons.Star, "Settings.Rate")
                .OnClick(() => MessageBoxManager.Instance?.Open(ScreenStates.CommentTopBox, ScreenStates.DummyMsgboxArgs));
        }

        if (Config.Text("socialPageUrl").Length > 0)
        {
            // The command belongs to FeedbackViewModel, so the button names its own source instead
            // of the window's.
            yield return Link("SocialButton", Icons.Heart, "Settings.Social")
                .OnFace(MainMenuScreen.BadgeFor(RedPointType.FBBtn))
                .From(nameof(FeedbackViewModel))
                .Runs(nameof(FeedbackViewModel.Facebook));
        }

        if (Config.Text("chatCommunityUrl").Length > 0)
            yield return Link("ChatButton", Icons.Chat, "Settings.Chat")
                .From(nameof(FeedbackViewModel))
                .Runs(nameof(FeedbackViewModel.Discord));
    }

    private static Node Link(string name, string icon, Words words) =>
        TextButton(name, Tone.Violet, Icon(icon), words, LinkWidth, LinkHeight);
}
