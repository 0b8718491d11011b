using Tessary.Caldrin;
using Tessary.Data;
using Tessary.Service;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>Losing, and the ways back from it.</summary>
public sealed class FirstLevelsTests
{
    [Fact]
    public void A_paid_revive_resumes_the_lost_map_once_whatever_else_is_tapped()
    {
        using var game = LoseSecondMap(level: 2);
        var before = Gold;

        game.Tap("ReviveGoldButton");
        game.Run(0.45f);
        game.Screenshot("game/play/revive-paid");
        Assert.Contains(Stage.Nodes(), node => node.Get<UIFlyItem>() is not null && node.IsActiveInScene);
        game.Back();
        game.UntilScreen(ScreenStates.GameMenu);

        Assert.Equal((before - ResultViewModel.RevivePrice, 1), (Gold, Map.ConfigIndex));
        game.WinLevel();
        game.ClearResult();
        game.CheckCounters();
    }

    [Fact]
    public void A_video_revives_for_nothing()
    {
        using var game = LoseSecondMap(level: 3);
        var before = Gold;

        game.Tap("ReviveVideoButton");
        game.UntilMiniGame();

        Assert.Equal((before, 1), (Gold, Map.ConfigIndex));
        game.WinLevel();
    }

    /// <summary>
    /// A retry tapped just as the ring reaches nought, as a click that a slow frame still carries to the button, is taken: the
    /// end of the time beat it to the panel, which took the player to the menu in place of the retry asked for.
    /// </summary>
    [Theory]
    [InlineData("ReviveVideoButton")]
    [InlineData("ReviveGoldButton")]
    public void A_retry_tapped_as_the_ring_reaches_nought_is_taken(string button)
    {
        using var game = LoseSecondMap(level: 3);
        var before = Gold;
        game.Until(() => Model<ResultViewModel>().DownTimeValue == "0", seconds: 10);
        game.Tap(button);
        game.UntilMiniGame();

        Assert.Equal(1, Map.ConfigIndex);
        Assert.Equal(button == "ReviveGoldButton" ? before - ResultViewModel.RevivePrice : before, Gold);
    }

    /// <summary>
    /// A video refused before it starts, tapped for late in the ring, leaves the panel up with its notice and the whole time
    /// to choose again: the seconds that were left would end the level under the notice.
    /// </summary>
    [Theory]
    [InlineData("not ready")]
    [InlineData("failed")]
    [InlineData("another on its way")]
    public void A_video_refused_late_in_the_ring_gives_the_time_back(string refusal)
    {
        using var game = LoseSecondMap(level: 3);
        var ads = new ScriptedAds
        {
            IsReady = refusal != "not ready",
            Outcome = refusal == "failed" ? AdsResult.Failed : null,
        };
        AdvertisementManager.Instance.UseProvider(ads);
        if (refusal == "another on its way")
            AdvertisementManager.Instance.Show("Other", AdsType.RewardedVideo, _ => { });
        game.Until(() => Model<ResultViewModel>().DownTimeValue == "1", seconds: 10);

        game.Tap("ReviveVideoButton");
        game.Run(0.5f);
        Assert.Equal(
            ("No video this time. Try again in a moment.", ResultViewModel.maxDownTime.ToString()),
            (TextOf("Toasts"), Model<ResultViewModel>().DownTimeValue));
        game.Run(ResultViewModel.maxDownTime - 1.5f);
        Assert.Equal(ScreenStates.FailPanel, GameDriver.Screen);

        // Once the other video has ended, the next tap shows one and it revives.
        ads.End(AdsResult.Skipped);
        (ads.IsReady, ads.Outcome) = (true, AdsResult.Finished);
        game.Tap("ReviveVideoButton");
        game.UntilMiniGame();
        Assert.Equal(1, Map.ConfigIndex);
    }

    /// <summary>A retry tapped where it is seen while the panel still springs in is taken, as it is once the panel is still.</summary>
    [Theory]
    [InlineData("ReviveGoldButton", 1)]
    [InlineData("ReviveGoldButton", 4)]
    [InlineData("ReviveGoldButton", 8)]
    [InlineData("ReviveGoldButton", 14)]
    [InlineData("ReviveVideoButton", 4)]
    public void A_retry_tapped_as_the_panel_springs_in_is_taken(string button, int frames)
    {
        using var game = StartAtLevel(4);
        Levels.OnSelectLevel(Levels.LevelItems[2]);
        game.Pick(0, CluesType.IsTrue);
        game.PlayMiniGame(wins: false);
        game.Until(() => Stage.Find(button) is { IsActiveInScene: true });
        var before = Gold;
        game.Step(frames);

        // A real click is held for a few frames, while the window still grows under it.
        game.Press(Harness.ScreenPointOf(Stage.Find(button)!));
        game.Step(6);
        game.Release();
        game.UntilMiniGame();

        var price = button == "ReviveGoldButton" ? ResultViewModel.RevivePrice : 0;
        Assert.Equal((before - price, 1), (Gold, Map.ConfigIndex));
    }

