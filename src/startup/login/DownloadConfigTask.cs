/*
 * Requests a JSON file from the address that MasterServer holds and stores the result there, where
 * GameLogin reads it. The routine waits for the request, lets Parse judge the reply, and replaces
 * currentConfig only if that yields an object. Finish follows a missing MasterServer, a failed
 * request and bad JSON alike, so the start-up goes on.
 */
using System.Collections;
using Newtonsoft.Json;

namespace Tessary.Caldrin;

/// <summary>
/// Fetches the <see cref="MasterServer"/>'s configuration. Any failure leaves the defaults, which mean playing offline.
/// </summary>
public sealed class DownloadConfigTask : TaskComponent
{
    /// <summary>
    /// Joined to cdnUrl with a slash, so it must not begin with one.
    /// </summary>
    public string configUri = "config/serverConfig.json";
    public float timeoutSeconds = 20;

    private static readonly EngineLogger Logger = new(typeof(DownloadConfigTask));

    public override void StartTask() => StartRoutine(Download());

    private static MasterServer.Config? Parse(WebRequest request)
    {
        // An empty reply counts as a failure even if the request succeeded; the log tells the two
        // apart.
        if (!request.Succeeded || request.Text.Length == 0)
        {
            Logger.Warn(request.Succeeded ? "Invalid config." : "Failed to download config.");
            return null;
        }

        try
        {
            return JsonExtension.FromJson<MasterServer.Config>(request.Text);
        }
        catch (JsonException)
        {
            Logger.Error("Invalid config.");
            return null;
        }
    }

    private IEnumerator Download()
    {
        if (MasterServer.Instance is { } master)
        {
            var address = $"{master.cdnUrl}/{configUri}";
            Logger.Info("Download config from {0}", address);
            var request = WebRequest.Get(address, timeoutSeconds);
            // The request has no result to judge before this wait ends.
            yield return request;
            if (Parse(request) is { } config)
            {
                Logger.Info("Download config success. config={0}", JsonExtension.ToJson(config));
                master.currentConfig = config;
            }
        }

        Finish();
    }
}
