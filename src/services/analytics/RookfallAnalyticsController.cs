namespace Tessary.Service;

/// <summary>
/// Reports each step of a new player's first run once for an installation, and is gone for good after the last.
/// </summary>
public sealed class RookfallAnalyticsController : Component
{
    public const string PreString = "Version_1_";

    public string endAnalyticsStepid = "111";
    public bool enableDebug;

    public static RookfallAnalyticsController? Instance => SceneInstance<RookfallAnalyticsController>.Find();

    public void Send(string? analyticsStepid)
    {
        if (string.IsNullOrEmpty(analyticsStepid))
        {
            Log.Warning("UnValid AnalyticsStepid");
            return;
        }

        if (!NeedSendData(analyticsStepid, setString: true))
            return;
        AnalyticsManager.Instance.SendEvent(new newbie_guide { stepid = analyticsStepid });
        if (enableDebug)
            Log.Debug($"Send AnalyticsStepid:{analyticsStepid}");
        if (analyticsStepid == endAnalyticsStepid)
            DestroyNow();
    }

    /// <summary>
    /// Whether the step has yet to be reported; with <paramref name="setString"/>, it counts as reported from now on.
    /// </summary>
    public bool NeedSendData(string analyticsStepid, bool setString)
    {
        var isNew = SettingsStore.GetString(PreString + analyticsStepid).Length == 0;
        if (isNew && setString)
            SettingsStore.SetString(PreString + analyticsStepid, "AlreadySet");
        return isNew;
    }

    protected override void OnCreated()
    {
        if (NeedSendData(endAnalyticsStepid, setString: false))
            Node.KeepAcrossScenes();
        else
            DestroyNow();
    }
}
