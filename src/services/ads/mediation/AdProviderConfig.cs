/*
 * Data that TessaryAdProvider loads by its asset key, taking one country's units or the default
 * ones.
 */
namespace Tessary.Service;

public enum TessaryProviderItem
{
    Admob,
    TouTiao,
    Mopub,
}

/// <summary>Which networks the in-house mediation tries for each format, by country.</summary>
public sealed class AdProviderConfig
{
    public const string AssetKey = "Advertisement/AndroidAdProviderConfig";

    /// <summary>
    /// Chosen when no network listed for the format has an ad.
    /// </summary>
    public TessaryProviderItem defaultProvider = TessaryProviderItem.TouTiao;
    public CountryAdUnit DefaultAdUnit = new();
    public List<CountryAdUnit> countryAdUnits = [];
}

public sealed class CountryAdUnit
{
    public string CountryCode = "";
    public List<AdConfigUnit> AdUnits = [];
}

public sealed class AdConfigUnit
{
    public string Name = "";
    public AdsType adsType;

    /// <summary>In order of preference.</summary>
    public List<TessaryProviderItem> providerList = [];
    /// <summary>
    /// Records where the last available network stood; each search still starts at the front.
    /// </summary>
    public int currentProviderIndex;
}
