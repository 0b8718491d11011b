using Tessary.Data;

namespace Tessary.LocalServer;

// The two balances. Nothing here saves or pushes, and every spending is preceded by its caller's test of affordability.
public sealed partial class LocalServerService
{
    internal static T CheckCurrencyAmount<T>(T amount) where T : INumber<T>
    {
        if (amount >= T.Zero)
            return amount;
        Logger.Warn("Value is negative");
        return T.Zero;
    }

    internal void AddGold(int amount) => player.Gold += CheckCurrencyAmount(amount);

    internal void AddDiamond(int amount) => player.Diamond += CheckCurrencyAmount(amount);

    internal void SpendGold(int amount) => player.Gold -= CheckCurrencyAmount(amount);

    internal void SpendDiamond(int amount) => player.Diamond -= CheckCurrencyAmount(amount);

    internal bool CanAffordGold(int price) => player.Gold >= price;

    internal bool CanAfford(CurrencyType currency, int price)
    {
        switch (currency)
        {
            case CurrencyType.Gold:
                return CanAffordGold(price);
            case CurrencyType.Diamond:
                return player.Diamond >= price;
            case CurrencyType.CNY:
                return true;
            default:
                Logger.Error("Invalid currency type {0}", currency);
                return false;
        }
    }

    /// <summary>Real money is the store's to take.</summary>
    internal void Spend(CurrencyType currency, int amount)
    {
        if (currency == CurrencyType.Gold)
            SpendGold(amount);
        else if (currency == CurrencyType.Diamond)
            SpendDiamond(amount);
        else if (currency != CurrencyType.CNY)
            Logger.Error("Invalid currency type {0}", currency);
    }

    /// <summary>Only for diamonds: gold is always granted by the rows of its table.</summary>
    internal void AddCurrency(CurrencyType currencyType, int amount)
    {
        if (currencyType == CurrencyType.Diamond)
            AddDiamond(amount);
        else
            Logger.Warn("Invalid currency type {0}", currencyType);
    }

    /// <summary>Spends the price if the player has it, and says whether that was so.</summary>
    private bool TrySpend(CurrencyType currency, int price)
    {
        var canAfford = CanAfford(currency, price);
        if (canAfford)
            Spend(currency, price);
        return canAfford;
    }
}
