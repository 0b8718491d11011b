using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Whether a treasure has been found, and taken home.</summary>
public sealed class TreasureAssetMessage : Message
{
    [InOrder]
    public TreasureAssetState TreasureAssetState { get; set => Assign(ref field, value); }
}
