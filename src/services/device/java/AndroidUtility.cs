/*
 * Sends clipboard and channel requests to the Java side by method name. GetChannelID takes its
 * answer from the return value of the call. GetClipboard stores a callback instead, and the text
 * comes back later as JSON through NotifyCallback, which picks the handler by the method name in
 * the message. The stored callback is the only link between a request and its answer.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Tessary.Service;

/// <summary>What the Java side sends back.</summary>
public sealed record JavaMessage(string method, string args);

/// <summary>The clipboard and the channel id, through the Java bridge.</summary>
public sealed class AndroidUtility : Component, ISystemUtility
{
    private const string ClipLabel = "OrvMiniGame";

    public bool enableDebug;

    private Action<string>? getClipboardCallback;

    public static AndroidUtility Instance => SceneInstance<AndroidUtility>.GetOrCreate(() => new());

    public static void SendToJava(string methodName, bool runOnUiThread, params object?[] args)
    {
        if (runOnUiThread)
            Java.Bridge.RunOnUiThread(() => Java.Bridge.Call(Java.Utility, methodName, args));
        else
            Java.Bridge.Call(Java.Utility, methodName, args);
    }

    public void SetClipboard(string text) => SendToJava("SetClipboard", runOnUiThread: true, ClipLabel, text);

    /// <summary>A second request before the answer takes the place of the first.</summary>
    public void GetClipboard(Action<string> callback)
    {
        // The callback must be in place before the request goes out, because a bridge may call
        // NotifyCallback before SendToJava returns.
        getClipboardCallback = callback;
        SendToJava("GetClipboard", runOnUiThread: true);
    }

    public string GetChannelID() => Java.Bridge.Call(Java.Utility, "GetChannelID") as string ?? "";

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
    public void NotifyCallback(string json)
    {
        // The JSON text null gives a null message, which counts as unhandled. Malformed JSON
        // throws to the caller.
        var message = JsonConvert.DeserializeObject<JavaMessage>(json);
        if (message?.method == nameof(OnGetClipboard))
            OnGetClipboard(message.args);
        else if (enableDebug)
            Log.Warning($"Unhandled message, method={message?.method}, args={message?.args}");
    }

    protected override void OnCreated()
    {
        if (enableDebug)
            Log.Debug("Created AndroidUtility");
    }

    /// <summary>
    /// The exchange takes the callback and clears the field in one step. An answer that nobody
    /// waits for does nothing, and a callback that calls GetClipboard again keeps its new request.
    /// </summary>
    private void OnGetClipboard(string text) => Interlocked.Exchange(ref getClipboardCallback, null)?.Invoke(text);
}
