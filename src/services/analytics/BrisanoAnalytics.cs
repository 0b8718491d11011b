using Tessary.Service;

namespace BrisanoAnalytics;

/// <summary>The attribution services that the SDK reports back about, spelt as it spells them.</summary>
public enum AnalyticsType
{
    adjust,
    appsflyer,
    facebookads,
    firebase,
}

/// <summary>The SDK's event tracker.</summary>
public sealed class AnalyticsManager
{
    private static readonly PerGame<AnalyticsManager> Shared = new(() => new AnalyticsManager());

    private Action<AnalyticsType, string, string>? callback;

    public static AnalyticsManager Instance => Shared.Value;

    // The SDK is started and paused as a whole, which covers its tracker.
    public void Init(string appId, string appSecret) { }

    public void OnApplicationPause(bool paused) { }

    /// <summary><paramref name="listener"/> is called on the SDK's thread.</summary>
    public void SetListener(Action<AnalyticsType, string, string> listener)
    {
        callback = listener;
        libNativeAnalytics.SetListener(OnAnalyticsCallback);
    }

    public void TrackEvent(string name, string value = "") => libNativeAnalytics.TrackEvent(name, value);

    public void TrackEventWithToken(AnalyticsType type, string token, string value) =>
        libNativeAnalytics.TrackEventWithToken(type.ToString(), token, value);

    private void OnAnalyticsCallback(string? service, string? key, string? message)
    {
        if (service is not null && Enum.IsDefined(typeof(AnalyticsType), service))
            NativeCalls.Guard(
                "AnalyticsManager",
                "onAnalyticsCallback",
                _ => callback?.Invoke(Enum.Parse<AnalyticsType>(service), key ?? "", message ?? ""));
    }
}
