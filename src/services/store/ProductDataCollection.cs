/*
 * Keeps products by product ID and also finds them by their app store ID; both lookups log a
 * warning and return null when there is no match.
 */
namespace Tessary.Service;

/// <summary>The products that the store sells.</summary>
public sealed class ProductDataCollection
{
    private readonly Dictionary<string, ProductData> products = [];

    /// <summary>
    /// Throws if the product ID is already present.
    /// </summary>
    public void AddProductData(ProductData product) => products.Add(product.productID, product);

    public ProductData? GetProductDataByProductID(string productID) =>
        products.GetValueOrDefault(productID) ?? Unknown(productID);

    /// <summary>
    /// Scans the values, since only the product ID is a key.
    /// </summary>
    public ProductData? GetProductDataByIOSProductID(string storeID) =>
        products.Values.FirstOrDefault(product => product.appleAppStoreID == storeID) ?? Unknown(storeID);

    private static ProductData? Unknown(string id)
    {
        Log.Warning($"Invalid product ID {id}");
        return null;
    }
}
