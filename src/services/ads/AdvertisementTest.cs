/*
 * Offers its command as a binding source under its class name from creation until destruction.
 */
namespace Tessary.Service;

/// <summary>A debugging view model that asks for a full-screen advertisement.</summary>
public sealed class AdvertisementTest : BindableComponent
{
    public ICommand ShowShowFullScreenCommand { get; } =
        new RelayCommand(() => AdvertisementManager.Instance.ShowImmediately("TestFullScreen", AdsType.FullScreen));

    protected override void OnCreated()
    {
        // Reading the instance makes sure the manager exists before the command is first run.
        _ = AdvertisementManager.Instance;
        BindingManager.Instance.AddSource(this, nameof(AdvertisementTest));
    }

    protected override void OnDestroyed() => BindingManager.Instance.RemoveSource(this);
}
