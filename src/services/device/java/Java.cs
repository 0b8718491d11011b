namespace Tessary.Service;

/// <summary>A way to call the Java classes of a phone. Any call may throw.</summary>
public interface IJavaBridge
{
    /// <summary>
    /// Calls a method on the single instance of the class named, or on an object that an earlier call returned.
    /// </summary>
    object? Call(object target, string method, params object?[] arguments);

    void RunOnUiThread(Action action);
}

/// <summary>The bridge in use, and the names of the classes behind it.</summary>
public static class Java
{
    public const string Activity = "currentActivity";
    public const string Utility = "com.gametessary.minigame.common.AndroidUtility";
    public const string Vibrator = "com.tessarygames.vibratetool.VibrateTool";
    public const string SdkManager = "com.zel.sdk.zelsdk.ZelSDKManager";
    public const string ActivityUtil = "com.zel.sdk.tools.ActivityUtil";
    public const string CrashReporter = "com.zel.sdk.crashlytics.CrashlyticsManager";

    private static readonly PerGame<IJavaBridge> Shared = new(() => new DesktopJavaBridge());

    public static IJavaBridge Bridge
    {
        get => Shared.Value;
        set => Shared.Value = value;
    }
}
