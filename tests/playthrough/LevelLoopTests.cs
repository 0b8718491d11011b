using System.Globalization;
using Tessary;
using Tessary.Caldrin;
using Tessary.Data;
using Tessary.LocalServer;
using Tessary.Service;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>The level's loop when a request fails, or a tap comes at an awkward moment.</summary>
public sealed class LevelLoopTests
{
    private static ResultViewModel Result => Model<ResultViewModel>();

    private static GamePlayController Loader => GamePlayController.Instance!;

    [Fact]
    public void A_refused_entry_does_not_block_the_next()
    {
        using var game = StartAtLevel(1);
        var level = Levels.LevelItems[0];
        level.NestData.LevelID = 999;
        Levels.OnSelectLevel(level);
        game.Run(1);
        game.ForgiveErrors("999");
        Assert.Equal(ScreenStates.MainMenu, GameDriver.Screen);

        level.NestData.LevelID = 1;
        game.Play();
    }

    /// <summary>
    /// A chapter's first level opens under the chapter's name, which gives way to the level's title within seconds and never
    /// lies over what anybody says meanwhile; the levels after it open under their own title alone.
    /// </summary>
    [Theory]
    [InlineData(1, "Maple Street")]
    [InlineData(6, "The Harbour")]
    [InlineData(11, "The Jail")]
    [InlineData(16, "The Snow Pass")]
    [InlineData(21, "The Castle")]
    [InlineData(7, "")]
    public void A_chapter_s_first_level_opens_under_the_chapter_s_name(int number, string heading)
    {
        const float Seconds = 5.5f, Shown = 0.9f, Seen = 0.05f;
        using var game = StartAtLevel(number);
        game.Play();
        static Node? Banner() => Stage.Find("Banner") is { IsActiveInScene: true } node ? node : null;
        static int TitlesShown() => Stage.Nodes().Count(node =>
            node is { Name: "LevelTitle", IsActiveInScene: true } && node.Require<Label>().Color.A * CanvasGroup.AlphaOf(node) > Shown);

        HashSet<string> named = [], covered = [];
        var titles = new HashSet<int>();
        for (var step = 0; step < Seconds * 10; step++)
        {
            game.Run(0.1f);
            if (Banner() is not { } banner || CanvasGroup.AlphaOf(banner) < Seen)
                continue;
            if (CanvasGroup.AlphaOf(banner) > Shown)
            {
                named.Add(string.Join(" ", banner.GetAllInChildren<Label>().Select(label => label.Text)));
                titles.Add(TitlesShown());
            }

            var area = GameDriver.ScreenAreaOf(banner);
            covered.UnionWith(Stage.Nodes()
                .Where(node => node is { Name: "SpeechBubble", IsActiveInScene: true } && SeenArea(node).Overlaps(area))
                .SelectMany(node => node.GetAllInChildren<Label>().Select(label => label.Text)));
            if (step == 15 && heading.Length > 0)
                game.Look($"play/chapter-heading-{number:00}", 0);
        }

        Assert.Equal(heading.Length > 0 ? [heading] : [], named);
        Assert.Equal(heading.Length > 0 ? [0] : [], titles);
        Assert.Empty(covered);
        Assert.Equal(1, TitlesShown());
    }