    /// <summary>
    /// Once a retry is granted, by coins that have flown or by a video that has ended, the panel fades out at once and is
    /// never seen over the map that has started again. The price's coins have all landed in the button by then, and until
    /// the map starts again the puzzle shows as it was, not darkened by the curtain that lifts off a new scene.
    /// </summary>
    [Theory]
    [InlineData("ReviveGoldButton", 2)]
    [InlineData("ReviveGoldButton", 3)]
    [InlineData("ReviveVideoButton", 3)]
    public void A_granted_retry_closes_the_panel_before_the_map_starts_again(string button, int level)
    {
        using var game = LoseSecondMap(level);
        var (lost, puzzle) = (GamePlayController.Instance!.curLevelCtr, GamePlayController.Instance.MiniGame);
        var panel = Stage.Find(ScreenStates.FailPanel)!;
        bool Shown() => panel.IsActiveInScene && panel.Get<CanvasGroup>()!.Alpha > 0;

        game.Tap(button);
        var (tapped, gone) = (Time.UnscaledElapsed, float.NaN);
        game.Until(() =>
        {
            var restarted = GamePlayController.Instance!.curLevelCtr is { } level && level != lost;
            if (!Shown() && float.IsNaN(gone))
                gone = Time.UnscaledElapsed - tapped;
            Assert.False(restarted && Shown(), "The panel is drawn over the map that has started again");
            if (!restarted && !Shown())
            {
                Assert.False(UIItemFlyManager.Instance!.IsFlying(UIItemFlyManager.TargetType.Gold), "Coins fly on after the panel");
                Assert.True(GamePlayController.Instance.MiniGame is null || GamePlayController.Instance.MiniGame == puzzle, "The lost puzzle is set going again before the new start");
                Assert.DoesNotContain(
                    Stage.Nodes(),
                    node => node is { Path: "Canvas/GameMenu/Level/Curtain", IsActiveInScene: true } && node.Require<Image>().Color.A > 0);
            }

            return restarted;
        }, seconds: 10);
        game.UntilMiniGame();
        Assert.False(Shown());

        // A paid retry starts the map again a second after it is granted; the panel takes a moment more to fade.
        if (button == "ReviveGoldButton")
            Assert.InRange(gone, 1, 1.5f);
    }

    /// <summary>
    /// A button acts on its release. A retry pressed while the last second shows, and let go just after the time is up, is
    /// still a retry, charged only when paid for; a press on nothing lets the time run out as before.
    /// </summary>
    [Theory]
    [InlineData("ReviveGoldButton", ResultViewModel.RevivePrice)]
    [InlineData("ReviveVideoButton", 0)]
    [InlineData("Scene", -1)]
    public void A_retry_pressed_as_the_time_runs_out_still_retries(string pressed, int price)
    {
        using var game = LoseSecondMap(level: 2);
        var before = Gold;
        game.Until(() => Model<ResultViewModel>().DownTimeValue == "1", seconds: 10);
        game.Run(0.9f);

        game.Press(Harness.ScreenPointOf(Stage.Find(pressed)!));
        game.Run(0.3f);
        game.Release();

        if (price < 0)
        {
            game.Await("PlayButton");
            Assert.Equal(before, Gold);
            return;
        }

        game.UntilMiniGame();
        Assert.Equal((before - price, 1), (Gold, Map.ConfigIndex));
    }

    [Fact]
    public void When_the_countdown_runs_out_the_level_is_given_up_and_can_be_begun_again()
    {
        using var game = LoseSecondMap(level: 2);

        // From its first frame it stands where the menu's notices do, under the title, not where the closing level's did,
        // over the foot of the screen and the menu's buttons.
        game.Until(() => ToastController.Instance!.ItemList.Count > 0, seconds: 10);
        Assert.True(
            Harness.ScreenPointOf(Stage.Find("Toasts")!.Find("Column")!).Y > Caldrin.Engine.Screen.Height * 2 / 3f,
            "the notice hangs under the title");
        game.Await("PlayButton");
        Assert.Equal("Time's up! Level 2 waits for you in the list of levels.", TextOf("Toasts"));
        game.Look("menu/time-up");

        // Long enough to be read by somebody who has just found themselves back on the menu.
        game.Run(3);
        Assert.Equal("Time's up! Level 2 waits for you in the list of levels.", TextOf("Toasts"));

        Assert.Null(GamePlayController.Instance!.curLevelCtr ?? (object?)GamePlayController.Instance.MiniGame);
        game.Play();
        game.UntilCards(0);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.2f)]
    [InlineData(5f)]
    [InlineData(12f)]
    public void The_back_key_leaves_nothing_of_a_level_running(float secondsAfterPick)
    {
        using var game = StartAtLevel(2);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.Run(secondsAfterPick);

        game.Back();
        game.Run(20);

        Assert.Equal((ScreenStates.MainMenu, ""), (GameDriver.Screen, Box));
        Assert.Null(GamePlayController.Instance!.curLevelCtr ?? (object?)GamePlayController.Instance.MiniGame);
        game.Play();
        game.WinLevel();
    }

    [Fact]
    public void With_the_book_finished_a_double_tap_on_Play_opens_the_first_level()
    {
        using var game = StartAtLevel(26);
        var play = Harness.ScreenPointOf(Stage.Find("PlayButton")!);
        Assert.Equal("Play again", TextOf("PlayButton"));

        game.Tap(play);
        game.Tap(play);

        game.UntilCards(0);
        Assert.Equal(1, GameDriver.Level.NestData.LevelID);
    }

    private static GameDriver LoseSecondMap(int level)
    {
        var game = StartAtLevel(4);
        Levels.OnSelectLevel(Levels.LevelItems[level - 1]);
        game.Pick(0, CluesType.IsTrue);
        game.PlayMiniGame(wins: false);
        game.Await("NoThanksButton");
        return game;
    }
}
