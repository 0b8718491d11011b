/*
 * Holds the tables for rooms restored by patches as plain lists, with no lookup or check of its
 * own. A room names its patches and treasures by string, and the container keeps the five tables
 * side by side. Strings and collections start empty, not null, so they can be looped over
 * unfilled.
 */
namespace Tessary.Data;

/// <summary>A room that is restored patch by patch rather than piece by piece.</summary>
public sealed class RoomAsData
{
    public string ItemID { get; set; } = "";
    public ItemType ItemType { get; set; }
    public string ItemName { get; set; } = "";
    public string PreRoomAsset { get; set; } = "";
    public Payment UnlockImmediatePay { get; set; } = new();
    public List<Reward> FixDoneRewrds { get; set; } = [];
    public List<string> RoomAsPatchs { get; set; } = [];
    public List<string> TreasureAssets { get; set; } = [];
}

/// <summary>The table "Common/AsSystemData".</summary>
public sealed class AsSystemContainer
{
    public List<RoomAsData> RoomAsDatas { get; set; } = [];
    public List<RoomAsPatchData> RoomAsPatchDatas { get; set; } = [];
    public List<RoomAsPatchChangeData> RoomAsPatchChangeDatas { get; set; } = [];
    public List<FurnitureAsData> FurnitureAsDatas { get; set; } = [];
    public List<TreasureAssetData> TreasureAssetDatas { get; set; } = [];
}