    /// <summary>
    /// The scene's last line, which asks its question, stands while the cards are up, so the player need not answer from
    /// the picture alone.
    /// </summary>
    [Theory]
    [InlineData(11, "He keeps jolting awake")]
    [InlineData(12, "We must stop him gently")]
    public void The_scene_s_last_line_stands_while_the_cards_are_up(int number, string line)
    {
        using var game = StartAtLevel(number);
        game.Play();
        game.UntilCards(0);
        game.Run(1);
        var said = Stage.Nodes()
            .Where(node => node is { Name: "SpeechBubble", IsActiveInScene: true })
            .SelectMany(node => node.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Contains(said, text => text.Contains(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// A start again after a wrong clue on the first map skips the opening, and with it the chapter's name; the skip is for
    /// that start alone, so the level entered again later from the menu opens as it did the first time.
    /// </summary>
    [Fact]
    public void A_chapter_s_name_is_not_shown_again_when_its_first_level_starts_again()
    {
        using var game = StartAtLevel(11);
        game.Play();
        game.Until(() => Stage.Find("Banner") is { IsActiveInScene: true });
        var first = GamePlayController.Instance!.curLevelCtr;
        game.Pick(0, CluesType.IsFalse);
        game.Await(() => GamePlayController.Instance!.curLevelCtr is { } again && again != first, "the level again");
        game.Run(1);
        Assert.False(Stage.Find("Banner")?.IsActiveInScene ?? false);

        game.Back();
        game.UntilScreen(ScreenStates.MainMenu);
        game.Play();
        game.Until(() => Stage.Find("Banner") is { IsActiveInScene: true }, seconds: 3, "the chapter's name on a later entry");
    }

    /// <summary>Where a widget lies on the screen, whether on a canvas or, as a speaker's bubble, in the scene.</summary>
    private static Rect SeenArea(Node node)
    {
        if (node.Require<UiRect>().Camera is not null)
            return GameDriver.ScreenAreaOf(node);
        var (rect, camera) = (node.Require<UiRect>(), Stage.FindAll<Camera>()
            .Where(each => Layers.Contains(each.CullingMask, node.Layer))
            .MaxBy(each => each.Depth)!);
        Vector2 At(Vector2 local) => camera.WorldToScreen(node.PointToWorld(local.WithZ(0))).XY();
        return Rect.FromCorners(At(rect.Area.Min), At(rect.Area.Max));
    }

    [Fact]
    public void Back_is_refused_before_a_restart_and_calls_off_a_result_that_is_due()
    {
        using var game = StartAtLevel(1);
        game.Play();
        game.Pick(0, CluesType.IsFalse);
        game.Until(() => Map.ClueState == ClueState.No);
        game.Back();
        Assert.Equal(ScreenStates.GameMenu, GameDriver.Screen);

        game.Until(() => Map.ClueState == ClueState.None || Harness.Reachable("PosterCloseButton") is not null);
        game.Pick(0, CluesType.IsTrue);
        game.Pick(1, CluesType.IsFalse);
        game.Until(() => Map.ClueState == ClueState.No);
        game.Back();
        game.Run(2);
        Assert.Equal(ScreenStates.MainMenu, GameDriver.Screen);
    }

    [Fact]
    public void Back_calls_off_a_mini_game_that_is_still_loading()
    {
        using var game = StartAtLevel(2);
        game.Play();
        game.UntilCards(0);

        GameDataMgr.instance!.LoadMiniGame(underCanvas: false, "MiniGames/Trapdoor", index: 1, activeTip: true);
        Levels.BackMainUICommand.Execute();
        game.Run(1);

        Assert.Null(Loader.MiniGame);
        Assert.Empty(GameDataMgr.instance.normalRoot.Children);
    }

    [Fact]
    public void A_mini_game_stands_still_behind_its_skip_video_and_has_only_one_outcome()
    {
        using var game = StartAtLevel(2);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        game.Tap("SkipButton");
        var before = Time.Elapsed;
        game.Run(1);
        Assert.Equal(before, Time.Elapsed);

        MiniGameOutcome.Lose();
        MiniGameOutcome.Win();
        game.Run(3);

        Assert.Equal((ScreenStates.FailPanel, "", 1f), (GameDriver.Screen, Box, Time.Scale));
    }

    /// <summary>
    /// Every pick after a level's first map, whose wrong clue loses the level: level 4 ends with the vase on Tom's head, level
    /// 1 with Jane chased off by the dog, and level 25 with Jane dropped from the King's hoard.
    /// </summary>
    [Theory]
    [InlineData(4, 2, "CaughtTom")]
    [InlineData(1, 1, "ChasedJane")]
    [InlineData(25, 2, "CaughtJane")]
    public void The_failure_panel_of_a_pick_shows_who_was_hurt(int level, int map, string shown)
    {
        using var game = AtMap(level, map);
        game.Pick(map, CluesType.IsFalse);
        game.Await("NoThanksButton");
        game.Run(0.5f);
        game.Screenshot($"levels/{level:00}-failure-panel-of-a-pick");

        string[] figures = ["Caught", "Chased", "Unhurt"];
        var caught = Stage.Nodes().Where(
            node => node.IsActiveInScene && figures.Any(figure => node.Name.StartsWith(figure, StringComparison.Ordinal)));
        Assert.Equal([shown], caught.Select(node => node.Name));
    }

    /// <summary>
    /// A scene watched a moment ago is not played through again: after a wrong first pick, and after a free retry at the map
    /// where a level was lost, the cards come back a second or two after the level begins again, with everybody where the
    /// whole scene left them. Level 18's scene is among the longest, level 21 has an opening before it, level 1's second map
    /// is taken up again after a retry.
    /// </summary>
    [Theory]
    [InlineData(18, 0)]
    [InlineData(21, 0)]
    [InlineData(1, 1)]
    public void A_scene_just_watched_gives_the_cards_back_within_seconds(int number, int map)
    {
        const float Longest = 2.6f, Near = 0.05f;
        using var game = AtMap(number, map);
        game.UntilCards(map);
        var before = Places();
        var first = Loader.curLevelCtr;
        game.Pick(map, CluesType.IsFalse);
        if (map > 0)
        {
            game.AwaitAndTap("ReviveVideoButton");
            game.Until(() => Stage.Find<Poster>() is null, what: "the video's end");
        }

        game.Await(() => Loader.curLevelCtr is { } again && again != first, "the level again");
        var begun = Time.Elapsed;
        game.UntilCards(map);
        var seconds = Time.Elapsed - begun;
        Assert.True(seconds < Longest, $"the cards came back {seconds:0.0} s after the level began again");

        var after = Places();
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, place => Assert.True(
            Vector2.Distance(place.Value, after[place.Key]) < Near, $"{place.Key} stands at {after[place.Key]}, not {place.Value}"));
        game.Screenshot($"levels/{number:00}-cards-again-at-once");

        Dictionary<string, Vector2> Places() => Framing.People(Loader.curLevelCtr!.Node.Find($"Content/Set {map + 1}")!)
            .ToDictionary(person => person.Node.Name, person => person.Node.Position2D);
    }

    /// <summary>A level started and played through its maps before that one, each won.</summary>
    private static GameDriver AtMap(int level, int map)
    {
        var game = StartAtLevel(level);
        game.Play();
        for (var won = 0; won < map; won++)
            game.WinMap(won);
        return game;
    }

    /// <summary>
    /// A puzzle lost late still brings the failure panel, its offers in sight while its count has seconds to run: Bridge's
    /// plank, which walks Jane into the bough and leaves her dazed until her time runs out, and Bonk's tangle, which catches
    /// on the roof and breaks up before the loss is told.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "Bridge-lost-in-the-bough")]
    [InlineData(3, 1, "Bonk-lost-with-a-tangle")]
    public void A_puzzle_lost_late_shows_the_failure_panel_with_time_to_take_its_offer(int level, int map, string run)
    {
        using var game = AtMap(level, map);
        game.UntilMiniGame();
        game.Run(1.5f);
        PuzzleRun.All.Single(each => each.Name == run).Play(game);
        game.Await("ReviveGoldButton");

        Assert.Equal(ScreenStates.FailPanel, GameDriver.Screen);
        Assert.NotNull(Harness.Reachable("NoThanksButton"));
        Assert.True(int.Parse(Result.DownTimeValue, CultureInfo.InvariantCulture) >= 4, $"the count shows {Result.DownTimeValue}");
    }

    /// <summary>
    /// From the frame a result panel opens, each of its buttons that can be seen at all takes a tap where it is drawn, even
    /// while the panel still springs open: a button shown before it takes the pointer would lose the player's first tap.
    /// </summary>
    [Theory]
    [InlineData(true, "HomeButton", "NextButton", "ReplayButton")]
    [InlineData(false, "ReviveGoldButton", "ReviveVideoButton", "NoThanksButton")]
    public void A_result_panel_s_buttons_take_a_tap_from_the_first_frame_they_are_seen(bool wins, params string[] buttons)
    {
        using var game = StartAtLevel(4);
        game.Play();
        game.WinMap(0);
        game.WinMap(1);
        game.Pick(2, wins ? CluesType.IsTrue : CluesType.IsFalse);
        var panel = wins ? ScreenStates.SuccessPanel : ScreenStates.FailPanel;
        game.Until(() => GameDriver.Screen == panel, what: panel);

        var seen = new HashSet<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            foreach (var button in Stage.Nodes().Where(node => buttons.Contains(node.Name) && node.IsActiveInScene))
            {
                if (CanvasGroup.AlphaOf(button) <= 0)
                    continue;
                seen.Add(button.Name);
                Assert.True(Harness.IsReachable(button), $"{button.Name} is seen at frame {frame} but takes no tap");
            }

            game.Step();
        }

        Assert.Equal(buttons.Order(), seen.Order());
    }

    /// <summary>
    /// A level comes into sight dimmed, never from a bare screen of ink: as it is entered from the menu and as it begins
    /// again after a wrong first clue, when its first pictures may take a while to draw.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void A_level_entered_or_begun_again_shows_its_scene_from_its_first_frame(int level)
    {
        using var game = StartAtLevel(level);
        var curtains = game.Add(new CurtainWatch());
        game.Play();
        game.Pick(0, CluesType.IsFalse);
        game.Await(() => !Map.EnableSelection, "the level begins again");
        game.UntilCards(0);

        Assert.Equal(2, curtains.First.Count);
        Assert.All(curtains.First, alpha => Assert.True(alpha < 0.9f, $"the level came into sight behind a curtain of {alpha}"));
    }

    /// <summary>
    /// A right card's tick is seen over its own outcome, in full light, and the cards are gone before the scene darkens and
    /// the next map's set comes into sight, by way of a dip that never hides the scene entirely.
    /// </summary>
    [Theory]
    [InlineData(CluesType.IsTrue)]
    [InlineData(CluesType.IsAds)]
    public void A_right_card_s_tick_shows_on_its_outcome_and_the_cards_leave_before_the_next_scene(CluesType kind)
    {
        using var game = StartAtLevel(4);
        game.Play();
        game.Pick(0, kind);
        game.Until(() => Map.ClueState == ClueState.Yes);
        var frames = new List<(bool Tick, bool Cards, bool NextSet, float Curtain)>();
        for (var frame = 0; frame < 120; frame++)
        {
            var level = GamePlayController.Instance!.curLevelCtr!.Node;
            frames.Add((
                Stage.Nodes().Any(node => node.Name == "VerdictYes" && node.IsActiveInScene),
                Stage.Nodes().Any(node => node.Name == "Cards" && node.IsActiveInScene),
                level.Find("Content/Set 2")!.IsActiveInScene,
                level.Find("Curtain")!.Get<SpriteRenderer>()!.Color.A));
            game.Step();
        }

        Assert.Contains(frames, seen => seen.Tick && !seen.NextSet);
        Assert.DoesNotContain(frames, seen => seen.Cards && seen.NextSet);
        Assert.All(frames.Where(seen => seen.Cards), seen => Assert.True(seen.Curtain < 0.05f, $"the cards stand over a curtain of {seen.Curtain}"));
        Assert.Contains(frames, seen => seen.NextSet);
        Assert.All(frames, seen => Assert.True(seen.Curtain < 0.9f, $"a curtain of {seen.Curtain} hides the scene"));
    }

    /// <summary>
    /// When the cards come back after a wrong pick, the one tried is marked, until its map is answered rightly, and can still be
    /// picked.
    /// </summary>
    [Fact]
    public void A_wrong_card_is_marked_as_tried_when_the_cards_come_back()
    {
        using var game = StartAtLevel(4);
        game.Play();
        game.Pick(0, CluesType.IsFalse);
        game.Await(() => !Map.EnableSelection, "the level begins again");
        game.UntilCards(0);
        game.Run(1);
        string[] Marked() => [.. Stage.Nodes()
            .Where(node => node.Name == "Tried" && node.IsActiveInScene)
            .Select(node => node.GetInParents<Button>()!.Node.Name)];

        var wrong = Map.ClueItemModels.First(clue => clue.NestData.type == CluesType.IsFalse).IconName;
        Assert.Equal([wrong], Marked());
        game.Screenshot("levels/04-a-tried-card");

        // The mark only remembers: a new try forgets the pick, so the card plays its outcome again when picked.
        game.Pick(0, CluesType.IsFalse);
        game.Await(() => !Map.EnableSelection, "the level begins again");
        game.UntilCards(0);
        Assert.Equal([wrong], Marked());

        game.Pick(0, CluesType.IsTrue);
        game.Until(() => Map.ConfigIndex == 1);
        Assert.All(Level.SubLevelItems[0].ClueItemModels, clue => Assert.False(clue.IsTried));
    }

    /// <summary>The free retry of a lost puzzle shows its video, and then the same map again, not the home screen.</summary>
    [Fact]
    public void A_free_revive_after_a_lost_puzzle_shows_its_video_and_tries_the_puzzle_again()
    {
        using var game = StartAtLevel(7);
        game.Play();
        var map = 0;
        while (Level.SubLevelItems[map].ClueItemModels is not [{ IsMiniGame: true }])
            game.WinMap(map++);
        game.PlayMiniGame(wins: false);
        game.AwaitAndTap("ReviveVideoButton");
        game.Run(0.3f);
        Assert.NotNull(Stage.Find<Poster>());

        game.Until(() => Stage.Find<Poster>() is null, what: "the video's end");
        game.Run(1);
        Assert.Equal((ScreenStates.GameMenu, 7, map), (GameDriver.Screen, Level.NestData.LevelID, Map.ConfigIndex));
        game.UntilMiniGame();
    }

    /// <summary>
    /// A video that cannot be shown, or that fails, says so in words, whichever offer asked for it: the skip of a puzzle and
    /// the free retry after it is lost. On the failure panel the words stand under the window, clear of its offers.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_cannot_be_shown_says_so(bool isReady)
    {
        const string Refused = "No video this time. Try again in a moment.";
        using var game = StartAtLevel(7);
        AdvertisementManager.Instance.UseProvider(new ScriptedAds { IsReady = isReady, Outcome = AdsResult.Failed });
        game.Play();
        var map = 0;
        while (Level.SubLevelItems[map].ClueItemModels is not [{ IsMiniGame: true }])
            game.WinMap(map++);
        game.UntilMiniGame();
        game.Run(1);
        game.Tap("SkipButton");
        game.Run(0.5f);
        Assert.Equal((Refused, true), (TextOf("Toasts"), MiniGameOutcome.IsOpen));
        game.Screenshot($"levels/07-skip-refused-{(isReady ? "failed" : "not-ready")}");

        // Just above the puzzle's goal at the bottom, not under the title, where it would cover the top of the scene.
        var words = Stage.Find("Toasts")!.GetAllInChildren<Label>().Single(label => label.Text == Refused).Node;
        var (skipNotice, goal) = (ScreenAreaOf(words), ScreenAreaOf(Stage.Find("Goal")!));
        Assert.InRange(skipNotice.Min.Y - goal.Max.Y, 0, 80);
        Assert.True(skipNotice.Max.Y < Caldrin.Engine.Screen.Height / 3, "The notice covers the top of the puzzle's scene");

        game.Run(4);
        game.PlayMiniGame(wins: false);
        game.AwaitAndTap("ReviveVideoButton");
        game.Run(0.5f);
        game.Screenshot($"levels/07-video-refused-{(isReady ? "failed" : "not-ready")}");
        Assert.Equal(Refused, TextOf("Toasts"));
        var notice = Stage.Find("Toasts")!.GetAllInChildren<Label>().Single(label => label.Text == Refused).Node;
        Assert.False(ScreenAreaOf(notice).Overlaps(ScreenAreaOf(Stage.Find("Window")!)), "The notice covers the failure panel");

        // The lost puzzle waits under the panel, whose count goes on, and a paid retry still plays it again.
        game.Run(1);
        Assert.Equal(ScreenStates.FailPanel, GameDriver.Screen);
        game.Tap("ReviveGoldButton");
        game.UntilMiniGame();
        Assert.Equal(ScreenStates.GameMenu, GameDriver.Screen);
    }

    [Fact]
    public void A_paid_revive_shuts_out_the_video_and_its_coins_are_gone_at_the_next_loss()
    {
        using var game = StartAtLevel(4);
        Levels.OnSelectLevel(Levels.LevelItems[0]);
        game.Pick(0, CluesType.IsTrue);
        game.Pick(1, CluesType.IsFalse);
        game.Await("ReviveGoldButton");
        Assert.NotEqual(Caldrin.Content.Palette.Coral, Stage.Find("ReviveGoldButton")!.GetInChildren<Label>()!.Color);
        Assert.Equal(1, Stage.Find("ReviveGoldButton")!.Get<CanvasGroup>()!.Alpha);
        game.AwaitAndTap("ReviveGoldButton");
        game.Tap("ReviveVideoButton");
        game.Run(0.3f);
        Assert.True(Result.IsShowCostEff);
        Assert.Null(Stage.Find("Poster"));

        game.Pick(1, CluesType.IsFalse);
        game.UntilScreen(ScreenStates.FailPanel);
        Assert.False(Result.IsShowCostEff);
    }

    /// <summary>
    /// The win panel stays whole and in use while its treasure waits among its earnings; the treasure comes up when the
    /// player taps its chest, after which the panel is there again with every way off it, or goes to leave the panel, which
    /// then goes the way chosen once the treasure is taken along, without the panel coming back to be left again.
    /// </summary>
    [Theory]
    [InlineData(7, false, "NextButton")]
    [InlineData(25, false, "WonChest")]
    [InlineData(25, true, "HomeButton")]
    public void The_win_panel_is_seen_whole_and_its_treasure_comes_when_the_player_asks(int level, bool skipsThePuzzle, string way)
    {
        using var game = StartAtLevel(level);
        game.Play();
        if (skipsThePuzzle)
        {
            game.WinMap(0);
            game.AwaitAndTap("SkipButton");
            game.AwaitAndTap("ContinueButton");
            game.UntilCards(2);
        }

        game.WinLevel();
        game.UntilBox(ScreenStates.GetAssetBox);
        game.Run(5);
        Assert.Equal(1, CanvasGroup.AlphaOf(Stage.Find("NextButton")!));
        Assert.False(Stage.Find("SendHomeButton")?.IsActiveInScene ?? false);
        Assert.True(Harness.IsReachable(Stage.Find("WonChest")!));

        game.Tap(way);
        AwaitTreasureAfterTheCoins(game);
        game.Tap("SendHomeButton");
        game.Until(() => Result.GetAssetFlyDone);
        game.Run(1);
        Assert.Null(Stage.Find("WonChest"));
        if (way == "WonChest")
        {
            Assert.Equal((ScreenStates.SuccessPanel, 1f), (GameDriver.Screen, CanvasGroup.AlphaOf(Stage.Find("NextButton")!)));
            return;
        }

        // Level 25 completes an outfit too, which comes next.
        game.Run(0.5f);
        if (Harness.Reachable("DeclineButton") is { } decline)
            game.Tap(decline);
        game.Await(() => GameDriver.Screen != ScreenStates.SuccessPanel, "the way the player chose");
    }

    /// <summary>A boss level's diamonds are doubled with its coins, and the panel then shows both as paid.</summary>
    [Fact]
    public void Doubling_a_boss_win_shows_its_diamonds_doubled_too()
    {
        using var game = StartAtLevel(5);
        game.Play();
        game.WinLevel();
        game.UntilBox(ScreenStates.GetAssetBox);
        game.Run(3);
        var (diamonds, shown) = (Saved.Diamond, Result.AddBossDiamondCount);

        game.AwaitAndTap("DoubleButton");
        game.Until(() => Saved.Diamond > diamonds, seconds: 10);
        game.Run(1);

        Assert.Equal($"{2 * int.Parse(shown, CultureInfo.InvariantCulture)}", Result.AddBossDiamondCount);
    }

    /// <summary>A chest that holds what the level's story has just won back says so; one that holds something else keeps it secret.</summary>
    [Theory]
    [InlineData(2, "Granny's teapot is packed in here to keep it safe. Open it from the list of levels. It goes in the living room.")]
    [InlineData(5, "Our cuckoo clock is packed in here to keep it safe. Open it from the list of levels. It goes in the living room.")]
    [InlineData(22, "Tom's teddy is packed in here to keep it safe. Open it from the list of levels. It goes in the bedroom.")]
    [InlineData(25, "The King's spare crown is packed in here to keep it safe. Open it from the list of levels. It goes in the bedroom.")]
    [InlineData(12, "Who knows what's inside?")]
    public void The_treasure_box_says_what_its_chest_holds_when_the_story_won_it_back(int level, string words)
    {
        using var game = StartAtLevel(level);
        game.Play();
        game.WinLevel();
        game.UntilBox(ScreenStates.GetAssetBox);
        game.AwaitAndTap("WonChest");
        AwaitTreasureAfterTheCoins(game);
        game.Look($"play/treasure-words-{level:00}", 0.5f);

        var texts = Stage.Find(ScreenStates.GetAssetBox)!.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(texts, text => text.StartsWith(words, StringComparison.Ordinal));
    }

    /// <summary>
    /// The chest among a win's earnings says what it is for in words of the panel, whole in each language; once its treasure
    /// has gone home, which shows the treasure itself in its place, it has nothing left to say. The earnings stay inside
    /// their well, a chapter's doubled coins and diamonds with the chest too.
    /// </summary>
    [Theory]
    [InlineData(2, "Teapot")]
    [InlineData(25, "Crown")]
    public void The_win_panel_s_chest_says_that_a_tap_shows_it_in_every_language(int level, string treasure)
    {
        using var game = StartAtLevel(level);
        game.Play();
        game.WinLevel();
        game.UntilBox(ScreenStates.GetAssetBox);
        game.Run(3);
        foreach (var (language, words) in new[] { (Language.ENU, "Tap to see"), (Language.CHS, "点我看看"), (Language.CHT, "點我看看") })
        {
            Localization.Instance.SetLanguage(language);
            game.Look($"play/win-chest-{level}-{language}");
            Assert.Contains(words, Said());
            AssertInTheWell();
        }

        Localization.Instance.SetLanguage(Language.ENU);
        game.AwaitAndTap("DoubleButton");
        game.Until(() => DatabaseService.Instance.inventoryDoc.TreasureAssetMessages[treasure].TreasureAssetState == TreasureAssetState.Own);
        game.Run(3);
        game.Look($"play/win-chest-{level}-home");
        Assert.Empty(Said());
        AssertInTheWell();

        static IEnumerable<string> Said() =>
            Stage.Find("WonChest")!.GetAllInChildren<Label>().Where(label => label.Node.IsActiveInScene).Select(label => label.Text);

        static void AssertInTheWell()
        {
            var row = Stage.Find("WonChest")!.Parent!.Require<UiRect>().WorldArea;
            var well = Stage.Find("WonChest")!.Parent!.Parent!.Require<UiRect>().WorldArea;
            Assert.True(row.Left >= well.Left && row.Right <= well.Right, $"the earnings at {row} leave their well at {well}");
        }
    }

    /// <summary>Next, tapped where it is seen while the win panel still springs open, is taken as it is once the panel is still.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(14)]
    [InlineData(24)]
    public void Next_tapped_as_the_win_panel_springs_open_is_taken(int frames)
    {
        using var game = StartAtLevel(3);
        game.Play();
        game.WinLevel();
        game.Until(() => Stage.Find("NextButton") is { IsActiveInScene: true });
        game.Step(frames);

        // A real click is held for a few frames, while the window still grows under it.
        game.Press(Harness.ScreenPointOf(Stage.Find("NextButton")!));
        game.Step(6);
        game.Release();
        game.Await(() => Levels.CurrentLevel is { NestData.LevelID: 4 }, "level 4");
    }

    /// <summary>
    /// The win's coins, still in the air when the player leaves the panel at once, end there: none flies on over the next
    /// screen or brings up the level's purse, and the counter then shows what the server holds.
    /// </summary>
    [Theory]
    [InlineData("NextButton")]
    [InlineData("HomeButton")]
    public void Coins_in_the_air_end_with_the_win_panel(string way)
    {
        using var game = StartAtLevel(3);
        game.Play();
        game.WinLevel();
        game.Until(() => UIItemFlyManager.Instance!.IsFlying(UIItemFlyManager.TargetType.Gold), what: "the coins in the air");
        game.Tap(way);
        game.Until(() => GameDriver.Screen != ScreenStates.SuccessPanel, what: "the panel left");
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.False(UIItemFlyManager.Instance!.IsFlying(UIItemFlyManager.TargetType.Gold), $"coins in the air at frame {frame}");
            Assert.False(Stage.Find(Caldrin.Content.LevelPurse.Name)?.IsActiveInScene ?? false, $"the purse at frame {frame}");
            game.Step();
        }

        if (way == "NextButton")
        {
            game.Back();
            game.UntilScreen(ScreenStates.MainMenu);
        }

        game.CheckCounters();
    }

    /// <summary>
    /// Doubling the win's rewards takes its treasure home as well, and its box then says so, naming it as the middle of a
    /// sentence does.
    /// </summary>
    [Theory]
    [InlineData(2, "Teapot", "Doubling the win took Granny's teapot home at once. You'll find it in the living room.")]
    [InlineData(7, "Ship", "Doubling the win took Tom's ship in a bottle home at once.")]
    public void A_treasure_that_the_doubled_rewards_took_home_is_said_to_be_there(int level, string treasure, string said)
    {
        using var game = StartAtLevel(level);
        game.Play();
        game.WinLevel();
        game.UntilBox(ScreenStates.GetAssetBox);
        game.AwaitAndTap("DoubleButton");
        game.Until(() => DatabaseService.Instance.inventoryDoc.TreasureAssetMessages[treasure].TreasureAssetState == TreasureAssetState.Own);

        game.Run(3);

        // Its chest among the earnings is the teapot now, with no "!" that promises something still to open.
        Assert.False(Stage.Find("WonChest")!.FindInTree("Badge", includeInactive: false) is not null, "the teapot still wears a \"!\"");
        game.AwaitAndTap("WonChest");
        game.Await("SendHomeButton");
        game.Look($"play/treasure-doubled-{level}", 1);
        var box = Stage.Find(ScreenStates.GetAssetBox)!;
        var texts = box.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(texts, text => text.StartsWith(said, StringComparison.Ordinal));
        Assert.DoesNotContain(texts, text => text.Contains("list of levels", StringComparison.Ordinal));

        // It shows the treasure that it speaks of, not a shut chest, and asks nobody to take along what is already home.
        var pictures = box.GetAllInChildren<Image>().Where(image => image.Node.IsActiveInScene).Select(image => image.Sprite?.Name).ToList();
        Assert.Contains(pictures, name => name?.Contains(treasure, StringComparison.OrdinalIgnoreCase) == true);
        Assert.DoesNotContain(pictures, name => name?.Contains("baoxiang", StringComparison.Ordinal) == true);
        Assert.Equal("OK", TextOf("SendHomeButton"));
    }

    [Fact]
    public void After_a_chapter_the_treasure_and_the_outfit_wait_for_the_win_to_be_left_and_Next_goes_on_by_way_of_the_ending()
    {
        using var game = StartAtLevel(5);
        game.Play();
        game.WinLevel();
        game.UntilBox(ScreenStates.GetAssetBox);

        // The bar fills up to the outfit it has won, and the win stays in view as long as the player looks at it.
        game.Run(8);
        Assert.Equal((1, 1f, "Jane_2"), (CanvasGroup.AlphaOf(Stage.Find("NextButton")!), Result.SkinProgress, Result.TomShadow));
        Assert.False(Stage.Find("SendHomeButton")?.IsActiveInScene ?? false);
        game.Look("play/chapter-won");
        game.CheckCounters();

        // Every gain is drawn as one of its currency, at one size, whatever the amount.
        var gains = Stage.Nodes()
            .Where(node => node is { Name: "Amount", IsActiveInScene: true } && node.Path.Contains(ScreenStates.SuccessPanel))
            .Select(node => node.GetInChildren<Image>()!)
            .Select(icon => (icon.Sprite?.Name, icon.Node.Require<UiRect>().SizeDelta))
            .ToList();
        Assert.Equal(2, gains.Count);
        Assert.Equal(gains[0].SizeDelta, gains[1].SizeDelta);
        Assert.EndsWith("diamond", gains[1].Name);

        // Next brings the treasure first, under one light shade in place of two dark ones, and then goes on to the outfit,
        // with no second look at the win panel to leave again.
        game.Tap("NextButton");
        AwaitTreasureAfterTheCoins(game);
        game.Look("play/treasure-after-the-win", 0.5f);
        Assert.True(ShadesSurround.Combined.A < 0.6f);
        var counted = TextOf(Caldrin.Content.HeadPanel.Gold);
        game.Tap("SendHomeButton");
        game.Until(() => Result.GetAssetFlyDone);
        Assert.Equal(counted, TextOf(Caldrin.Content.HeadPanel.Gold));
        game.UntilBox(ScreenStates.GetRewardMessageBox);
        Assert.DoesNotContain(ScreenStates.GetAssetBox, MessageBoxManager.Instance!.MsgboxNameStack.ToList());
        game.Tap("DeclineButton");
        game.Run(1);
        Assert.True(Loader.curLevelCtr!.endObj!.IsActiveInScene);

        // From the ending the next chapter begins, as Next begins any level, without the menu showing while it loads.
        List<string> seen = [];
        game.Await(
            () =>
            {
                seen.Add(GameDriver.Screen);
                return GameDriver.Screen == ScreenStates.GameMenu && GameDriver.Level.NestData.LevelID == 6;
            },
            "the next chapter");
        Assert.Equal([ScreenStates.GameMenu], seen.Distinct());
    }

    /// <summary>Home after a chapter's last level leads by way of the ending to the menu, the one place without a level.</summary>
    [Fact]
    public void Home_after_a_chapter_goes_by_way_of_the_ending_to_the_menu()
    {
        using var game = StartAtLevel(5);
        game.Play();
        game.WinLevel();
        game.AwaitAndTap("HomeButton");
        AwaitTreasureAfterTheCoins(game);
        game.Tap("SendHomeButton");
        game.Until(() => Result.GetAssetFlyDone);
        game.UntilBox(ScreenStates.GetRewardMessageBox);
        game.Tap("DeclineButton");
        game.Await(() => Loader.curLevelCtr?.endObj?.IsActiveInScene ?? false, "the ending");
        game.Await(() => GameDriver.Screen == ScreenStates.MainMenu && Loader.curLevelCtr is null, "the menu");
    }

    /// <summary>
    /// Once asked for, the treasure shows itself only once every coin and diamond of the win has landed and the counters have
    /// counted them, and only once the win panel has given way: the two are never seen one over the other.
    /// </summary>
    private static void AwaitTreasureAfterTheCoins(GameDriver game)
    {
        var treasure = () => Stage.Find("SendHomeButton") is { IsActiveInScene: true } button ? CanvasGroup.AlphaOf(button) : 0;
        game.Await(() => treasure() > 0, "the treasure");
        Assert.True(Result.LevelSuccessGoldFlyDone && Result.LevelSuccessDiamondFlyDone);
        Assert.DoesNotContain(
            UIItemFlyManager.Instance!.flyItemParent.Children,
            icon => icon.Get<UIFlyItem>() is { IsRunning: true, FlyState: not UIFlyItem.FlyStateType.None });
        Assert.Equal(0, CanvasGroup.AlphaOf(Stage.Find("NextButton")!));
        game.Run(1);
        Assert.Equal(1, treasure());
        Assert.Equal(($"{Saved.Gold:N0}", $"{Saved.Diamond:N0}"), (TextOf(Caldrin.Content.HeadPanel.Gold), TextOf(Caldrin.Content.HeadPanel.Diamonds)));
    }

    [Theory]
    [InlineData("YesButton", false)]
    [InlineData("NoButton", true)]
    public void A_pickup_goes_only_for_its_own_video(string answer, bool stays)
    {
        using var game = StartAtLevel(4);
        var pickup = game.Add(new CollectableItem { adCategory = AdCategory.FreeGold });
        pickup.OnClick(null!);
        game.Tap(answer);
        game.Run(6);

        ClientService.Instance.ServerService.ViewAd(AdCategory.SpecialClue, isTutorial: false);
        game.Run(6);

        Assert.Equal(stays, pickup.Node.IsActive);
        game.CheckCounters();
    }

    [Fact]
    public void The_banner_and_resume_places_of_a_scene_show_nothing()
    {
        using var game = StartAtLevel(4);
        var banner = game.Add(new BannerController());
        var resume = game.Add(new ResumeAdController { category = AdCategory.FreeGold });
        game.Run(1);
        resume.OpenBackGameAd();
        banner.CloseBanner();
        banner.Node.Destroy();
        game.Run(1);

        Assert.Same(Tessary.Service.AdvertisementManager.Instance, banner.adManager);
        Assert.Equal("", Box);
        game.CheckCounters();
    }

    /// <summary>How dark the curtain of each level that was loaded stood in the first frame that drew it.</summary>
    private sealed class CurtainWatch : Component
    {
        private SpriteRenderer? seen;

        public List<float> First { get; } = [];

        protected override void OnLateFrame()
        {
            if (GamePlayController.Instance?.curLevelCtr?.Node.Find("Curtain")?.Get<SpriteRenderer>() is not { } curtain
                || curtain == seen)
                return;
            seen = curtain;
            First.Add(curtain.Color.A);
        }
    }
}
