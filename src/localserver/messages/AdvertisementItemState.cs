namespace Tessary.LocalServer;

/// <summary>How often the video of one advertisement row has been watched, and when it may be watched again.</summary>
public sealed class AdvertisementItemState : Message
{
    public string ItemID { get; set => Assign(ref field, value); } = "";

    /// <summary>Today's views.</summary>
    public int ViewCount { get; set => Assign(ref field, value); }

    public int TotalViewCount { get; set => Assign(ref field, value); }

    /// <summary>Local time.</summary>
    public DateTime NextViewTime { get; set => Assign(ref field, value); }
}
