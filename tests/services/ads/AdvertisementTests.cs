/*
 * Sends requests through AdvertisementManager to a scripted network and checks the result of each
 * one, the pausing of sound and the spacing of interstitials. A script lists the events that the
 * network raises and when, and the manager turns them into a single AdsResult, which the tests
 * collect in results. Most tests first let 31 seconds pass, because an interstitial is refused
 * during the first thirty.
 */
using Tessary.DataBinding;

namespace Caldrin.Services.Tests;

public sealed class AdvertisementTests : IDisposable
{
    private const string Scene = "revive";

    /// <summary>
    /// Times are in seconds from the showing. The two late scripts close at 1 and differ in the
    /// reward: half a second after closing it still counts, one and a half seconds after it does
    /// not.
    /// </summary>
    private static readonly Dictionary<string, (AdEvent, float)[]> Scripts = new()
    {
        ["watched"] = [(AdEvent.Shown, 0), (AdEvent.Rewarded, 3), (AdEvent.Closed, 3)],
        ["closed early"] = [(AdEvent.Shown, 0), (AdEvent.Closed, 1)],
        ["late reward"] = [(AdEvent.Closed, 1), (AdEvent.Rewarded, 1.5f)],
        ["reward too late"] = [(AdEvent.Closed, 1), (AdEvent.Rewarded, 2.5f)],
        ["closed twice"] = [(AdEvent.Rewarded, 1), (AdEvent.Closed, 1), (AdEvent.Closed, 2)],
        ["failure"] = [(AdEvent.ShowFailed, 0)],
        ["no fill"] = [],
    };

    private readonly Harness game = new();
    private readonly ScriptedNetwork network;
    private readonly List<AdsResult> results = [];

    public AdvertisementTests()
    {
        AdNetworkProvider.Network = network = game.Add(new ScriptedNetwork());
        // Requests name the AdSceneID, "revive", and not the dictionary key "Revive".
        Ads.IntializeData(new Dictionary<string, AdvertisementItem> { ["Revive"] = new() { AdSceneID = Scene } });
    }

    private static AdvertisementManager Ads => AdvertisementManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A video is Finished only if the reward arrives, whereas an interstitial needs no reward:
    /// "closed early" fails the one and finishes the other.
    /// </summary>
    [Theory]
    [InlineData("watched", AdsResult.Finished, AdsResult.Finished)]
    [InlineData("closed early", AdsResult.Failed, AdsResult.Finished)]
    [InlineData("late reward", AdsResult.Finished, AdsResult.Finished)]
    [InlineData("reward too late", AdsResult.Failed, AdsResult.Finished)]
    [InlineData("closed twice", AdsResult.Finished, AdsResult.Finished)]
    [InlineData("failure", AdsResult.Failed, AdsResult.Failed)]
    [InlineData("no fill", AdsResult.Failed, AdsResult.Failed)]
    public void Each_request_gets_one_result_and_the_sound_comes_back(string script, AdsResult video, AdsResult interstitial)
    {
        (network.Script, network.HasFill) = (Scripts[script], script != "no fill");
        foreach (var request in (Action[])[ShowVideo, ShowInterstitial, ShowVideo])
        {
            game.Run(31);
            request();
            // Sound stops as soon as a request has an advertisement to show, even one that then
            // fails to show. Without fill it is never paused.
            Assert.Equal(network.HasFill, Audio.IsPaused);
            // Five seconds lie beyond the last event of any script, which comes at 3.
            game.Run(5);
            Assert.False(Audio.IsPaused);
        }

        // Exactly three results for three requests, so the second closing in "closed twice" adds
        // none.
        Assert.Equal([video, interstitial, video], results);
    }

    [Fact]
    public void A_network_that_throws_fails_the_request_and_is_tried_again_later()
    {
        game.Run(31);
        network.IsBroken = true;
        ShowInterstitial();
        game.Run(2);
        ShowVideo();
        game.Run(2);
        Assert.Equal([AdsResult.Failed, AdsResult.Failed], results);
        Assert.False(Audio.IsPaused);
        // The broken network has to leave errors in the log, not just failed results.
        Assert.NotEqual(0, game.ForgiveErrors("The network is broken"));

        network.IsBroken = false;
        game.Run(11);
        ShowVideo();
        game.Run(2);
        Assert.Equal([AdsResult.Failed, AdsResult.Failed, AdsResult.Finished], results);
    }

