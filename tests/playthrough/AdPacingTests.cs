using Tessary.Caldrin;
using Tessary.Service;
using ZEL;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Playthrough.Tests;

/// <summary>When an interstitial may be shown.</summary>
public sealed class AdPacingTests
{
    private const int TutorialLevels = 3;

    private static GameDataMgr Pacing => GameDataMgr.instance!;

    [Fact]
    public void Without_a_rule_neither_answer_has_a_long_run()
    {
        using var game = Start(config: """{ "adsPlayTypeConfig": { "data": {} } }""");

        var answers = string.Concat(Enumerable.Range(0, 500).Select(_ => Pacing.IsCanPlayAds() ? 'y' : 'n'));

        Assert.DoesNotContain("yyyy", answers);
        Assert.DoesNotContain("nnnnn", answers);
    }

    [Theory]
    [InlineData(1, 7, false)]
    [InlineData(3, 8, true)]
    [InlineData(1, 10, false)]
    public void The_ratio_rule_begins_at_its_level_and_spares_the_first_chapters_endings(int bucket, int level, bool shows)
    {
        using var game = StartInBucket(bucket, level);
        Assert.False(Pacing.IsSameAdsType(new AdsPlayConfig { id = 2 }));
        Assert.True(Pacing.IsSameAdsType(new AdsPlayConfig { id = bucket, delayTime = 8, initRatio = 100 }));

        Assert.Equal(shows, Model<ResultViewModel>().RandomPlayAds(isResetStart: false));
    }

    /// <summary>
    /// The built-in rows, asked as often as a player who picks wrong on every first map asks them (at that clue and at the
    /// win of each level the rule covers), over many books: none brings more than one poster in four levels.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_built_in_chance_keeps_posters_rare_even_for_a_player_who_often_picks_wrong(int bucket)
    {
        const int levels = 25;
        const int books = 50;
        using var data = new TemporaryFolder();
        File.WriteAllText(Path.Combine(data.Path, SettingsStore.FileName), $$"""{ "adsType": {{bucket}} }""");
        using var game = StartAtLevel(levels, data.Path);

        var row = LenientJson.Parse<AdsPlayConfigData>(Config.Json(PlayAdsTask.ConfigKey))!.data.Values.Single(row => row.id == bucket);
        var covered = Enumerable.Range(TutorialLevels + 1, levels - TutorialLevels)
            .Count(level => level >= row.delayTime && level is not (5 or 10));

        var perBook = Enumerable.Range(0, books)
            .Select(_ => Enumerable.Range(0, 2 * covered).Count(_ => Pacing.IsCanPlayAds()))
            .ToList();

        Assert.True(perBook.Max() <= levels / 4, $"at most {perBook.Max()} posters in a book");
        Assert.True(perBook.Average() <= levels / 10.0, $"{perBook.Average()} posters in a book on average");
    }

    [Fact]
    public void The_time_rule_waits_out_its_delay_and_then_its_interval()
    {
        using var game = StartInBucket(2, level: 1);
        Pacing.IsSameAdsType(new AdsPlayConfig { id = 2, delayTime = 10, invertalTime = 5 });

        foreach (var (seconds, shows) in new[] { (8, false), (3, true), (3, false), (3, true) })
        {
            game.Run(seconds);
            Assert.Equal(shows, Pacing.IsCanPlayAds());
        }
    }

    /// <summary>The time rule alone would let a slow new player meet one: here it says yes from the first second.</summary>
    [Fact]
    public void No_group_shows_a_poster_during_the_tutorial_and_the_time_rule_goes_on_after_it()
    {
        using var data = new TemporaryFolder();
        File.WriteAllText(Path.Combine(data.Path, SettingsStore.FileName), """{ "adsType": 2 }""");
        using var game = Start(data.Path, config: """
            { "adsPlayTypeConfig": { "data": { "2": { "id": 2, "delayTime": 0, "invertalTime": 0, "initRatio": 0 } } } }
            """);
        var posters = game.Add(new PosterCount());

        game.TakeTutorial();

        Assert.Equal(0, posters.Count);
        Assert.True(Model<ResultViewModel>().RandomPlayAds(isResetStart: false));
    }

    [Fact]
    public void Of_the_servers_rows_the_first_for_the_players_bucket_is_taken()
    {
        using var server = new ScriptedServer();
        server.Serve("adsPlayTypeConfig.json", """
            {"data": {
                "1": {"id": 1, "initRatio": 0}, "2": null,
                "3": {"id": 3, "initRatio": 100}, "4": {"id": 3, "delayTime": 99}}}
            """);
        using var game = Launch(config: $$"""{ "patch_list_cdn_path": "{{server.Address}}" }""");
        SettingsStore.SetInt("adsType", 3);

        game.UntilReal(() => IsAtMainMenu && Stage.FindAll<PlayAdsTask>() is [{ IsDone: true }]);

        Assert.All(Enumerable.Range(0, 20), _ => Assert.True(Pacing.IsCanPlayAds()));
    }

    /// <summary>
    /// A poster that a chapter's last win has made due waits for the chapter's ending to play, so that it never comes between
    /// the win and the story's close, and comes before the next chapter begins.
    /// </summary>
    [Fact]
    public void A_chapter_s_last_win_shows_its_poster_only_after_the_chapter_s_ending()
    {
        using var game = LeaveTheChaptersLastWinBy("NextButton");
        var endingSeen = false;
        UntilThePoster(game, 60, () => endingSeen |= GamePlayController.Instance?.curLevelCtr?.endObj?.IsActiveInScene == true);
        Assert.True(endingSeen, "the poster came before the chapter's ending");
        Assert.Equal(20, Levels.CurrentLevel!.NestData.LevelID);
    }

    /// <summary>Replay plays no ending, so the poster that the win made due comes as the panel is left, not never.</summary>
    [Fact]
    public void A_chapter_s_last_win_left_by_replay_shows_its_poster_then()
    {
        using var game = LeaveTheChaptersLastWinBy("ReplayButton");
        UntilThePoster(game, 10);
    }

    /// <summary>Wins level 20, the last of its chapter, in a bucket whose every roll grants a poster, and leaves its panel.</summary>
    private static GameDriver LeaveTheChaptersLastWinBy(string button)
    {
        var game = StartInBucket(3, 20);
        Assert.True(Pacing.IsSameAdsType(new AdsPlayConfig { id = 3, delayTime = 0, initRatio = 100 }));
        game.Play();
        game.WinLevel();
        game.ClearResult();
        game.Tap(button);
        return game;
    }

    /// <summary>Plays on, declining what offers itself, until a poster shows.</summary>
    private static void UntilThePoster(GameDriver game, float seconds, Action? meanwhile = null) => game.Until(
        () =>
        {
            if (Harness.Reachable("DeclineButton") is { } decline)
                game.Tap(decline);
            meanwhile?.Invoke();
            return Stage.Find<Poster>() is not null;
        },
        seconds,
        "the poster");

    private sealed class PosterCount : Component
    {
        private Poster? current;

        public int Count { get; private set; }

        protected override void OnFrame()
        {
            var poster = Stage.Find<Poster>();
            if (poster is not null && poster != current)
                Count++;
            current = poster;
        }
    }

    private static GameDriver StartInBucket(int bucket, int level)
    {
        var game = StartAtLevel(level);
        SettingsStore.SetInt("adsType", bucket);
        Scenes.Load(Scenes.CurrentName);
        game.Run(0.5f);
        return game;
    }
}
