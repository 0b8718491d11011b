using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>A reply that is nothing but what was paid.</summary>
public sealed class RewardReplyMessage
{
    public List<Reward> Rewards { get; set; } = [];
}