    [Fact]
    public void A_request_during_another_fails_at_once_and_leaves_that_one_alone()
    {
        game.Run(31);
        ShowVideo();
        ShowVideo();
        ShowInterstitial();
        // The two later requests are refused during their calls, while the first has no result yet
        // and keeps the sound paused.
        Assert.Equal([AdsResult.Failed, AdsResult.Failed], results);
        Assert.True(Audio.IsPaused);

        game.Run(2);
        Assert.Equal([AdsResult.Failed, AdsResult.Failed, AdsResult.Finished], results);
        Assert.Single(network.Shown);
    }

    [Fact]
    public void An_advertisement_started_from_a_result_gets_its_own()
    {
        game.Run(31);
        // The interstitial's own result is dropped, so the single entry in results can only be the
        // video's.
        Ads.ShowImmediately(Scene, AdsType.InterstitialAds, _ => ShowVideo());
        game.Until(() => network.Shown.Count == 2);
        // The end of the interstitial must not switch the sound back on under the video that its
        // callback started.
        Assert.True(Audio.IsPaused);

        game.Run(3);
        Assert.Equal([AdsResult.Finished], results);
    }

    [Fact]
    public void Interstitials_keep_thirty_seconds_from_the_start_from_each_other_and_from_videos()
    {
        foreach (var before in (Action[])[() => { }, () => { }, ShowVideo])
        {
            before();
            // 28 seconds are too few in the first round, and so are 1.5 + 28 = 29.5 since the
            // interstitial of the round before. The 4 seconds added below pass the limit.
            game.Run(28);
            var shown = network.Shown.Count;
            ShowInterstitial();
            Assert.Equal((shown, false), (network.Shown.Count, Audio.IsPaused));

            game.Run(4);
            ShowInterstitial();
            Assert.Equal(shown + 1, network.Shown.Count);
            game.Run(1.5f);
        }
    }

    [Fact]
    public void What_cannot_be_shown_is_refused_during_the_call()
    {
        // With the opening interval over, it cannot be the reason for the interstitial's refusal.
        game.Run(31);
        Ads.Show("no such scene", AdsType.RewardedVideo, results.Add);
        Ads.Show(Scene, AdsType.BannerAds, results.Add);
        game.Host.IsNetworkReachable = false;
        ShowVideo();
        ShowInterstitial();

        // Without a connection a video reports NetworkNotReachable, but an interstitial just
        // Failed. No frame has run since the requests, so all four answers came during the calls.
        Assert.Equal([AdsResult.Failed, AdsResult.Failed, AdsResult.NetworkNotReachable, AdsResult.Failed], results);
        Assert.False(Audio.IsPaused);
        Assert.Empty(network.Shown);
    }

    [Fact]
    public void The_trial_component_asks_for_a_full_screen_advertisement_that_this_network_leaves_alone()
    {
        game.Run(31);
        var trial = game.Add(new AdvertisementTest());
        game.Step();
        // The component is found under its class name while it lives, and no longer once it is
        // destroyed.
        var source = Assert.IsType<AdvertisementTest>(BindingManager.Instance.GetSource(nameof(AdvertisementTest)));
        Assert.Same(trial, source);

        source.ShowShowFullScreenCommand.Execute();
        game.Run(2);
        Assert.Equal((0, false), (network.Shown.Count, Audio.IsPaused));

        trial.DestroyNow();
        Assert.Null(BindingManager.Instance.GetSource(nameof(AdvertisementTest)));
    }

    private void ShowVideo() => Ads.Show(Scene, AdsType.RewardedVideo, results.Add);

    private void ShowInterstitial() => Ads.ShowImmediately(Scene, AdsType.InterstitialAds, results.Add);
}
