/*
 * Guards the SDK's general entries and carries its log lines over to the game. The SDK may log
 * from any thread, so ZelSDKInternalLogCallback only stores each line in a locked list, and Update
 * hands the lines to the game's callback on the thread that pumps. InitApp runs two Java steps and
 * then the SDK's own start, which alone decides the result.
 */
namespace Tessary.Service;

/// <summary>The SDK's entries for the application, its log and data reports.</summary>
public static class libNativeZelSDK
{
    /// <summary>
    /// Also serves as its own lock: every access must hold it.
    /// </summary>
    private static readonly List<NativeLogCache> mStaticLogCache = [];
    /// <summary>
    /// Volatile because SDK threads read it in ZelSDKInternalLogCallback while the game may set it.
    /// </summary>
    private static volatile Action<int, string>? mOnZelSDKLogCallback;

    /// <summary>
    /// Clears the static state on a reset, so that one game's callback and waiting lines do not
    /// carry over to the next.
    /// </summary>
    static libNativeZelSDK() => PerGame.OnReset(() =>
    {
        mOnZelSDKLogCallback = null;
        lock (mStaticLogCache)
            mStaticLogCache.Clear();
    });

    public static bool InitApp(string json, Action<bool>? callback)
    {
        // Each Java step has its own guard, so its failure leaves a warning and the start goes on.
        Guard("SetMainThreadLooper", _ => Java.Bridge.Call(Java.SdkManager, "SetMainThreadLooper"));
        Guard("InitActivity", _ => Java.Bridge.Call(Java.ActivityUtil, "setCurrentActivity", Java.Activity));
        var started = Guard("InitApp", sdk =>
        {
            // The path comes first because InitApp may already write. Both calls share one guard,
            // so if setting the path fails, InitApp is skipped and the start counts as failed.
            sdk.ZelSDKManager_SetReadWritePath(Device.DataFolder);
            sdk.ZelSDKManager_InitApp(json);
        });
        callback?.Invoke(started);
        return started;
    }

    /// <summary>Pumps the SDK, and hands the lines that it logged on its own threads to the log callback.</summary>
    public static void Update()
    {
        var pumped = Guard("Update", static sdk => sdk.ZelSDKManager_Update(Time.Delta));
        // Held during delivery too, so a thread that logs meanwhile waits until the list has been
        // emptied.
        lock (mStaticLogCache)
        {
            if (pumped)
                Guard(
                    "Update",
                    static _ =>
                        mStaticLogCache.ForEach(static line => mOnZelSDKLogCallback?.Invoke(line.iLogLevel, line.sLogValue)));
            // Reached even if the callback throws, since Guard swallows the exception. Lines not
            // yet delivered are then dropped, as they are after a failed pump, so none is
            // delivered twice.
            mStaticLogCache.Clear();
        }
    }

    public static void SetLogCallback(Action<int, string>? callback)
    {
        // Null is ignored, so it does not remove the current callback. A new one takes over only
        // if the SDK accepted the forwarding method.
        if (callback is not null && Guard("SetLogCallback", sdk => sdk.ZelSDKManager_SetLogCallback(ZelSDKInternalLogCallback)))
            mOnZelSDKLogCallback = callback;
    }

    public static void SetLogLevel(int level) => Guard("SetLogLevel", sdk => sdk.ZelSDKManager_SetLogLevel(level));

    public static void SetDebug(bool debug) => Guard("SetDebug", sdk => sdk.ZelSDKManager_SetDebug(debug));

    public static void SetUserInfo(string json) => Guard("SetUserInfo", sdk => sdk.ZelSDKManager_SetUserInfo(json));

    public static void OnApplicationPause(bool paused) =>
        Guard("OnApplicationPause", sdk => sdk.ZelSDKManager_OnApplicationPause(paused));

    public static void ReportData(string eventName, string json) =>
        Guard("ReportData", sdk => sdk.ZelSDK_DataReport_Send(eventName, json));

    public static void ReportPerformance(string url, string appID, string key, string eventName, string json) =>
        Guard("ReportData", sdk => sdk.ZelSDK_DataReport_Send_Performance(url, appID, key, eventName, json));

    public static void MainThreadThrowable() =>
        Guard("MainThreadThrowable", sdk => sdk.ZelSDK_CrashlyticsManager_MainThreadThrowable());

    public static void ThreadThrowable() => Guard("ThreadThrowable", sdk => sdk.ZelSDK_CrashlyticsManager_ThreadThrowable());

    /// <summary>
    /// Guarded so that no exception travels back into the SDK that called it.
    /// </summary>
    private static void ZelSDKInternalLogCallback(int level, string? text) => Guard("ZelSDKInternalLogCallback", _ =>
    {
        // Without a callback the lines are dropped, not stored.
        if (mOnZelSDKLogCallback is null || text is null)
            return;
        lock (mStaticLogCache)
            mStaticLogCache.Add(new NativeLogCache(level, text));
    });

    private static bool Guard(string operation, Action<IZelSDK> call) =>
        NativeCalls.Guard(nameof(libNativeZelSDK), operation, call);

    private readonly record struct NativeLogCache(int iLogLevel, string sLogValue);
}
