/*
 * Holds what all offers share: identity, price, triggers for the screen's animations and the buy
 * command. Derived kinds override the empty or zero defaults, and the computed texts here pick
 * those overrides up. Values are worked out on each read, so the notifying methods only tell the
 * screen to read again.
 */
namespace Tessary.Caldrin;

/// <summary>An offer of a shop as a screen would show it. Each kind of goods derives from it.</summary>
public class ShopItemModel(string shopItemID, ShopItemData nestData) : LocalizedModel
{
    public bool InDetailPanel;
    public string paymentFormatText = "";

    public ShopItemData NestData => nestData;

    public string ShopItemID => shopItemID;

    public ShopType ItemShopType => nestData.Type;

    public ItemType ItemType => nestData.Category;

    public string CostCurrencyName => PlayerCharacter.CurrencyIconName(nestData.Currency);

    public AnimatorTrigger SuccessEvent { get; } = new();

    public BooleanEvent FlyEvent { get; } = new();

    public PlayableTrigger FlyTrigger { get; } = new();

    public ICommand? BuyCommand { get; set; }

    /// <summary>For real money, the store's own text where it has one.</summary>
    public virtual string CostCurrencyCount =>
        nestData.Currency == CurrencyType.CNY
        && SceneInstance<ServiceProviderManager>.Find()?.GetLocalizedPriceString(nestData.ProductID) is { Length: > 0 } price
            ? price
            : nestData.PriceDesc;

    public virtual string PaymentFormat => "";

    public virtual string ItemName => "";

    public virtual string IconName => "";

    public virtual string Description => "";

    public virtual string RemainDesc => "";

    public virtual int RewardAmount => 0;

    /// <summary>
    /// RewardAmount is virtual, so a power-up, which returns 1, fills the template with 1.
    /// </summary>
    public virtual string AmountDesc => Filled(nestData.AmountDesc, RewardAmount);

    /// <summary>
    /// The store's own price text may differ once it is ready, and PaymentFormat can contain that
    /// price, so both are announced.
    /// </summary>
    public void OnStoreInitCompleted() => NotifyPropertiesChanged(nameof(CostCurrencyCount), nameof(PaymentFormat));

    /// <summary>
    /// Writing the plain field paymentFormatText notifies nobody; call this afterwards to make the
    /// screen read PaymentFormat again.
    /// </summary>
    public void PriceChanged() => NotifyPropertyChanged(nameof(PaymentFormat));

    /// <summary>
    /// Dropping the command lets go of whatever its handler captured.
    /// </summary>
    public override void Release()
    {
        base.Release();
        BuyCommand = null;
    }

    protected override void OnLanguageChanged() => NotifyPropertiesChanged(nameof(ItemName), nameof(Description));
}
