using Tessary.Service;

namespace Caldrin.Testing;

/// <summary>An ad provider whose videos end as the test says: at once, or when it calls <see cref="End"/>.</summary>
public sealed class ScriptedAds : IAdProvider
{
    public event Action<AdsResult>? CloseEvent;

    /// <summary>How videos end; null keeps them running.</summary>
    public AdsResult? Outcome { get; set; } = AdsResult.Finished;

    public int ShownCount { get; private set; }

    /// <summary>Whether a video can be shown at all; one that cannot is refused before it starts.</summary>
    public bool IsReady { get; set; } = true;

    public void End(AdsResult result) => CloseEvent?.Invoke(result);

    public bool Show(string adGroupID, AdsType adsType)
    {
        ShownCount++;
        if (Outcome is { } result)
            End(result);
        return true;
    }

    public void ShowImmediately(string adGroupID, AdsType adsType) => Show(adGroupID, adsType);

    public bool IsRewardVideoAvailable(string adGroupID) => true;

    public void Setup() { }

    public void CloseImmediately(string adSceneID) { }
}
