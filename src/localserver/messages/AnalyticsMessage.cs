/*
 * Holds three counters that start at zero, each written through the inherited Assign, which gets
 * the backing field by reference.
 */
namespace Tessary.LocalServer;

/// <summary>The counters that go along with analytics events.</summary>
public sealed class AnalyticsMessage : Message
{
    [InOrder]
    public int ValidTreasureBoxClaimCount { get; set => Assign(ref field, value); }

    [InOrder]
    public int ValidFurnitureUpgradeCount { get; set => Assign(ref field, value); }

    [InOrder]
    public int ValidAssetTreasereGetCount { get; set => Assign(ref field, value); }
}
