/*
 * Gives the game one object for starting the SDK and reporting to it. Maps and information objects
 * become flat JSON through DictionaryToJson and go on to libNativeZelSDK, where a failing SDK call
 * becomes a warning. InitApp also puts a ZelSDKComponent on the stage, which pumps the SDK once a
 * start has succeeded. The two crash tests bypass that guard and call the Java bridge directly.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Description = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Tessary.Service;

/// <summary>Starts the native SDK and sends it data reports.</summary>
public sealed class ZelSDKManager
{
    private static readonly PerGame<ZelSDKManager> Shared = new(() => new ZelSDKManager());

    /// <summary>
    /// Once true it stays true: a later failed start does not clear it.
    /// </summary>
    private bool _isInited;

    public enum Enviroment
    {
        ENV_SANDBOX = 1,
        ENV_PRODUCTION = 2,
    }

    public static ZelSDKManager Instance => Shared.Value;

    public static bool IsInited => Instance._isInited;

    /// <summary>A flat JSON object of texts, in the map's order.</summary>
    public static string DictionaryToJson(Description? map)
    {
        // The doubled braces print the object's own braces around the joined members. A map of a
        // to 1 and b to null gives {"a":"1","b":""}, and a null map gives {}.
        return $"{{{string.Join(',', map?.Select(member => $"{Quote(member.Key)}:{Quote(member.Value)}") ?? [])}}}";

        // The relaxed encoder leaves most non-ASCII letters and characters such as < and &
        // readable, but still escapes quotes, backslashes and control characters, so the text
        // stays valid JSON.
        static string Quote(string? text) =>
            $"\"{JsonEncodedText.Encode(text ?? "", JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";
    }

    public bool InitApp(ApplicationInformation information)
    {
        // The lookup by name keeps a second InitApp from adding a second pump. The node is added
        // even if the start then fails; its component does not pump until a start succeeds.
        if (Stage.Find(nameof(ZelSDK)) is null)
            Stage.Add(new Node(nameof(ZelSDK), new ZelSDKComponent())).KeepAcrossScenes();
        // The callback runs before this call returns, so IsInited is up to date when the caller
        // sees the result.
        return libNativeZelSDK.InitApp(information.ToJSON(), started => _isInited |= started);
    }

    public void ReportData(string eventName, Description? description) =>
        libNativeZelSDK.ReportData(eventName, DictionaryToJson(description));

    public void ReportData(Description basicInfo, Description? description)
    {
        // A missing or empty event name sends nothing. Of basicInfo only this entry is used.
        if (basicInfo.GetValueOrDefault("event") is { Length: > 0 } eventName)
            ReportData(eventName, description);
        else
            Log.Warning("ZelSDKManager, ReportData, can not find key: event, in basicInfo");
    }

    public void ReportPerformance(string url, string appID, string key, string eventName, Description? description) =>
        libNativeZelSDK.ReportPerformance(url, appID, key, eventName, DictionaryToJson(description));

    public void SetUserInformation(UserInformation information) => libNativeZelSDK.SetUserInfo(information.ToJSON());

    public void SetLogLevel(int level) => libNativeZelSDK.SetLogLevel(level);

    public void SetDebug(bool debug) => libNativeZelSDK.SetDebug(debug);

    public void SetLogCallback(Action<int, string>? callback) => libNativeZelSDK.SetLogCallback(callback);

    /// <summary>A test crash; its exception reaches the caller.</summary>
    public void MainThreadThrowable() => Java.Bridge.Call(Java.CrashReporter, "MainThreadThrowable");

    /// <inheritdoc cref="MainThreadThrowable"/>
    public void ThreadThrowable() => Java.Bridge.Call(Java.CrashReporter, "threadThrowable");

    public sealed class ApplicationInformation
    {
        public string _applicationID = "";
        public string _applicationSecret = "";
        /// <summary>
        /// Left unset it is 0, which is neither member, and ToJSON writes "production" for
        /// everything but ENV_SANDBOX.
        /// </summary>
        public Enviroment _enviroment;
        public string _channel = "";
        public string _clientVersion = "";
        public bool _hasUserInformation;

        public string ToJSON()
        {
            var members = new Dictionary<string, string>
            {
                ["appID"] = _applicationID,
                ["appSecret"] = _applicationSecret,
                ["enviroment"] = _enviroment == Enviroment.ENV_SANDBOX ? "sandbox" : "production",
                ["channel"] = _channel,
                ["clientVersion"] = _clientVersion,
            };
            // The member is left out when the flag is false, not written as "false".
            if (_hasUserInformation)
                members["hasUserInformation"] = "true";
            return DictionaryToJson(members);
        }
    }

    public sealed class UserInformation
    {
        public string _zoneID = "";
        public string _userID = "";
        public string _createTime = "";

        public string ToJSON() =>
            DictionaryToJson(new Dictionary<string, string>
            {
                ["zone"] = _zoneID,
                ["account"] = _userID,
                ["userCreateTime"] = _createTime,
            });
    }
}

/// <summary>Pumps the SDK on every eleventh frame and tells it of pauses.</summary>
public sealed class ZelSDKComponent : Component
{
    private const int FramesBetweenPumps = 11;

    private int mUpdateCounter;

    protected override void OnFrame()
    {
        // Runs 1, 2 and so on to 10, then 0, so the first pump can fall on the eleventh frame. It
        // also counts before the start, so the first pump after a start comes within eleven
        // frames.
        mUpdateCounter = (mUpdateCounter + 1) % FramesBetweenPumps;
        if (mUpdateCounter == 0 && ZelSDKManager.IsInited)
            libNativeZelSDK.Update();
    }

    /// <summary>
    /// Passed on even before a successful start.
    /// </summary>
    protected override void OnPause(bool paused) => libNativeZelSDK.OnApplicationPause(paused);
}
