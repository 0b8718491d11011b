namespace Tessary.Service;

/// <summary>One network, as the in-house mediation drives it.</summary>
public interface ITessaryAdItem
{
    bool IsAvailable(AdsType type);

    void Load(AdsType type);

    /// <summary><paramref name="closed"/> is called once, except for a banner.</summary>
    void Show(AdsType type, Action<AdsResult> closed);

    void Destroy(AdsType type);
}

/// <summary>
/// A mediation over several networks, which the shipped game does not use: each format goes to the first that has an ad.
/// </summary>
public sealed class TessaryAdProvider(IReadOnlyDictionary<TessaryProviderItem, ITessaryAdItem> networks) : IAdProvider
{
    private readonly Dictionary<AdsType, AdConfigUnit> units = [];
    private readonly Dictionary<AdsType, TessaryProviderItem> chosen = [];
    private AdProviderConfig? config;

    public event Action<AdsResult>? CloseEvent;

    public bool IsReady => config is not null;

    public bool IsBannerShown { get; private set; }

    public void Setup()
    {
        config = Assets.Load<AdProviderConfig>(AdProviderConfig.AssetKey);
        var inChina = Localization.DeviceLanguage() == Language.CHS;
        var country = config?.countryAdUnits.Find(unit => inChina && unit.CountryCode == "CN") ?? config?.DefaultAdUnit;
        foreach (var unit in country?.AdUnits ?? [])
            units[unit.adsType] = unit;
    }

    public bool IsRewardVideoAvailable(string adGroupID) =>
        IsReady && Choose(AdsType.RewardedVideo).IsAvailable(AdsType.RewardedVideo);

    public bool Show(string adGroupID, AdsType adsType)
    {
        if (adsType == AdsType.RewardedVideo)
            ShowImmediately(adGroupID, adsType);
        else
            CloseEvent?.Invoke(AdsResult.NotReady);
        return adsType == AdsType.RewardedVideo;
    }

    public void ShowImmediately(string adGroupID, AdsType adsType)
    {
        IsBannerShown |= adsType == AdsType.BannerAds;
        Choose(adsType).Show(adsType, result => CloseEvent?.Invoke(result));
    }

    public void CloseImmediately(string adSceneID) => IsBannerShown = false;

    private ITessaryAdItem Choose(AdsType type)
    {
        var choice = FirstAvailable(type) ?? config!.defaultProvider;
        if (chosen.TryGetValue(type, out var previous) && previous != choice)
            networks[previous].Destroy(type);
        return networks[chosen[type] = choice];
    }

    /// <summary>Those passed over are asked to load, so that they may serve next time.</summary>
    private TessaryProviderItem? FirstAvailable(AdsType type)
    {
        var unit = units.GetValueOrDefault(type);
        foreach (var (index, item) in unit?.providerList.Index() ?? [])
        {
            if (networks[item].IsAvailable(type))
            {
                unit!.currentProviderIndex = index;
                return item;
            }

            networks[item].Load(type);
        }

        return null;
    }
}
