namespace Tessary.LocalServer;

/// <summary>How far a patch has been upgraded.</summary>
public sealed class RoomAssetPatchMessage : Message
{
    [InOrder]
    public int Level { get; set => Assign(ref field, value); }
}
