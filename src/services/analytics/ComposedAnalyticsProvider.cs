/*
 * Fans each analytics call out to a list of providers, one after another on the caller's thread.
 * An exception from one provider ends the call, so those after it do not hear of it. With an empty
 * list each call does nothing, which is how DummyAnalytisProvider works.
 */
namespace Tessary.Service;

/// <summary>Passes every call on to each of its providers, in order.</summary>
public class ComposedAnalyticsProvider(params List<IAnalyticsProvider> providers) : IAnalyticsProvider
{
    public bool EnableDebug { get; set; }

    /// <summary>
    /// The list must not change while a call is being passed on, because ForEach throws if it does.
    /// A List given to the constructor is used itself, not copied.
    /// </summary>
    public void SetUserLevel(int level) => providers.ForEach(to => to.SetUserLevel(level));

    public void BuyItem(string item, int number, double price) => providers.ForEach(to => to.BuyItem(item, number, price));

    public void UseItem(string item, int number, double price) => providers.ForEach(to => to.UseItem(item, number, price));

    public void BonusCoin(double coin, int source) => providers.ForEach(to => to.BonusCoin(coin, source));

    public void BonusItem(string item, int number, double price, int source) =>
        providers.ForEach(to => to.BonusItem(item, number, price, source));

    public void StartLevel(string level) => providers.ForEach(to => to.StartLevel(level));

    public void FinishLevel(string level, string score) => providers.ForEach(to => to.FinishLevel(level, score));

    public void FailLevel(string level, string score) => providers.ForEach(to => to.FailLevel(level, score));

    public void SendEvent(object obj) => providers.ForEach(to => to.SendEvent(obj));

    public void SendStandardEvent(object obj) => providers.ForEach(to => to.SendStandardEvent(obj));

    public void SendEvent(string eventName, string label) => providers.ForEach(to => to.SendEvent(eventName, label));
}

/// <summary>Drops everything.</summary>
public sealed class DummyAnalytisProvider() : ComposedAnalyticsProvider([]);
