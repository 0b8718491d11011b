namespace Tessary.LocalServer;

/// <summary>The saved skins, rooms, furniture, treasures and patches, each under its id.</summary>
public sealed class Inventory : Document<InventoryMessageEx>
{
    public Dictionary<int, SkinItem> SkinlStates
    {
        get => Payload.SkinlStates;
        set => SetProperty(SkinlStates, value, changed => Payload.SkinlStates = changed, 0);
    }

    public Dictionary<string, RoomAssetMessage> RoomAssetMessages
    {
        get => Payload.RoomAssetMessages;
        set => SetProperty(RoomAssetMessages, value, changed => Payload.RoomAssetMessages = changed, 1);
    }

    public Dictionary<string, FurnitureAssetMessage> FurnitureAssetMessages
    {
        get => Payload.FurnitureAssetMessages;
        set => SetProperty(FurnitureAssetMessages, value, changed => Payload.FurnitureAssetMessages = changed, 2);
    }

    public Dictionary<string, TreasureAssetMessage> TreasureAssetMessages
    {
        get => Payload.TreasureAssetMessages;
        set => SetProperty(TreasureAssetMessages, value, changed => Payload.TreasureAssetMessages = changed, 3);
    }

    public Dictionary<string, RoomAssetPatchMessage> RoomAssetPatchMessages
    {
        get => Payload.RoomAssetPatchMessages;
        set => SetProperty(RoomAssetPatchMessages, value, changed => Payload.RoomAssetPatchMessages = changed, 4);
    }

    /// <summary>Nothing that the player can own takes up a cell.</summary>
    public int CurrentCellCount() => 0;

    /// <summary>Empties the cells, of which there are none.</summary>
    public void Clear() { }
}
