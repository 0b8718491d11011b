/*
 * Buys products through the store manager and through the native payment layer, and checks that
 * the answers arrive in later frames instead of during the call. Both tests collect the events in
 * a list, step the game and then compare the list with what was bought.
 */
using Tessary.LocalServer;

namespace Caldrin.Services.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Purchases_of_one_frame_are_each_confirmed_later_and_in_order()
    {
        var store = game.Add(new ServiceProviderManager());
        var gems = new ProductData { productID = "gems", appleAppStoreID = "store.gems", defaultPrice = 0.99m };
        store.Products.AddProductData(gems);
        store.Init();
        List<PurchaseArgs> confirmed = [];
        store.PurchaseSucceeded += confirmed.Add;
        PurchaseArgs[] purchases = [new(), new(), new()];

        Array.ForEach(purchases, store.Purchase);
        Assert.Empty(confirmed);
        game.Step(5);

        // The three arguments are created alike, so only comparing references proves that each
        // purchase came back once and in order.
        Assert.Equal(purchases, confirmed, ReferenceEqualityComparer.Instance);
        Assert.Equal(("$ 0.99", ""), (store.GetLocalizedPriceString("gems"), store.GetLocalizedPriceString("")));
        Assert.Same(gems, store.Products.GetProductDataByIOSProductID("store.gems"));
        // "gems" is the product's own ID, not its App Store ID, so this lookup finds nothing and
        // logs the error checked below.
        Assert.Null(store.Products.GetProductDataByIOSProductID("gems"));
        Assert.True(game.HasLogged("Invalid product ID gems"));
    }

    [Fact]
    public void Native_payment_answers_through_the_pump()
    {
        _ = AnalyticsManager.Instance;
        var payment = PaymentManager.Instance;
        List<(PaymentEvent, string)> heard = [];
        payment.SetListener((happened, sku, _) => heard.Add((happened, sku)));
        payment.AddSku("gems");
        GameDataSet.Instance.productDataDictionary["gems"] = new() { productName = "Gems", defaultPrice = 1.5m };

        payment.Buy("gems");
        // Unlike "gems", "moon" was neither added as a SKU nor given product data, so its purchase
        // fails.
        payment.Buy("moon");
        libNativePayment.QuerryInventory();
        game.Step(12);
        payment.Update();

        // The purchase answers are the second and third events, and the inventory refresh asked
        // for last is also heard last.
        Assert.Equal(
            [(PaymentEvent.Payment_Purchase_Sucess, "gems"), (PaymentEvent.Payment_Purchase_Failed, "moon")],
            heard[1..3]);
        Assert.Equal(PaymentEvent.Payment_Inventory_Refreshed, heard[^1].Item1);
        Assert.True(payment.GetSkuDetail("gems") is { mSkuTitle: "Gems", mShowPrice: "$ 1.50" });
    }
}
