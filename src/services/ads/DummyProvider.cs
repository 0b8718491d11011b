namespace Tessary.Service;

/// <summary>A provider that pays every video at once without showing anything, and has no interstitials.</summary>
public sealed class DummyProvider : IAdProvider
{
    public event Action<AdsResult>? CloseEvent;

    public bool IsReady => true;

    public void Setup() { }

    public bool Show(string adGroupID, AdsType adsType)
    {
        CloseEvent?.Invoke(AdsResult.Finished);
        return true;
    }

    public void ShowImmediately(string adGroupID, AdsType adsType)
    {
        if (adsType == AdsType.InterstitialAds)
            CloseEvent?.Invoke(AdsResult.Failed);
    }

    public void CloseImmediately(string adSceneID) { }

    public bool IsRewardVideoAvailable(string adGroupID) => true;
}
