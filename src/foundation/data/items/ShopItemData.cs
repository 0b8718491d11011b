using System.Globalization;
using Newtonsoft.Json;

namespace Tessary.Data;

public enum ShopType
{
    ADShop,
    GachaBoxShop,
    GoldShop,
    DiamondShop,
    AdHeart,
    QuickHeart,
    AdStamina,
    StaminaShop,
    PowerupShop,
}

/// <summary>An offer of the shop, paid with a currency, a video or real money.</summary>
public sealed class ShopItemData
{
    public ItemType Category { get; set; }
    public ShopType Type { get; set; }
    public CurrencyType Currency { get; set; }
    public decimal DefaultPrice { get; set; }
    public ItemReferenceData ItemRef { get; set; } = new(ItemType.None, "");
    public string AmountDesc { get; set; } = "";

    /// <summary>The store's product, when the offer costs real money.</summary>
    public string ProductID { get; set; } = "";

    /// <summary>The advertisement row, when the offer costs a video.</summary>
    public string AdItemID { get; set; } = "";

    [JsonIgnore]
    public int IntPrice => (int)DefaultPrice;

    [JsonIgnore]
    public string PriceDesc => DefaultPrice.ToString(Currency == CurrencyType.CNY ? "0.00" : "#", CultureInfo.CurrentCulture);
}

/// <summary>The table "Common/ShopItems": the offers by their ids.</summary>
public sealed class ShopItemContainer
{
    public Dictionary<string, ShopItemData> ShopItems { get; set; } = [];
}
