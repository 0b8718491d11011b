using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>What opening a box paid.</summary>
public sealed class GachaboxReplyMessage
{
    public GachaboxType Type { get; set; }
    public List<Reward> Rewards { get; set; } = [];
}

/// <summary>How long it is until a box can be opened for free.</summary>
public sealed class FreeGachaboxCountdownMessage
{
    public GachaboxType FreeType { get; set; }
    public bool HasCountdown { get; set; }
    public TimeSpan Countdown { get; set; }
}
