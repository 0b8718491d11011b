using Tessary.Caldrin;
using Tessary.Data;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>How a puzzle hands the screen back to its level.</summary>
public sealed class PuzzleHostTests
{
    [Theory]
    [InlineData(true, "ContinueButton")]
    [InlineData(false, "NoThanksButton")]
    public void The_last_move_stays_in_sight_for_a_moment(bool wins, string button)
    {
        using var game = PlayPuzzleOf(level: 2, wins);
        game.Run(1.6f);
        Assert.Null(Stage.Find(button));

        game.Run(0.6f);
        Assert.NotNull(Stage.Find(button));
    }

    /// <summary>After a skip there is no last move to watch: the box shows at once and takes the first tap on Continue.</summary>
    [Fact]
    public void The_box_of_a_skip_shows_at_once()
    {
        using var game = StartAtLevel(3);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        game.AwaitAndTap("SkipButton");
        game.Await(
            () => MessageBoxManager.Instance?.MsgboxNameStack.Contains(ScreenStates.MiniGameSuccessMessageBox) == true,
            "the box opens");
        game.Run(0.3f);

        Assert.True(Stage.Find("ContinueButton") is { IsActiveInScene: true }, "the box of the skip keeps out of sight");
    }

    [Fact]
    public void That_moment_is_not_taken_from_the_time_to_decide_on_a_revive()
    {
        using var game = PlayPuzzleOf(level: 2, wins: false);
        game.Await("NoThanksButton");

        game.Run(ResultViewModel.maxDownTime - 0.5f);
        Assert.Equal(ScreenStates.FailPanel, GameDriver.Screen);
        game.Run(1);
        Assert.NotEqual(ScreenStates.FailPanel, GameDriver.Screen);
    }

    /// <summary>A player who pays for another try at a lost puzzle is back in the level, and has paid for it.</summary>
    [Fact]
    public void A_paid_revive_after_a_lost_puzzle_goes_back_into_the_level()
    {
        using var game = PlayPuzzleOf(level: 13, wins: false);
        game.Await("ReviveGoldButton");
        game.Run(1);
        var gold = Gold;
        Assert.True(gold >= ResultViewModel.RevivePrice);
        game.AwaitAndTap("ReviveGoldButton");
        game.Run(2);

        Assert.Equal((ScreenStates.GameMenu, gold - ResultViewModel.RevivePrice), (GameDriver.Screen, Gold));
    }

    [Fact]
    public void The_water_puzzle_takes_its_camera_with_it_and_leaves_the_level_in_view()
    {
        using var game = PlayPuzzleOf(level: 18, wins: true);
        game.AwaitAndTap("ContinueButton");
        game.Run(0.5f);

        var camera = Assert.Single(Stage.FindAll<Camera>());
        Assert.True(camera.Node.IsWithin(GamePlayController.Instance!.curLevelCtr!.Node));
    }

