namespace Tessary.LocalServer;

/// <summary>The counters that go along with analytics events.</summary>
public sealed class AnalyticsMessage : Message
{
    public int ValidTreasureBoxClaimCount { get; set => Assign(ref field, value); }

    public int ValidFurnitureUpgradeCount { get; set => Assign(ref field, value); }

    public int ValidAssetTreasereGetCount { get; set => Assign(ref field, value); }
}
