/*
 * Forwards the game's analytics calls to a single provider and remembers the latest posted event
 * of each type. Events given as one object are first checked by IsSendable, while the named calls
 * go straight to the provider. Creating the component replaces the initial provider, which drops
 * everything, with one that wraps the native SDK's provider.
 */
namespace Tessary.Service;

public enum AnalyticsProviderType
{
    Engine,
    Quorin,
}

/// <summary>The game's one door to analytics. Its first use starts the native SDK.</summary>
public sealed class AnalyticsManager : Component
{
    public bool enableDebug;
    public AnalyticsProviderType providerType = AnalyticsProviderType.Quorin;

    /// <summary>
    /// Keyed by the runtime type, so a second event of the same type replaces the first.
    /// </summary>
    private readonly Dictionary<Type, object> eventDictionary = [];
    /// <summary>
    /// Calls that arrive before OnCreated land here and are dropped, so no method has to test for
    /// null.
    /// </summary>
    private IAnalyticsProvider currentProvider = new DummyAnalytisProvider();

    public static AnalyticsManager Instance => SceneInstance<AnalyticsManager>.GetOrCreate(() => new());

    /// <summary>The last event of each type that was posted.</summary>
    public IReadOnlyDictionary<Type, object> PostedEvents => eventDictionary;

    /// <summary>Takes one of the <see cref="AnalyticsEvent"/> names, or a record such as <see cref="process"/>.</summary>
    public void SendEvent(object? e)
    {
        if (IsSendable(e))
            currentProvider.SendEvent(e!);
    }

    public void SendStandardEvent(object? e)
    {
        if (IsSendable(e))
            currentProvider.SendStandardEvent(e!);
    }

    /// <summary>Keeps an event without sending it.</summary>
    public void PostEvent(object? e)
    {
        if (e is null)
            Log.Warning("event is null");
        else
            eventDictionary[e.GetType()] = e;
    }

    public void SetUserLevel(int level) => currentProvider.SetUserLevel(level);

    public void BuyItem(string item, int number, double price) => currentProvider.BuyItem(item, number, price);

    public void UseItem(string item, int number, double price) => currentProvider.UseItem(item, number, price);

    public void BonusCoin(double coin, int source) => currentProvider.BonusCoin(coin, source);

    public void BonusItem(string item, int number, double price, int source) =>
        currentProvider.BonusItem(item, number, price, source);

    public void StartLevel(string level) => currentProvider.StartLevel(level);

    public void FinishLevel(string level, string score) => currentProvider.FinishLevel(level, score);

    public void FailLevel(string level, string score) => currentProvider.FailLevel(level, score);

    public void SendEvent(string eventName, string label) => currentProvider.SendEvent(eventName, label);

    /// <summary>
    /// Reading BrisanoAnalyticsProvider.Instance creates that component if there is none yet, and
    /// its own OnCreated starts the SDK.
    /// </summary>
    protected override void OnCreated() =>
        currentProvider = new ComposedAnalyticsProvider(BrisanoAnalyticsProvider.Instance) { EnableDebug = enableDebug };

    protected override void OnDisabled() => SceneInstance<AnalyticsManager>.Unregister(this);

    private static bool IsSendable(object? e)
    {
        // Strings, enums and structs are not primitive types, so a name or a boxed record passes,
        // whereas 5 or true is logged as an error and dropped.
        if (e is null)
            Log.Warning("event is null");
        else if (e.GetType().IsPrimitive)
            Log.Error($"Invalid event type {e.GetType().Name}");
        else
            return true;
        return false;
    }
}