    /// <summary>The level's outcome shows the very pieces that the player cut, or the shape that the player drew.</summary>
    [Theory]
    [InlineData(3, "Drawing", "Line")]
    [InlineData(8, "Share", "Rim")]
    [InlineData(17, "Shelter", "Line")]
    [InlineData(19, "Roof", "Line")]
    public void The_outcome_shows_what_the_player_made(int level, string holder, string part)
    {
        using var game = PlayPuzzleOf(level, wins: true);
        game.AwaitAndTap("ContinueButton");
        game.Run(1.2f);
        game.Screenshot($"levels/{level:00}-outcome-of-the-puzzle");

        var shown = Stage.Nodes().Where(node => node.Name == holder && node.IsActiveInScene).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, node => Assert.NotNull(node.FindInTree(part, includeInactive: false)));
    }

    /// <summary>A replay whose puzzle is skipped shows the level's own pieces, not those of the last win.</summary>
    [Fact]
    public void A_skipped_puzzle_shows_nothing_that_an_earlier_one_made()
    {
        using var game = PlayPuzzleOf(level: 8, wins: true);
        game.AwaitAndTap("ContinueButton");
        game.Run(1.2f);
        Assert.NotNull(Stage.Find("Rim"));

        Levels.OnSelectLevel(Levels.LevelItems[7]);
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        game.AwaitAndTap("SkipButton");
        game.AwaitAndTap("ContinueButton");
        game.Run(1.2f);
        game.Screenshot("levels/08-outcome-of-a-skipped-puzzle");

        Assert.Contains(Stage.Nodes(), node => node.Name == "Share" && node.IsActiveInScene);
        Assert.Null(Stage.Find("Rim"));
    }

    /// <summary>
    /// A puzzle that a video skips goes on as a win, but its box says that it was skipped, with no stars for a puzzle that
    /// nobody solved; a solved one earns them.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Solved!", 3)]
    [InlineData(false, true, "Solved!", 2)]
    [InlineData(true, true, "Skipped!", 0)]
    public void The_box_of_a_won_puzzle_tells_a_skip_from_a_solution_and_a_hint_costs_a_star(
        bool skips, bool hints, string title, int stars)
    {
        using var game = StartAtLevel(3);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        if (hints)
            game.AwaitAndTap("TipButton");
        EndThePuzzle(game, skips);

        game.Await("ContinueButton");
        game.Run(0.8f);
        game.Screenshot($"levels/03-puzzle-{(skips ? "skipped" : hints ? "solved-after-a-hint" : "solved")}");

        Assert.Equal(title, TextOf("Ribbon"));
        var shown = Stage.FindAll<Image>()
            .Where(image => image.Node.IsActiveInScene && image.Sprite?.Name.EndsWith("star", StringComparison.Ordinal) == true)
            .ToList();
        Assert.Equal(stars, shown.Count(image => image.Node.Parent?.Name != "Missed"));
        Assert.Equal(hints && !skips, shown.Any(image => image.Node.Parent?.Name == "Missed"));
    }

    /// <summary>
    /// A hint taken before a loss still costs its star when the retry that the player paid for is won: the help was had
    /// all the same. A retry without a hint earns all three.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_hint_taken_before_a_retry_still_costs_its_star(bool hints, int stars)
    {
        using var game = StartAtLevel(4);
        Levels.OnSelectLevel(Levels.LevelItems[2]);
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        if (hints)
            game.AwaitAndTap("TipButton");
        game.PlayMiniGame(wins: false);
        game.AwaitAndTap("ReviveGoldButton");
        game.UntilMiniGame();
        game.PlayMiniGame(wins: true);

        game.Await("ContinueButton");
        game.Run(0.8f);
        var shown = Stage.FindAll<Image>()
            .Where(image => image.Node.IsActiveInScene && image.Sprite?.Name.EndsWith("star", StringComparison.Ordinal) == true)
            .ToList();
        Assert.Equal(stars, shown.Count(image => image.Node.Parent?.Name != "Missed"));
        Assert.Equal(hints, shown.Any(image => image.Node.Parent?.Name == "Missed"));
    }

    /// <summary>What the player made shows the same stars as a solved puzzle, by the same rule.</summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void The_box_of_a_made_thing_earns_stars_as_a_solution_does(bool hints, int stars)
    {
        using var game = StartAtLevel(11);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        if (hints)
            game.AwaitAndTap("TipButton");
        game.PlayMiniGame(wins: true);

        game.Await("ContinueButton");
        game.Run(1);
        game.Screenshot($"levels/11-made{(hints ? "-after-a-hint" : "")}");

        Assert.Equal(ScreenStates.CompoundSuccessMessageBox, GameDriver.Box);
        var shown = Stage.FindAll<Image>()
            .Where(image => image.Node.IsActiveInScene && image.Sprite?.Name.EndsWith("star", StringComparison.Ordinal) == true)
            .ToList();
        Assert.Equal(stars, shown.Count(image => image.Node.Parent?.Name != "Missed"));
        Assert.Equal(hints, shown.Any(image => image.Node.Parent?.Name == "Missed"));
    }

    /// <summary>A skipped drawing has no shape of the player's, so the outcome drops the one that the hint draws.</summary>
    [Fact]
    public void A_skipped_drawing_still_lands_a_shape_in_the_outcome()
    {
        using var game = StartAtLevel(3);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        game.AwaitAndTap("SkipButton");
        game.AwaitAndTap("ContinueButton");
        game.Run(1.2f);
        game.Screenshot("levels/03-outcome-of-a-skipped-puzzle");

        Assert.Contains(
            Stage.Nodes(),
            node => node.Name == "Drawing" && node.IsActiveInScene && node.FindInTree("Line", includeInactive: false) is not null);
    }

    /// <summary>
    /// A puzzle that lays out a foe hands over to a film that finds him out cold; one that a video skipped felled nobody, so
    /// its film fells him on screen. A skipped puzzle with nobody to fell goes on with the solved one's film.
    /// </summary>
    [Theory]
    [InlineData(15, false, "2-right")]
    [InlineData(15, true, "2-video")]
    [InlineData(16, true, "2-video")]
    [InlineData(12, false, "2-right")]
    [InlineData(12, true, "2-video")]
    [InlineData(3, true, "2-right")]
    public void A_skipped_puzzle_fells_on_screen_what_a_solution_would_have(int level, bool skips, string film)
    {
        using var game = StartAtLevel(level);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        EndThePuzzle(game, skips);
        game.AwaitAndTap("ContinueButton");
        game.Run(0.5f);
        game.Screenshot($"levels/{level:00}-after-a-{(skips ? "skipped" : "solved")}-puzzle");

        var director = GamePlayController.Instance!.curLevelCtr!.playableDirector!;
        Assert.Equal(film, director.Timeline?.ToString());
    }

    /// <summary>
    /// The failure panel shows whoever came to grief: Tom where he was caught sneaking, hit under his shelter or up his tree,
    /// or left frozen, Jane where she was caught, and Jane unhurt but sorry where nobody was hit at all. Every losing run
    /// of a puzzle names its own in its row, which the puzzle's own tests check.
    /// </summary>
    [Theory]
    [InlineData(2, "lost", "CaughtJane")]
    [InlineData(3, "lost", "CaughtTom")]
    [InlineData(3, "lost-on-the-street", "UnhurtJane")]
    [InlineData(12, "lost", "CaughtJane")]
    [InlineData(12, "lost-with-the-floor-open", "UnhurtJane")]
    [InlineData(13, "lost", "UnhurtJane")]
    [InlineData(14, "lost", "CaughtTom")]
    [InlineData(18, "lost", "CaughtTomInIce")]
    [InlineData(19, "lost", "CaughtTom")]
    [InlineData(22, "lost", "CaughtTom")]
    public void The_failure_panel_shows_who_came_to_grief(int level, string how, string shown)
    {
        string[] pictures = ["CaughtJane", "CaughtTom", "CaughtTomInIce", "UnhurtJane"];
        using var game = StartAtLevel(level);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        game.Run(1.5f);
        var puzzle = Path.GetFileName(Map.ClueItemModels[0].NestData.MiniGameLevel);
        PuzzleRun.All.Single(run => run.Puzzle == puzzle && run.How == how).Play(game);
        game.Until(() => MiniGameOutcome.IsWon == false, seconds: 20);
        game.Await("NoThanksButton");
        game.Run(0.5f);
        game.Screenshot($"levels/{level:00}-failure-panel-{how}");

        var caught = Stage.Nodes().Where(node => pictures.Contains(node.Name) && node.IsActiveInScene);
        Assert.Equal([shown], caught.Select(node => node.Name));
    }

    /// <summary>
    /// A jigsaw piece carried up to the top of the board is drawn over the level's skip button and the puzzle's bulb while it
    /// is held, so the player sees what is being carried and where.
    /// </summary>
    [Fact]
    public void A_held_jigsaw_piece_is_drawn_over_the_buttons_at_the_top()
    {
        using var game = StartAtLevel(21);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.UntilMiniGame();
        game.Until(() => Stage.Find("Piece1") is { IsActiveInScene: true });
        game.Run(1.5f);
        var skip = Harness.ScreenPointOf(Stage.Find("SkipButton")!);
        var bulb = Harness.ScreenPointOf(Stage.Find("TipButton")!);
        // What the screen shows around a button's middle, read at once, as the next picture may be drawn on the same pixels.
        Pixel[] Seen(string picture, Vector2 middle)
        {
            var shot = game.Screenshot(picture);
            var (scale, near) = (shot.Width / (float)Caldrin.Engine.Screen.Width, 40);
            return
            [
                .. from dy in Enumerable.Range(-near, 2 * near)
                   from dx in Enumerable.Range(-near, 2 * near)
                   select shot[(int)((middle.X + dx) * scale), (int)((middle.Y + dy) * scale)],
            ];
        }

        foreach (var (middle, name) in ((Vector2, string)[])[(skip, "skip"), (bulb, "bulb")])
        {
            var bare = Seen($"levels/21-jigsaw-before-carrying-over-the-{name}", middle);
            game.Press(PuzzleRun.At("Piece1"));
            game.MoveTo(middle);
            game.Step(3);
            var held = Seen($"levels/21-jigsaw-piece-held-over-the-{name}", middle);
            var covered = bare.Zip(held).Count(pair => pair.First != pair.Second) / (float)bare.Length;
            Assert.True(covered > 0.9f, $"The piece held over the {name} covers {covered:P0} of its middle");
            game.Release();
            game.Run(1);
        }
    }

    private static GameDriver PlayPuzzleOf(int level, bool wins)
    {
        var game = StartAtLevel(level);
        game.Play();
        game.Pick(0, CluesType.IsTrue);
        game.PlayMiniGame(wins);
        game.Until(() => MiniGameOutcome.IsWon == wins, seconds: 20);
        return game;
    }

    /// <summary>Ends the puzzle on screen as a player would: skipped by a video, or solved.</summary>
    private static void EndThePuzzle(GameDriver game, bool skips)
    {
        if (skips)
            game.AwaitAndTap("SkipButton");
        else
            game.PlayMiniGame(wins: true);
    }
}
