/*
 * Builds a model for each furnished room from the tables and masks, and swaps room templates as
 * the player browses. Initialize starts an asynchronous load of the configuration, while
 * LoadDataConfig loads it at once; both lead to SetUp, which calls BuildRooms and chooses the
 * first room. Each chosen index starts LoadRoom, which places the template, sets CurRoom and then
 * removes the other templates.
 */
namespace Tessary.Caldrin;

/// <summary>The screen of the furnished rooms. Only the template of the room on show is kept alive.</summary>
public sealed class AssetSystemViewModel() : RoomScreen<RoomAssetItemModel, TreasureAssetItemModel>(ScreenStates.AssetSystemPanel)
{
    public RoomFUpgradeMaskDataConfigRef roomFUpgradeMaskDataConfigRef = null!;

    private RoomFUpgradeMaskDataConfig? roomFUpgradeMaskDataConfig;

    /// <summary>Raised at the end of every room load, with whether a template was placed.</summary>
    public event Action<bool>? LoadRoomResult;

    public static AssetSystemViewModel? Instance => SceneInstance<AssetSystemViewModel>.Find();

    public override void Initialize()
    {
        TreasureAssetItemModels.AddRange(Tables.TreasureAssetDataDictionary.Keys.Select(id => new TreasureAssetItemModel(id)));
        LoadConfiguration(roomFUpgradeMaskDataConfigRef, masks => roomFUpgradeMaskDataConfig = masks);
    }

    /// <summary>Builds the rooms at once, from configuration under fixed keys.</summary>
    public void LoadDataConfig()
    {
        // Stored before SetUp, whose BuildRooms reads it.
        roomFUpgradeMaskDataConfig = Assets.Load<RoomFUpgradeMaskDataConfig>("RoomFUpgradeMaskDataConfig");
        if (Assets.Load<RoomPrefabAddressableRefConfig>("RoomPerfabAddressableRefConfig") is { } rooms)
            SetUp(rooms);
    }

    protected override RoomAssetItemModel? ModelOf(RoomPrefabAddressableRef entry) => entry.itemModel;

    protected override void BuildRooms()
    {
        foreach (var room in Tables.RoomAssetDataDictionary.Values)
        {
            var masks = (roomFUpgradeMaskDataConfig?.roomFUpgradeMaskDatas.Find(each => each.rID == room.ItemID))
                .Required(room.ItemID);
            // An id missing from the list gives -1, which ElementAtOrDefault turns into null ahead
            // of Required.
            var index = IndexOf(room.ItemID);
            RoomPerfabAddressableRefSort.ElementAtOrDefault(index)
                .Required(room.ItemID)
                .itemModel = new RoomAssetItemModel(room, masks, index);
        }
    }

    protected override void OnRoomChosen() => StartRoutine(LoadRoom(RoomPerfabAddressableRefSort[RoomIndex]));

    private IEnumerator LoadRoom(RoomPrefabAddressableRef target)
    {
        IsLoading = true;
        // False when the template is still alive, as when the player goes back after a failed
        // load; CurRoom is then still that room.
        var loads = !target.roomInstance.Exists();
        if (loads)
        {
            var load = Assets.InstantiateAsync($"{target.prefab}.prefab", roomContent);
            yield return load;
            if (load.Result is not { } room)
            {
                Log.Info($"Addressable load {target.prefab} failed");
                // Nothing has been destroyed yet, so the room shown before stays in place.
                EndLoad(placed: false);
                yield break;
            }

            (room.LocalPosition, room.LocalScale) = (Vector3.Zero, Vector3.One);
            room.SetActive(true);
            (target.roomInstance, CurRoom) = (room, target.itemModel);
        }

        yield return null;
        // The old templates go only a frame after the new one is placed.
        foreach (var other in RoomPerfabAddressableRefSort.Where(entry => entry != target))
        {
            other.roomInstance?.Destroy();
            other.roomInstance = null;
        }

        EndLoad(placed: loads);
    }

    private void EndLoad(bool placed)
    {
        // Raised while IsLoading is still true, so a listener that sets RoomIndex here is ignored.
        LoadRoomResult?.Invoke(placed);
        IsLoading = false;
    }
}
