/*
 * Hangs a model of each patch room on that room's entry in the screen's sorted prefab list, where
 * ModelOf reads it back. Initialize makes the treasures, which the constructor of each room looks
 * up by id, so BuildRooms has to run after it. The fog configuration arrives through a callback,
 * and until then the fog lookups return null.
 */
namespace Tessary.Caldrin;

/// <summary>The screen of the rooms of patches: the garden. It loads no templates; its screen holds the rooms.</summary>
public sealed class AssetSystemViewModel_New()
    : RoomScreen<RoomAssetItemModel_New, TreasureAssetItemModel_New>(ScreenStates.AssetSystemPanel_New)
{
    public RoomPUpgradeFogDataConfigRef roomPUpgradeFogDataConfigRef = null!;

    public RoomPUpgradeFogDataConfig? RoomPUpgradeFogDataConfig { get; private set; }

    public override void Initialize()
    {
        TreasureAssetItemModels.AddRange(
            Tables.TreasureAssetDataDictionary.Keys.Select(id => new TreasureAssetItemModel_New(id)));
        LoadConfiguration(roomPUpgradeFogDataConfigRef, fogs => RoomPUpgradeFogDataConfig = fogs);
    }

    public RoomAssetItemModel_New? GetRoomItemModel(string rID) => GetRoomItemModel(IndexOf(rID));

    public RoomPUpgradeFogData? GetRoomPUpgradeFogData(string rID) => RoomPUpgradeFogDataConfig?.GetRoomPUpgradeFogData(rID);

    public RoomPUpgradeFog? GetRoomPUpgradeFog(string rID, string pID) => RoomPUpgradeFogDataConfig?.GetRoomPUpgradeFog(rID, pID);

    public RoomPLevelFogData? GetRoomPLevelFogData(string rID, string pID, int level) =>
        RoomPUpgradeFogDataConfig?.GetRoomPLevelFogData(rID, pID, level);

    protected override RoomAssetItemModel_New? ModelOf(RoomPrefabAddressableRef entry) => entry.itemModel_New;

    protected override void BuildRooms()
    {
        foreach (var room in Tables.RoomAsDataDictionary.Values)
        {
            // The place found from the id serves twice: it picks the entry that receives the
            // model, and the model keeps it as its room index.
            var index = IndexOf(room.ItemID);
            RoomPerfabAddressableRefSort.ElementAtOrDefault(index)
                .Required(room.ItemID)
                .itemModel_New = new RoomAssetItemModel_New(room, index);
        }
    }
}
