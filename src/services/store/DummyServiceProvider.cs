/*
 * Answers store calls from the product table alone. Setup hands over the listener and the table;
 * Purchase reports back through that listener, and the price methods look products up in the
 * table. Until Setup has run, a purchase is only logged as an error, and prices come out as empty
 * text or 0. The rest of the interface is empty, so purchase success is the only callback that
 * comes from here.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Tessary.Service;

/// <summary>
/// A store without money: everything has its table price in dollars, and every purchase succeeds in the next frame.
/// </summary>
public sealed class DummyServiceProvider : Component, IServiceProvider
{
    public bool enableDebug;

    private IServiceProviderListener? listener;
    private ProductDataCollection? productCollection;

    public static DummyServiceProvider Instance => SceneInstance<DummyServiceProvider>.GetOrCreate(() => new());

    public bool IsReady => true;

    public void Setup(IServiceProviderListener listener, ProductDataCollection products) =>
        (this.listener, productCollection) = (listener, products);

    public bool CanPurchase(string productID) => true;

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
    public void Purchase(PurchaseArgs args)
    {
        if (listener is null)
        {
            Log.Error("Listener is null");
            return;
        }

        // Serializing stays inside the check, so a purchase costs no JSON work while the flag is
        // off.
        if (enableDebug)
            Log.Debug($"DummyStore purchase product {JsonConvert.SerializeObject(args)}");
        // The field is read when the callback runs, so a Setup made in between sends the report to
        // the new listener.
        After(0, () => listener.OnPurchaseSucceeded(args));
    }

    /// <summary>Empty for an unknown product.</summary>
    public string GetLocalizedPriceString(string productID) =>
        productCollection?.GetProductDataByProductID(productID) is { } product ? PriceTextOf(product) : "";

    public string GetLocalizedCurrencyCode(string productID) => "USD";

    /// <summary>
    /// Gives 0 both before Setup and for an unknown product, so 0 does not prove that a product is
    /// free.
    /// </summary>
    public decimal GetLocalizedPrice(string productID) =>
        productCollection?.GetProductDataByProductID(productID)?.defaultPrice ?? 0;

    // This store has no account, pages or recorder behind it.
    public void Initialize() { }

    public void RestorePurchases() { }

    public void RateGame() { }

    public void ShowForum() { }

    public void StartRecord() { }

    public void StopRecording() { }

    public void ExitGame() { }

    /// <summary>
    /// The invariant culture keeps a point as the decimal separator in any language: a price of 4.5
    /// gives "$ 4.50".
    /// </summary>
    internal static string PriceTextOf(ProductData product) => FormattableString.Invariant($"$ {product.defaultPrice:F2}");

    protected override void OnCreated() => Log.Info("Created DummyServiceProvider");
}
