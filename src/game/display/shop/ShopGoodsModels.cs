/*
 * Maps the records of currencies, hearts and power-ups onto the properties that a shop screen
 * reads from an offer. The shared base takes name, icon and description from the record, and each
 * kind adds its own amount or price text. Gold alone has an amount that is set from outside after
 * construction.
 */
namespace Tessary.Caldrin;

/// <summary>An offer whose goods have a record with a name, a picture and a description.</summary>
public abstract class ShopGoodsModel(string id, ShopItemData offer, IRewardItemData goods) : ShopItemModel(id, offer)
{
    public override string ItemName => Localized(goods.Name);

    public override string IconName => goods.IconName;

    public override string Description => Localized(goods.Description);
}

/// <summary>Gold or diamonds on offer.</summary>
public sealed class ShopCurrencyItemModel(string id, ShopItemData offer, CurrencyItemData currency)
    : ShopGoodsModel(id, offer, currency)
{
    private const double AbbreviatedFrom = 1000;

    /// <summary>
    /// Any currency other than gold counts as diamonds here.
    /// </summary>
    public UIItemFlyManager.TargetType TargetType =>
        IsGold ? UIItemFlyManager.TargetType.Gold : UIItemFlyManager.TargetType.Diamond;

    public string RewardIconName => PlayerCharacter.CurrencyIconName(currency.CurrencyType);

    public override int RewardAmount => currency.Amount;

    /// <summary>
    /// Starts at 0 and is set from outside. AmountDesc is computed from it, so the setter announces
    /// that property as well.
    /// </summary>
    public double GoldNumber
    {
        get;
        set
        {
            SetProperty(ref field, value);
            NotifyPropertyChanged(nameof(AmountDesc));
        }
    }

    /// <summary>
    /// Gold shows GoldNumber, not the record's Amount, which RewardAmount still returns. Diamonds
    /// with an Amount of 50 go through the base and fill the template with 50.
    /// </summary>
    public override string AmountDesc => IsGold
        ? Filled(NestData.AmountDesc, GoldNumberJsonConverter.ConvertNumberToString(GoldNumber, AbbreviatedFrom))
        : base.AmountDesc;

    private bool IsGold => currency.CurrencyType == CurrencyType.Gold;
}

/// <summary>Extra lives on offer.</summary>
public sealed class ShopHeartItemModel(string id, ShopItemData offer, HeartItemData hearts) : ShopGoodsModel(id, offer, hearts)
{
    public override int RewardAmount => hearts.Amount;

    /// <summary>
    /// The template comes from paymentFormatText, which starts empty and is set from outside.
    /// Without the override flag the result is empty.
    /// </summary>
    public override string PaymentFormat =>
        hearts.OverridePriceFormat ? Filled(paymentFormatText, CostCurrencyName, CostCurrencyCount) : "";
}

/// <summary>One power-up on offer.</summary>
public sealed class ShopPowerUpItemModel(string id, ShopItemData offer, PowerupItemData powerUp)
    : ShopGoodsModel(id, offer, powerUp)
{
    /// <summary>
    /// The localized text is itself a template, into which the effect's duration is filled.
    /// </summary>
    public override string Description => Filled(base.Description, powerUp.EffectDuration);

    public override int RewardAmount => 1;
}
