namespace Tessary.Service;

/// <summary>
/// How often interstitials come for the players of one pacing bucket. The names are those of the downloaded file.
/// </summary>
public sealed class AdsPlayConfig
{
    public int id;
    public int delayTime;
    public int invertalTime;
    public int initRatio;
}

/// <summary>The file "adsPlayTypeConfig.json".</summary>
public sealed class AdsPlayConfigData
{
    public Dictionary<int, AdsPlayConfig> data = [];
}
