/*
 * Sets out the calls that an analytics destination answers, so that AnalyticsManager can work with
 * one provider, several or none in the same way.
 */
namespace Tessary.Service;

/// <summary>Somewhere that analytics go.</summary>
public interface IAnalyticsProvider
{
    bool EnableDebug { get; set; }

    void SetUserLevel(int level);

    void BuyItem(string item, int number, double price);

    void UseItem(string item, int number, double price);

    void BonusCoin(double coin, int source);

    void BonusItem(string item, int number, double price, int source);

    void StartLevel(string level);

    void FinishLevel(string level, string score);

    void FailLevel(string level, string score);

    /// <summary>
    /// AnalyticsManager hands over neither null nor a primitive here.
    /// </summary>
    void SendEvent(object obj);

    void SendStandardEvent(object obj);

    void SendEvent(string eventName, string label);
}
