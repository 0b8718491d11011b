/*
 * Puts other providers into AdvertisementManager and checks how each answers a request. The
 * mediation test gives TessaryAdProvider three fake networks that write their calls to one shared
 * list, so the order in which it asks, loads, destroys and shows can be read as a sentence. The
 * fakes answer inside Show, which lets each request finish before the next one begins.
 */
namespace Caldrin.Services.Tests;

/// <summary>The providers that can take the ad network's place.</summary>
public sealed class OtherProviderTests : IDisposable
{
    /// <summary>
    /// These serve only as three distinct keys that link the configuration to the fake networks.
    /// </summary>
    private const TessaryProviderItem First = (TessaryProviderItem)0;
    private const TessaryProviderItem Fallback = (TessaryProviderItem)1;
    private const TessaryProviderItem Second = (TessaryProviderItem)2;

    private readonly Harness game = new();
    private readonly List<string> calls = [];
    private readonly List<AdsResult> results = [];

    private static AdvertisementManager Ads => AdvertisementManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_dummy_pays_videos_and_fails_interstitials_at_once()
    {
        Ads.UseProvider(new DummyProvider());

        Ads.Show("", AdsType.RewardedVideo, results.Add);
        game.Run(AdvertisementManager.rewardAdTimeSpawn + 1);
        Ads.ShowImmediately("", AdsType.InterstitialAds, results.Add);

        Assert.Equal([AdsResult.Finished, AdsResult.Failed], results);
        Assert.False(Audio.IsPaused);
    }

    [Fact]
    public void The_mediation_takes_the_first_network_with_an_ad_and_has_the_others_load()
    {
        var (first, second) = (new Network("first", calls), new Network("second", calls) { HasAd = true });
        var videos = new AdConfigUnit { adsType = AdsType.RewardedVideo, providerList = [First, Second] };
        // The configuration is registered before Setup so that the provider can find it. Only
        // videos get a unit, which is why the interstitial at the end is answered with NotReady.
        Assets.RegisterObject(
            AdProviderConfig.AssetKey,
            () => new AdProviderConfig { defaultProvider = Fallback, DefaultAdUnit = new() { AdUnits = [videos] } });
        var provider = new TessaryAdProvider(new Dictionary<TessaryProviderItem, ITessaryAdItem>
        {
            [First] = first,
            [Second] = second,
            [Fallback] = new Network("fallback", calls),
        });
        provider.Setup();
        Ads.UseProvider(provider);

        // First has no advertisement, so it is told to load and the turn passes to Second.
        Assert.Equal("load first, show second", ShowVideo());
        first.HasAd = true;
        // The network shown last is destroyed before the next showing, here Second from the
        // request before.
        Assert.Equal("destroy second, show first", ShowVideo());
        (first.HasAd, second.HasAd) = (false, false);
        // With both empty, each is told to load and the default provider is shown. It has no
        // advertisement either, so this request fails.
        Assert.Equal("load first, load second, destroy first, show fallback", ShowVideo());
        Ads.Show("", AdsType.InterstitialAds, results.Add);

        Assert.Equal([AdsResult.Finished, AdsResult.Finished, AdsResult.Failed, AdsResult.NotReady], results);
    }

    /// <summary>
    /// Clears the list first, so that the returned text holds the calls of this request alone.
    /// </summary>
    private string ShowVideo()
    {
        calls.Clear();
        Ads.Show("", AdsType.RewardedVideo, results.Add);
        return string.Join(", ", calls);
    }

    private sealed class Network(string name, List<string> calls) : ITessaryAdItem
    {
        public bool HasAd { get; set; }

        public bool IsAvailable(AdsType type) => HasAd;

        public void Load(AdsType type) => calls.Add($"load {name}");

        public void Destroy(AdsType type) => calls.Add($"destroy {name}");

        public void Show(AdsType type, Action<AdsResult> closed)
        {
            calls.Add($"show {name}");
            closed(HasAd ? AdsResult.Finished : AdsResult.Failed);
        }
    }
}
