/*
 * Defines what the game can ask of the SDK and how the SDK answers. Simple questions return a
 * value, while purchases, inventory queries and log lines answer through the delegates given to
 * the listener and callback setters. Update has to be called regularly, because an implementation
 * may hold its events until then.
 */
namespace Tessary.Service;

/// <summary>Three texts from the SDK, on any thread.</summary>
public delegate void NativeCallback(string? kind, string? value, string? description);

/// <summary>
/// The entries of the native SDK. Any of them may throw: the game calls them only through <see cref="NativeCalls"/>.
/// </summary>
public interface IZelSDK
{
    /// <summary>
    /// Comes before InitApp, since the desktop SDK has no file to write its start record to until
    /// it knows the path.
    /// </summary>
    void ZelSDKManager_SetReadWritePath(string path);

    void ZelSDKManager_InitApp(string json);

    void ZelSDKManager_SetLogCallback(Action<int, string?> callback);

    void ZelSDKManager_SetLogLevel(int level);

    void ZelSDKManager_SetDebug(bool debug);

    void ZelSDKManager_Update(float frameSeconds);

    void ZelSDKManager_OnApplicationPause(bool paused);

    void ZelSDKManager_SetUserInfo(string json);

    void ZelSDK_DataReport_Send(string eventName, string json);

    void ZelSDK_DataReport_Send_Performance(string url, string appID, string key, string eventName, string json);

    void ZelSDK_CrashlyticsManager_MainThreadThrowable();

    void ZelSDK_CrashlyticsManager_ThreadThrowable();

    void ZelSDK_AnalyticsManager_SetListener(NativeCallback callback);

    void ZelSDK_AnalyticsManager_TrackEvent(string eventName, string value);

    void ZelSDK_AnalyticsManager_TrackEventWithToken(string service, string token, string value);

    void ZelSDK_Payment_SetListener(NativeCallback callback);

    void ZelSDK_Payment_AddSku(string sku);

    /// <summary>
    /// Returns no result: success or failure arrives at the payment listener.
    /// </summary>
    void ZelSDK_Payment_Buy(string sku);

    bool ZelSDK_Payment_IsSkuAvailable(string sku);

    /// <summary>
    /// Null when the product is unknown.
    /// </summary>
    string? ZelSDK_Payment_GetSkuDetail_Title(string sku);

    string? ZelSDK_Payment_GetSkuDetail_Price(string sku);

    void ZelSDK_Payment_QuerryInventory(bool queryAll);
}
