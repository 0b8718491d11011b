/*
 * Stands between the game and the store provider: requests are forwarded to CurrentSP, and the
 * provider's callbacks are raised again as events. OnCreated registers this object and picks a
 * provider if none is set; Init then hands that provider this listener and the product table. Init
 * has to run before the first purchase, because the provider has nobody to report to until then.
 */
namespace Tessary.Service;

/// <summary>The game's one door to the store. It must be on the stage before the game server starts.</summary>
public sealed class ServiceProviderManager : Component, IServiceProviderListener
{
    public string fackebookAppID = "";
    public string fackebookIOSAppID = "";

    public event Action<PurchaseArgs>? PurchaseSucceeded;

    public event Action<PurchaseArgs, string>? PurchaseFailed;

    public event Action<PurchaseArgs>? RestoreProductItem;

    public event Action? StoreInitCompleted;

    public event Action<bool>? StartRecordComplete;

    public event Action<bool>? StopRecordComplete;

    public event Action<bool>? OnGameExitComplete;

    public event Action? OnShowGameExitComplete;

    public static ServiceProviderManager? Instance => SceneInstance<ServiceProviderManager>.FindOrLog("PlatformManager");

    /// <summary>
    /// A provider assigned after Init needs another call to Init, as Setup is called only there.
    /// </summary>
    public IServiceProvider CurrentSP { get; set; } = null!;

    /// <summary>
    /// Init passes this collection itself and not a copy, so DummyServiceProvider also finds
    /// products that are added later.
    /// </summary>
    public ProductDataCollection Products { get; } = new();

    public static IServiceProvider CreateServiceProvider() => DummyServiceProvider.Instance;

    public void Init() => CurrentSP.Setup(this, Products);

    public void Purchase(PurchaseArgs args)
    {
        if (CurrentSP.IsReady)
        {
            CurrentSP.Purchase(args);
            return;
        }

        // A store that is not ready fails the purchase within this call, through the same event as
        // a failure reported by the provider. Subscribers must therefore be attached before
        // Purchase is called.
        var reason = Localization.Instance.Get(TranslationID.Store_NotReady) ?? "";
        Log.Info(reason);
        OnPurchaseFailed(args, reason);
    }

    /// <summary>
    /// A null or empty ID stops here, since the dictionary lookup behind DummyServiceProvider
    /// throws on null.
    /// </summary>
    public string GetLocalizedPriceString(string? productID) =>
        string.IsNullOrEmpty(productID) ? "" : CurrentSP.GetLocalizedPriceString(productID);

    public void RestorePurchases() => CurrentSP.RestorePurchases();

    public void RateGame() => CurrentSP.RateGame();

    public void ShowForum() => CurrentSP.ShowForum();

    public void StartRecord() => CurrentSP.StartRecord();

    public void StopRecording() => CurrentSP.StopRecording();

    public void ExitGame() => CurrentSP.ExitGame();

    /// <summary>
    /// As with the other callbacks, a report that has no subscriber is dropped and not kept for a
    /// later one.
    /// </summary>
    public void OnInitialized() => StoreInitCompleted?.Invoke();

    public void OnPurchaseFailed(PurchaseArgs args, string error) => PurchaseFailed?.Invoke(args, error);

    public void OnPurchaseSucceeded(PurchaseArgs args) => PurchaseSucceeded?.Invoke(args);

    public void OnRestoreProductItem(PurchaseArgs args) => RestoreProductItem?.Invoke(args);

    public void OnStartRecord(bool success) => StartRecordComplete?.Invoke(success);

    public void OnStopRecord(bool success) => StopRecordComplete?.Invoke(success);

    public void OnGameExit(bool isExit) => OnGameExitComplete?.Invoke(isExit);

    public void OnShowGameExit() => OnShowGameExitComplete?.Invoke();

    protected override void OnCreated()
    {
        SceneInstance<ServiceProviderManager>.Register(this);
        Node.KeepAcrossScenes();
        // Only fills a gap: a provider assigned before this runs is kept.
        CurrentSP ??= CreateServiceProvider();
    }

    protected override void OnDisabled() => SceneInstance<ServiceProviderManager>.Unregister(this);
}
