using Tessary.Service;

namespace Tessary.Caldrin;

/// <summary>Offers the server's rows of ad pacing to the game until it finds the one for this player.</summary>
public sealed class PlayAdsTask() : RemoteSettingsTask<AdsPlayConfigData>("adsPlayTypeConfig.json")
{
    protected override void Apply(AdsPlayConfigData settings)
    {
        foreach (var row in settings.data.Values)
        {
            if (row is not null && GameDataMgr.instance?.IsSameAdsType(row) == true)
                return;
        }
    }

    protected override AdsPlayConfigData Sample() => new() { data = new() { [1] = new(), [2] = new() } };
}
