namespace Tessary.Data;

/// <summary>Something that the store sells for real money, under its id in each store.</summary>
public sealed class ProductData
{
    public string productID { get; set; } = "";
    public string productName { get; set; } = "";
    public string appleAppStoreID { get; set; } = "";
    public string googlePlayID { get; set; } = "";
    public ProductDataRef itemRef { get; set; } = new();
    public string comment { get; set; } = "";
    public decimal defaultPrice { get; set; }
    public int QuorinPayCode { get; set; }
}

/// <summary>What a product delivers.</summary>
public sealed class ProductDataRef
{
    public enum Category
    {
        ShopItem,
        Avatar,
        Trail,
        Road,
    }

    public Category category { get; set; }
    public string itemID { get; set; } = "";
}

/// <summary>The table "Common/ProductData".</summary>
public sealed class ProductContainer
{
    public List<ProductData> Products { get; set; } = [];
}
