/*
 * Carries the player's skins, rooms, furniture, treasures and patches from the server's side to
 * the client's. Inventory keeps its values in an InventoryMessageEx and serialises that for a
 * push, while the client holds an InventoryMessage. In Transfer each class hands its five
 * dictionaries to the pass in the same order.
 */
using Tessary.DataBinding;

namespace Tessary.LocalServer;

/// <summary>The client's copy of what the player owns. Pushes change its entries in place.</summary>
public sealed class InventoryMessage : DeltaMessage
{
    /// <summary>
    /// Get-only, so whoever holds this dictionary keeps the same instance for the life of the
    /// message.
    /// </summary>
    public ObservableDictionary<int, SkinItem> SkinStates { get; } = [];
    public ObservableDictionary<string, RoomAssetMessage> RoomAssetMessages { get; } = [];
    public ObservableDictionary<string, FurnitureAssetMessage> FurnitureAssetMessages { get; } = [];
    public ObservableDictionary<string, TreasureAssetMessage> TreasureAssetMessages { get; } = [];
    public ObservableDictionary<string, RoomAssetPatchMessage> RoomAssetPatchMessages { get; } = [];

    protected override void Transfer(Pass pass) =>
        pass.Then(SkinStates)
            .Then(RoomAssetMessages)
            .Then(FurnitureAssetMessages)
            .Then(TreasureAssetMessages)
            .Then(RoomAssetPatchMessages);
}

/// <summary>The server's side of <see cref="InventoryMessage"/>.</summary>
public sealed class InventoryMessageEx : DeltaMessage
{
    public Dictionary<int, SkinItem> SkinlStates { get; set; } = [];
    public Dictionary<string, RoomAssetMessage> RoomAssetMessages { get; set; } = [];
    public Dictionary<string, FurnitureAssetMessage> FurnitureAssetMessages { get; set; } = [];
    public Dictionary<string, TreasureAssetMessage> TreasureAssetMessages { get; set; } = [];
    public Dictionary<string, RoomAssetPatchMessage> RoomAssetPatchMessages { get; set; } = [];

    /// <summary>
    /// Keep this order in step with InventoryMessage.Transfer. The setters in Inventory pass the
    /// matching positions to SetProperty, from 0 for skins to 4 for patches.
    /// </summary>
    protected override void Transfer(Pass pass) =>
        pass.Then(SkinlStates)
            .Then(RoomAssetMessages)
            .Then(FurnitureAssetMessages)
            .Then(TreasureAssetMessages)
            .Then(RoomAssetPatchMessages);
}
