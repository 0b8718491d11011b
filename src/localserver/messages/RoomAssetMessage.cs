using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>Whether a room is open, and whether its completion reward has been claimed.</summary>
public sealed class RoomAssetMessage : Message
{
    [InOrder]
    public RoomAssetState RoomAssetState { get; set => Assign(ref field, value); }

    [InOrder]
    public MissionState RewardState { get; set => Assign(ref field, value); }
}
