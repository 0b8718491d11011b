/*
 * Accompanies the ViewAdResult in ReplyViewAd; its reward list starts out empty.
 */
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>What one video paid.</summary>
public sealed class ViewAdReplyMessage
{
    public AdCategory Category { get; set; }
    public List<Reward> EntryList { get; set; } = [];
}
