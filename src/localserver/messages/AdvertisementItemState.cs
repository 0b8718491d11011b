namespace Tessary.LocalServer;

/// <summary>How often the video of one advertisement row has been watched, and when it may be watched again.</summary>
public sealed class AdvertisementItemState : Message
{
    [InOrder]
    public string ItemID { get; set => Assign(ref field, value); } = "";

    /// <summary>Today's views.</summary>
    [InOrder]
    public int ViewCount { get; set => Assign(ref field, value); }

    [InOrder]
    public int TotalViewCount { get; set => Assign(ref field, value); }

    /// <summary>Local time.</summary>
    [InOrder]
    public DateTime NextViewTime { get; set => Assign(ref field, value); }
}
