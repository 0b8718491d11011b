/*
 * Turns analytics calls into the two forms that the native SDK accepts: tracked events, which go
 * through Tracker, and reports of named text values, which go through ZelSDKManager. OnCreated
 * hooks up the log callbacks and starts the SDK, so the component has to exist before anything is
 * sent. The named calls and the event records all meet in Report, which converts their values to
 * text and passes them to the dictionary form of SendEvent.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using Tracker = BrisanoAnalytics.AnalyticsManager;

namespace Tessary.Service;

/// <summary>
/// Sends analytics through the native SDK, which it starts: a name as a tracked event, a record as a flat report.
/// </summary>
public sealed class BrisanoAnalyticsProvider : Component, IAnalyticsProvider
{
    public const string loginEvent = "login";

    private const int VerboseLogLevel = 1;
    private const int QuietLogLevel = 5;

    public bool enableDebug;

    public static BrisanoAnalyticsProvider Instance => SceneInstance<BrisanoAnalyticsProvider>.GetOrCreate(() => new());

    /// <summary>The downloaded event table. Events are sent whatever it says.</summary>
    public IReadOnlyDictionary<string, int> EventFilter { get; private set; } = new Dictionary<string, int>();

    /// <summary>Writing it has no effect: debugging also switches the SDK to its sandbox, which only its start can do.</summary>
    public bool EnableDebug
    {
        get => enableDebug;
        set { }
    }

    public void AddEventFilterData(AnalyticConfig config) => EventFilter = config.data;

    /// <summary>
    /// The fields are found by reflection, which the trimmer cannot follow, so the event records
    /// must keep their public fields in a trimmed build.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.OwnTypes)]
    public void SendEvent(object obj)
    {
        if (obj is not (string or Enum))
        {
            // Only public instance fields are read; a record's properties are left out. A
            // newbie_guide with stepid "7" becomes the report "newbie_guide" with stepid=7.
            var fields = InOrderAttribute.Sort(obj.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public));
            Report(obj.GetType().Name, [.. fields.Select(field => (field.Name, field.GetValue(obj)))]);
            return;
        }

        // An enum value is tracked under its member name.
        Tracker.Instance.TrackEvent(obj.ToString()!);
        // The bare name "login" goes out twice, as a tracked event and as a report with uuid "0".
        // A login record has taken the branch above and carries its own uuid.
        if (obj.ToString() == loginEvent)
            Report(loginEvent, ("uuid", "0"));
    }

    public void SendStandardEvent(object obj) => SendEvent(obj);

    public void SendEvent(string eventName, string label) => Tracker.Instance.TrackEvent(eventName, label);

    /// <summary>
    /// The type of the second argument picks the route: a dictionary goes to ReportData, a string
    /// label to the tracker.
    /// </summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> description) =>
        ZelSDKManager.Instance.ReportData(eventName, description);

    public void SetUserLevel(int level) => Report("setUserLevel", ("level", level));

    public void BuyItem(string item, int number, double price) =>
        Report("buyItem", ("itemID", item), ("number", number), ("price", price));

    public void UseItem(string item, int number, double price) =>
        Report("useItem", ("itemID", item), ("number", number), ("price", price));

    public void BonusCoin(double coin, int source) => Report("bonusCoin", ("coin", coin), ("source", source));

    public void BonusItem(string item, int number, double price, int source) =>
        Report("bonusItem", ("itemID", item), ("number", number), ("price", price), ("source", source));

    public void StartLevel(string level) => Report("startLevel", ("level", level));

    public void FinishLevel(string level, string score) => Report("finishLevel", ("level", level), ("score", score));

    public void FailLevel(string level, string score) => Report("failLevel", ("level", level), ("score", score));

    protected override void OnCreated()
    {
        var sdk = ZelSDKManager.Instance;
        // Both callbacks are set before InitApp, so that messages from the start itself can reach
        // Trace.
        Tracker.Instance.SetListener((type, key, value) => Trace($"type {type} key {key} value {value}"));
        sdk.SetLogCallback((level, message) => Trace($"logLevel {level} message {message}"));
        // The environment is fixed here and the log level just below. Changing enableDebug
        // afterwards affects only what Trace writes.
        sdk.InitApp(new ZelSDKManager.ApplicationInformation
        {
            _applicationID = Config.Text("analyticsAppID"),
            _applicationSecret = Config.Text("analyticsAppSecret"),
            _enviroment = enableDebug ? ZelSDKManager.Enviroment.ENV_SANDBOX : ZelSDKManager.Enviroment.ENV_PRODUCTION,
            _channel = Config.Text("analyticsChannel"),
            _clientVersion = Device.AppVersion,
        });
        sdk.SetDebug(enableDebug);
        sdk.SetLogLevel(enableDebug ? VerboseLogLevel : QuietLogLevel);
    }

    protected override void OnDisabled() => SceneInstance<BrisanoAnalyticsProvider>.Unregister(this);

    /// <summary>A report of several members ends with "rank", which lists their order.</summary>
    private void Report(string name, params (string Name, object? Value)[] members)
    {
        // Member names must differ, or ToDictionary throws. The invariant culture keeps a price of
        // 1.5 as "1.5" on a device that would write "1,5", and a null value becomes empty text.
        var description = members.ToDictionary(
            member => member.Name,
            member => Convert.ToString(member.Value, CultureInfo.InvariantCulture) ?? "");
        // BonusItem gets the rank "itemID,number,price,source", while SetUserLevel has one member
        // and gets none. A member that was itself called "rank" would be overwritten.
        if (members.Length > 1)
            description["rank"] = string.Join(',', members.Select(member => member.Name));
        SendEvent(name, description);
    }

    private void Trace(string message)
    {
        if (enableDebug)
            Log.Debug(message);
    }
}
