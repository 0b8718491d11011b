using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>How far a piece of furniture has been restored.</summary>
public sealed class FurnitureAssetMessage : Message
{
    [InOrder]
    public FurnitureAssetState FurnitureAssetState { get; set => Assign(ref field, value); }

    [InOrder]
    public int MainLevel { get; set => Assign(ref field, value); }

    /// <summary>The steps taken towards the next main level.</summary>
    [InOrder]
    public int MinorLevel { get; set => Assign(ref field, value); }
}
