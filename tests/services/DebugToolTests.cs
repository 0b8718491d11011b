/*
 * Operates the debug components through their own windows and methods, then checks the effect on
 * the service, the clipboard or the log. The harness is a field because xUnit makes a new instance
 * of the class for each test, so no scene carries over to the next.
 */
namespace Caldrin.Services.Tests;

/// <summary>The components that a developer drops into a scene to try a service by hand.</summary>
public sealed class DebugToolTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_language_window_switches_the_language()
    {
        TapText(game.Add(new LocalizationDebug()), nameof(Language.CHT));

        Assert.Equal(Language.CHT, Localization.Instance.Language);
    }

    [Fact]
    public void The_clipboard_window_copies_what_is_typed_and_pastes_over_it()
    {
        var window = game.Add(new SystemUtilityDebug());
        game.Step();
        // The surplus "s" is there for Backspace to remove, which leaves "sofa" to be copied.
        game.Type("sofas");
        game.PressKey(Key.Backspace);
        TapText(window, "Copy");
        Assert.Equal("sofa", game.Host.Clipboard);

        game.Host.Clipboard = "cushion";
        TapText(window, "Paste");
        Assert.Equal("cushion", window.content);
    }

    [Fact]
    public void A_trial_reminder_is_delivered_after_its_minutes_and_a_later_one_takes_the_place_of_the_first()
    {
        game.Add(new GameNotificationsManager());
        var tool = game.Add(new NotificationTest());
        game.Step();
        tool.Send1MinutesNotifaction();
        tool.Send5MinutesNotifaction();

        // After 3 minutes the five-minute reminder is not yet due, and after 6 it is. The
        // one-minute reminder would have been due by the first round, so its absence from the log
        // shows that it was replaced.
        foreach (var isDue in new[] { false, true })
        {
            game.Host.Skip(TimeSpan.FromMinutes(3));
            game.Step(3);
            Assert.Equal(isDue, game.HasLogged("Delivered 5Min"));
        }

        Assert.False(game.HasLogged("Delivered 1Min"));
    }

    /// <summary>
    /// Steps first so that the panel has drawn its texts, and again afterwards so that the tap
    /// takes effect. Single throws unless exactly one text matches.
    /// </summary>
    private void TapText(ImmediatePanel panel, string text)
    {
        game.Step();
        game.Tap(panel.Texts.Single(each => each.Text == text).Area.Center);
        game.Step(2);
    }
}
