/*
 * Defines the two directions of store traffic: IServiceProvider takes the game's requests, and
 * IServiceProviderListener receives the outcomes. Price queries answer directly, but purchases,
 * restores and recordings return nothing, so their results can reach the game only through the
 * listener given to Setup.
 */
namespace Tessary.Service;

public sealed class PurchaseArgs
{
    public string productID = "";
    public string? expireTime;
}

/// <summary>A store.</summary>
public interface IServiceProvider
{
    bool IsReady { get; }

    void Setup(IServiceProviderListener listener, ProductDataCollection products);

    /// <summary>
    /// Success or failure arrives through the listener, so Setup has to come first.
    /// </summary>
    void Purchase(PurchaseArgs args);

    void RestorePurchases();

    void RateGame();

    void ShowForum();

    void StartRecord();

    void StopRecording();

    string GetLocalizedPriceString(string productID);

    string GetLocalizedCurrencyCode(string productID);

    decimal GetLocalizedPrice(string productID);

    void ExitGame();
}

/// <summary>What a store reports.</summary>
public interface IServiceProviderListener
{
    void OnInitialized();

    void OnPurchaseFailed(PurchaseArgs args, string error);

    void OnPurchaseSucceeded(PurchaseArgs args);

    void OnRestoreProductItem(PurchaseArgs args);

    void OnStartRecord(bool success);

    void OnStopRecord(bool success);

    void OnGameExit(bool isExit);

    void OnShowGameExit();
}
