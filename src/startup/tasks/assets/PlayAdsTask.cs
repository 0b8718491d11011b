using Tessary.Service;
using ZEL;

namespace Tessary.Caldrin;

/// <summary>Offers the server's rows of ad pacing to the game until it finds the one for this player.</summary>
public sealed class PlayAdsTask() : RemoteSettingsTask<AdsPlayConfigData>("adsPlayTypeConfig.json")
{
    public const string ConfigKey = "adsPlayTypeConfig";

    protected override void Apply(AdsPlayConfigData settings)
    {
        foreach (var row in settings.data.Values)
        {
            if (row is not null && GameDataMgr.instance?.IsSameAdsType(row) == true)
                return;
        }
    }

    /// <summary>The rows of the configuration, so that the pacing is ours to set even where no server is.</summary>
    protected override AdsPlayConfigData? BuiltIn() => LenientJson.Parse<AdsPlayConfigData>(Config.Json(ConfigKey));

    protected override AdsPlayConfigData Sample() => new() { data = new() { [1] = new(), [2] = new() } };
}
