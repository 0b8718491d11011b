/*
 * Passes event tracking to the SDK in use through NativeCalls.Guard, so a failure leaves a warning
 * and the caller is not told.
 */
namespace Tessary.Service;

/// <summary>The SDK's entries for event tracking.</summary>
public static class libNativeAnalytics
{
    /// <summary>
    /// The callback goes to the SDK unwrapped, so it must cope with null texts and with any thread.
    /// </summary>
    public static void SetListener(NativeCallback callback) =>
        Guard("SetListener", sdk => sdk.ZelSDK_AnalyticsManager_SetListener(callback));

    public static void TrackEvent(string name, string value) =>
        Guard("TrackEvent", sdk => sdk.ZelSDK_AnalyticsManager_TrackEvent(name, value));

    public static void TrackEventWithToken(string service, string token, string value) =>
        Guard("TrackEventWithToken", sdk => sdk.ZelSDK_AnalyticsManager_TrackEventWithToken(service, token, value));

    private static void Guard(string operation, Action<IZelSDK> call) =>
        NativeCalls.Guard(nameof(libNativeAnalytics), operation, call);
}
