namespace Tessary.Service;

/// <summary>What an ad network reports of one placement.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    Shown,
    Rewarded,
    Closed,
    ShowFailed,
}

/// <summary>How an ad network is started.</summary>
public sealed record AdNetworkSetup(string AppID, string AppKey, string Channel, string SubChannel, bool Debug)
{
    /// <summary>Custom values for the whole app under the empty key, and for single placements under their ids.</summary>
    public Dictionary<string, Dictionary<string, string>> CustomMaps { get; } = [];
}

/// <summary>
/// An ad network. It reports on the main thread, in a later frame than the call; every show ends in a close or a failure.
/// </summary>
public interface IAdNetwork
{
    bool IsConsentKnown { get; }

    void Start(AdNetworkSetup setup, Action<string?> startedOrError);

    void AskIfInEU(Action<bool> answer);

    void ShowConsentDialog();

    void SetListener(AdsType format, Action<AdEvent, string> listener);

    /// <summary>JSON settings by the number of a mediated network.</summary>
    void AddNetworkSettings(string placement, IReadOnlyDictionary<string, string> settings);

    bool IsReady(AdsType format, string placement);

    void Clean(AdsType format, string placement);

    void Load(AdsType format, string placement, IReadOnlyDictionary<string, string> extras);

    /// <summary>A banner goes to the bottom of the screen.</summary>
    void Show(AdsType format, string placement, IReadOnlyDictionary<string, string> extras);

    void HideBanner(string placement);
}
