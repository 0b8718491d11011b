namespace Tessary.Caldrin;

/// <summary>Where an advertisement on returning to the game would be shown. This game shows none.</summary>
public sealed class ResumeAdController : Component
{
    public AdCategory category;

    public void OpenBackGameAd() { }
}

/// <summary>Where a screen would switch the banner. In this game the banner is <see cref="AdvertisementViewModel"/>'s.</summary>
public sealed class BannerController : Component
{
    public AdvertisementManager? adManager;

    public void OpenBanner() { }

    public void CloseBanner() { }

    protected override void OnStart()
    {
        adManager = AdvertisementManager.Instance;
        OpenBanner();
    }
}
