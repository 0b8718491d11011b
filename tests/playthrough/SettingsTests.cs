/*
 * Drives the settings window by taps, as a player would, and reads the outcome from labels,
 * switches, badges, the log and the opened addresses. Where something must be kept, two games
 * share one temporary folder: the first is disposed before the second starts there, so what the
 * second shows has come from the folder. Which page buttons exist depends on the configuration
 * text given to Start.
 */
using Tessary.Caldrin;
using static Caldrin.Testing.GameDriver;
using static Caldrin.Testing.HouseSteps;

namespace Caldrin.Testing;

public class SettingsTests
{
    /// <summary>
    /// Passed to Start as configuration; a game started without it shows none of the rate, social
    /// and chat buttons.
    /// </summary>
    private const string Pages = """

        {
            "storePageUrl": "https://store.example/",
            "socialPageUrl": "https://social.example/",
            "chatCommunityUrl": "https://chat.example/",
        }
        """;

    /// <summary>
    /// Both rows start from the same language and the arrows go round a ring: next leads to
    /// Simplified Chinese, last wraps round to Traditional, and the room's header must follow.
    /// </summary>
    [Theory]
    [InlineData("NextLanguageButton", "简体中文", "客厅")]
    [InlineData("LastLanguageButton", "繁體中文", "客廳")]
    public void The_language_changes_at_once_fits_every_screen_and_is_kept_with_the_switches(
        string arrow,
        string language,
        string room)
    {
        using var folder = new TemporaryFolder();
        using (var game = StartAtLevel(7, folder.Path))
        {
            game.OpenRooms();
            game.Tap("CloseButton");
            game.Tap("SettingsButton");
            game.Look("settings");
            Assert.False(Shows("RateButton") || Shows("SocialButton") || Shows("ChatButton"));
            game.Tap("MusicSwitch");
            game.Tap(arrow);
            game.Look($"settings-{language}");
            Assert.Equal(language, TextOf("Language"));
            game.Tap("CloseButton");

            foreach (var place in new[] { "Levels", "Garden", "Skins", "PlayerLevel", "Free", "Rooms" })
            {
                game.Tap($"{place}Button");
                game.Look($"{place}-{language}".ToLowerInvariant());
                if (place == "Rooms")
                    Assert.Equal(room, TextOf("Header"));
                game.Tap("CloseButton");
            }
        }

        using var again = Start(folder.Path);
        again.Tap("SettingsButton");
        again.Run(0.5f);
        Assert.Equal(language, TextOf("Language"));
        // Music was tapped once in the first game and must come back off; effects was left alone
        // and must still be on, so saving one switch does not disturb the other.
        Assert.False(Shown("MusicSwitch").Single().Require<Toggle>().IsOn);
        Assert.True(Shown("EffectsSwitch").Single().Require<Toggle>().IsOn);
    }

    /// <summary>Every page of the settings, in each language, in the tallest and the widest shape that the screen takes.</summary>
    [Theory]
    [InlineData(420, 1000)]
    [InlineData(1200, 600)]
    public void The_settings_and_their_pages_fit_every_language_in_a_tall_and_a_wide_window(int width, int height)
    {
        using var folder = new TemporaryFolder();
        // Leaves a level 6 save in the folder, which the next Start opens with the pages
        // configured and the window resized.
        StartAtLevel(6, folder.Path).Dispose();
        using var game = Start(folder.Path, Pages, host => host.Resize(new(width, height)));
        game.Tap("SettingsButton");
        foreach (var language in new[] { "english", "simplified", "traditional" })
        {
            game.Look($"window/{width}x{height}-settings-{language}");
            var settings = Shown("Window").Single().Require<CanvasGroup>();
            game.Tap("RateButton");
            game.Look($"window/{width}x{height}-rate-{language}");
            // The settings window was looked up before the rate prompt opened, because here it is
            // faded out entirely beneath the prompt.
            Assert.Equal(0, settings.Alpha);
            game.Tap("LaterButton");
            game.UntilBox(ScreenStates.SetMessageBox);
            game.Tap("NextLanguageButton");
        }
    }

    [Fact]
    public void Buttons_vibrate_until_that_is_switched_off()
    {
        using var game = StartAtLevel(7);
        game.Tap("SettingsButton");
        Assert.Equal(1, Buzzes());

        game.Tap("VibrationSwitch");
        // Counted after the switch's own tap, so only the tap on the close button is judged.
        var before = Buzzes();
        game.Tap("CloseButton");
        Assert.Equal(before, Buzzes());

        int Buzzes() => game.Logged.Count(entry => entry.Message == "Vibrate 20 ms");
    }

    [Fact]
    public void Configured_pages_have_buttons_and_the_social_one_a_badge_until_it_is_visited()
    {
        using var folder = new TemporaryFolder();
        using (var first = StartAtLevel(6, folder.Path))
            Assert.False(Shows("SettingsButton/Face/Badges/Badge"));

        using var game = Start(folder.Path, Pages);
        game.Tap("SettingsButton");
        game.Look("settings-with-pages");
        Assert.True(Shows("SocialButton/Face/Badges/Badge"));
        game.Tap("SocialButton");
        game.Until(() => !Shows("SocialButton/Face/Badges/Badge"));
        game.Tap("ChatButton");
        game.Tap("RateButton");
        game.Look("rate-prompt");
        game.Tap("LikeButton");
        game.UntilBox(ScreenStates.SetMessageBox);
        // The rate button only opens the prompt, and the like button in it opens the store, which
        // is why that host comes last.
        Assert.Equal(
            ["social.example", "chat.example", "store.example"],
            game.Host.OpenedAddresses.Select(address => address.Host));
    }
}
