/*
 * Shows advertisements through AdvertisementManager in a simulated game, and checks both what is
 * on the stage and which results come back. Each test gets its game from Start, which sets up the
 * one scene they use, then moves time on with Run between its inputs and its assertions.
 */
using Tessary.Data;
using Tessary.Service;

namespace Caldrin.Content.Tests;

public sealed class PosterTests
{
    private const string Scene = "revive";

    /// <summary>
    /// Filled by the callbacks in order of arrival. xUnit makes a new instance for each case, so it
    /// starts empty for every language.
    /// </summary>
    private readonly List<AdsResult> results = [];

    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-CN")]
    [InlineData("zh-TW")]
    public void Every_shops_poster_fits_its_words_swallows_the_back_key_and_pays_at_its_end(string language)
    {
        using var game = Start(language: language);
        for (var shop = 0; shop < 4; shop++)
        {
            AdvertisementManager.Instance.Show(Scene, AdsType.RewardedVideo, results.Add);
            game.Run(1);
            Input.PushKey(Key.Back, down: true);
            game.Step();
            Assert.False(Input.KeyPressed(Key.Back));
            // Released again so that the next round's push is a new press.
            Input.PushKey(Key.Back, down: false);
            Assert.Empty(Harness.ClippedTexts());
            // Only the earlier posters have paid by now: with shop at 2, two results are in and
            // the third poster is still playing.
            Assert.Equal(shop, results.Count);
            game.Run(PosterAdNetwork.VideoSeconds);
        }

        Assert.Equal(Enumerable.Repeat(AdsResult.Finished, 4), results);
        Assert.Null(Stage.Find<Poster>());
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_an_interstitial_waits_to_be_closed()
    {
        using var game = Start();
        AdvertisementManager.Instance.ShowImmediately(Scene, AdsType.InterstitialAds, results.Add);
        game.Run(10);
        game.Tap("PosterCloseButton");
        game.Run(1);
        AdvertisementManager.Instance.Show(Scene, AdsType.RewardedVideo, results.Add);
        game.Tap("PosterCloseButton");
        // Leaves time for a late or second result, which would break the exact list below.
        game.Run(5);

        Assert.Equal([AdsResult.Finished, AdsResult.Failed], results);
    }

    [Theory]
    [InlineData("")]
    [InlineData("strip")]
    public void A_banner_shows_only_when_configured_and_then_under_the_game(string placement)
    {
        using var game = Start($$"""{ "BannerID": "{{placement}}" }""");
        AdvertisementManager.Instance.ShowImmediately(Scene, AdsType.BannerAds);
        game.Run(1);

        // Without a strip the area is empty, so the edges compared below also require StripHeight
        // to be 0.
        var area = Stage.Find("Strip")?.Require<UiRect>().WorldArea ?? default;
        Assert.Equal(placement.Length > 0, area.Height > 0);
        Assert.Equal((0, -Screen.StripHeight), (area.Top, area.Bottom));
        Assert.Empty(Harness.ClippedTexts());
    }

    private static Harness Start(string? config = null, string language = "en-US")
    {
        var game = new Harness(config: config, setUpHost: host => host.SystemLanguage = language);
        Catalog.Register();
        AdvertisementManager.Instance.IntializeData(
            new Dictionary<string, AdvertisementItem> { [Scene] = new() { AdSceneID = Scene } });
        game.Run(AdvertisementManager.immediatelyTimeSpan + 1);
        return game;
    }
}
