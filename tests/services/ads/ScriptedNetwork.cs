/*
 * Plays an ad network by replaying Script through whichever listener SetListener stored for the
 * format. Load reports a single result with no delay, and Show records the format and schedules
 * one report for each entry of Script. Both go through Report, so IsBroken makes both throw.
 */
namespace Caldrin.Services.Tests;

/// <summary>An ad network that reports what a test tells it to, each so many seconds after a show.</summary>
internal sealed class ScriptedNetwork : Component, IAdNetwork
{
    private readonly Dictionary<AdsType, Action<AdEvent, string>> listeners = [];

    public bool HasFill { get; set; } = true;

    /// <summary>
    /// By default the reward and the closing both fall due one second after the show.
    /// </summary>
    public (AdEvent Happens, float After)[] Script { get; set; } = [(AdEvent.Rewarded, 1), (AdEvent.Closed, 1)];

    /// <summary>Whether loading and showing throw.</summary>
    public bool IsBroken { get; set; }

    public List<AdsType> Shown { get; } = [];

    public bool IsConsentKnown => true;

    public void Load(AdsType format, string placement, IReadOnlyDictionary<string, string> extras) =>
        Report(format, HasFill ? AdEvent.Loaded : AdEvent.LoadFailed, delay: 0);

    public void Show(AdsType format, string placement, IReadOnlyDictionary<string, string> extras)
    {
        // Recorded before Report can throw, so a show on a broken network still appears here.
        Shown.Add(format);
        foreach (var (happens, after) in Script)
            Report(format, happens, after);
    }

    public void SetListener(AdsType format, Action<AdEvent, string> listener) => listeners[format] = listener;

    public bool IsReady(AdsType format, string placement) => false;

    public void Start(AdNetworkSetup setup, Action<string?> startedOrError) { }

    public void AskIfInEU(Action<bool> answer) { }

    public void ShowConsentDialog() { }

    public void AddNetworkSettings(string placement, IReadOnlyDictionary<string, string> settings) { }

    public void Clean(AdsType format, string placement) { }

    public void HideBanner(string placement) { }

    private void Report(AdsType format, AdEvent happened, float delay)
    {
        // Thrown straight to the caller, not later inside the delayed report.
        if (IsBroken)
            throw new InvalidOperationException("The network is broken");
        // The listener is looked up when the delay ends, so a replacement set meanwhile gets the
        // event.
        After(delay, () => listeners[format](happened, "{}"));
    }
}
