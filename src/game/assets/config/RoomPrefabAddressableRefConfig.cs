namespace Tessary.Caldrin;

/// <summary>The rooms in the order in which they are browsed.</summary>
public sealed class RoomPrefabAddressableRefConfig
{
    public List<RoomPrefabAddressableRef> roomPerfabAddressableRefs = [];
}

/// <summary>A room's template, and what the screens have made of that room.</summary>
public sealed class RoomPrefabAddressableRef
{
    public string roomID = "";

    /// <summary>The template's key, less its ending ".prefab".</summary>
    public string prefab = "";
    public Node? roomInstance;
    public RoomAssetItemModel? itemModel;
    public RoomAssetItemModel_New? itemModel_New;
}

public sealed class RoomPrefabAddressableRefConfigRef(string guid) : AssetReference<RoomPrefabAddressableRefConfig>(guid);
