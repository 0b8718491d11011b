/*
 * Finds the cloud's place for a patch by walking nested lists, first by room, then by patch, then
 * by level, each lookup building on the one before.
 */
namespace Tessary.Caldrin;

/// <summary>The masks of the patches, by room, patch and level.</summary>
public sealed class RoomPUpgradeFogDataConfig
{
    public List<RoomPUpgradeFogData> roomFUpgradeMaskDatas = [];

    public RoomPUpgradeFogData? GetRoomPUpgradeFogData(string rID) => roomFUpgradeMaskDatas.Find(room => room.rID == rID);

    public RoomPUpgradeFog? GetRoomPUpgradeFog(string rID, string pID) =>
        GetRoomPUpgradeFogData(rID)?.roomPUpgradeFogDatas.Find(patch => patch.pID == pID);

    /// <summary>
    /// A miss at any depth gives null, which RoomModel.PlayMask accepts. The level must match
    /// exactly, and the first match wins if one is listed twice.
    /// </summary>
    public RoomPLevelFogData? GetRoomPLevelFogData(string rID, string pID, int level) =>
        GetRoomPUpgradeFog(rID, pID)?.roomPLevelFogs.Find(fog => fog.level == level);
}

public sealed class RoomPUpgradeFogData
{
    public string rID = "";
    public List<RoomPUpgradeFog> roomPUpgradeFogDatas = [];
}

public sealed class RoomPUpgradeFog
{
    public string pID = "";
    public List<RoomPLevelFogData> roomPLevelFogs = [];
}

public sealed class RoomPLevelFogData : UpgradeMask
{
    public int level;
}

public sealed class RoomPUpgradeFogDataConfigRef(string guid) : AssetReference<RoomPUpgradeFogDataConfig>(guid);
