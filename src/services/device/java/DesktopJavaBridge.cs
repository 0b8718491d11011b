/*
 * Stands in for the Java side by matching target, method name and arguments in a single switch.
 * The clipboard and channel cases match only the exact argument list, so a call of another shape
 * falls to the default case and throws. The clipboard text goes back as JSON through
 * AndroidUtility.NotifyCallback, before Call returns.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Tessary.Service;

/// <summary>
/// Answers the game's Java calls on a desktop: the window's clipboard, a configured channel, and no other apps.
/// </summary>
public sealed class DesktopJavaBridge : IJavaBridge
{
    private const string PackageManager = "packageManager";

    public void RunOnUiThread(Action action) => GameLoop.Post(action);

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
    public object? Call(object target, string method, params object?[] arguments)
    {
        switch (target, method, arguments)
        {
            // The discarded argument is the clip label. A null text does not match and ends in the
            // default case.
            case (Java.Utility, "SetClipboard", [_, string text]):
                Device.Clipboard = text;
                return null;
            case (Java.Utility, "GetClipboard", []):
                // The method name in the message must equal the one that NotifyCallback compares
                // with, or the answer is dropped.
                AndroidUtility.Instance.NotifyCallback(
                    JsonConvert.SerializeObject(new JavaMessage("OnGetClipboard", Device.Clipboard)));
                return null;
            case (Java.Utility, "GetChannelID", []):
                return Config.Text("channelID");
            // The pattern needs at least one element, since its last one is read.
            case (Java.Vibrator, "StartShock", [long[] pattern, _]):
                Log.Debug($"Vibrate {pattern[^1]} ms");
                return null;
            case (Java.Activity, "getPackageManager", []):
                // This text plays the returned object: passed back as the target of a later call,
                // it matches the case below.
                return PackageManager;
            case (PackageManager, "getLaunchIntentForPackage", _) or (Java.SdkManager or Java.ActivityUtil, _, _):
                return null;
            case (Java.CrashReporter, _, _):
                throw new InvalidOperationException($"Test crash: {method}");
            default:
                throw new MissingMethodException(target.ToString(), method);
        }
    }
}
