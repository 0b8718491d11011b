namespace Tessary.Data;

public enum RoomAssetState
{
    Lock,
    Unlock,
}

/// <summary>A room of the house. Rooms unlock in the order of their table.</summary>
public sealed class RoomAssetData
{
    public string ItemID { get; set; } = "";
    public ItemType ItemType { get; set; }
    public string ItemName { get; set; } = "";
    public List<string> FurnitureAssets { get; set; } = [];
    public List<string> TreasureAssets { get; set; } = [];
    public string PreRoomAsset { get; set; } = "";

    /// <summary>The price of opening the room before the previous one is finished.</summary>
    public Payment UnlockImmediatePay { get; set; } = new();

    /// <summary>Paid once, when every piece of furniture is at its top level.</summary>
    public List<Reward> FixDoneRewrds { get; set; } = [];
}

/// <summary>The table "Common/AssetSystemData".</summary>
public sealed class AssetSystemContainer
{
    public List<RoomAssetData> RoomAssetDatas { get; set; } = [];
    public List<FurnitureAssetData> FurnitureAssetDatas { get; set; } = [];
}
