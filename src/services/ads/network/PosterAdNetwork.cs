namespace Tessary.Service;

/// <summary>
/// The ad network of a game that has none: it shows posters of the game's own world. Their looks are templates that the
/// content registers; a format without one has no ads.
/// </summary>
public sealed class PosterAdNetwork : Component, IAdNetwork
{
    /// <summary>A template with an overlay canvas and a <see cref="Poster"/>.</summary>
    public const string PosterKey = "Ads/Poster";

    /// <summary>A template with an overlay canvas that draws in the strip under the screen.</summary>
    public const string BannerKey = "Ads/Banner";
    public const float VideoSeconds = 3;

    private readonly Dictionary<AdsType, Action<AdEvent, string>> listeners = [];
    private readonly HashSet<AdsType> loaded = [];
    private float bannerHeight;
    private Node? banner;

    /// <summary>Nothing leaves the machine, so there is nothing to consent to.</summary>
    public bool IsConsentKnown => true;

    public static PosterAdNetwork Create() => SceneInstance<PosterAdNetwork>.GetOrCreate(() => new());

    void IAdNetwork.Start(AdNetworkSetup setup, Action<string?> startedOrError) => After(0, () => startedOrError(null));

    public void AskIfInEU(Action<bool> answer) => After(0, () => answer(false));

    public void ShowConsentDialog() { }

    public void AddNetworkSettings(string placement, IReadOnlyDictionary<string, string> settings) { }

    public void SetListener(AdsType format, Action<AdEvent, string> listener) => listeners[format] = listener;

    public bool IsReady(AdsType format, string placement) => loaded.Contains(format);

    public void Clean(AdsType format, string placement) => loaded.Remove(format);

    public void Load(AdsType format, string placement, IReadOnlyDictionary<string, string> extras)
    {
        if (format == AdsType.BannerAds)
            bannerHeight = int.Parse(extras["height"]);
        if (TemplateOf(format) is not null)
            loaded.Add(format);
        Report(format, loaded.Contains(format) ? AdEvent.Loaded : AdEvent.LoadFailed);
    }

    public void Show(AdsType format, string placement, IReadOnlyDictionary<string, string> extras)
    {
        if (format == AdsType.BannerAds)
        {
            banner ??= TemplateOf(format)?.Instantiate(Node);
            Screen.StripHeight = banner is null ? 0 : bannerHeight;
        }
        else if (loaded.Remove(format) && TemplateOf(format)?.Instantiate(Node).Get<Poster>() is { } poster)
        {
            Report(format, AdEvent.Shown);
            poster.Show(format == AdsType.RewardedVideo ? VideoSeconds : 0, watched => End(format, watched));
        }
        else
        {
            Report(format, AdEvent.ShowFailed);
        }
    }

    public void HideBanner(string placement)
    {
        banner?.Destroy();
        (banner, Screen.StripHeight) = (null, 0);
    }

    private static Template? TemplateOf(AdsType format) =>
        Assets.Find<Template>(format == AdsType.BannerAds ? BannerKey : PosterKey);

    private void End(AdsType format, bool watched)
    {
        if (watched)
            Report(format, AdEvent.Rewarded);
        Report(format, AdEvent.Closed);
    }

    private void Report(AdsType format, AdEvent happened) =>
        After(0, () => listeners.GetValueOrDefault(format)?.Invoke(happened, "{}"));
}
