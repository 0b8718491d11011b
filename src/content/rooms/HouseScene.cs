namespace Caldrin.Content;

/// <summary>The rooms and the garden, built together for the menu scene to take in.</summary>
/// <param name="ViewModels">Holds the two view models and the icon converters, which must come before any picture binds.</param>
/// <param name="Panels">Both stay in the scene: rooms are loaded into the first while it is still closed.</param>
/// <param name="States">One for each panel.</param>
public sealed record HouseScene(Node ViewModels, Node[] Panels, ScreenState[] States)
{
    private const string RoomList = "Rooms/RoomList";
    private const string FurnitureMasks = "Rooms/FurnitureMasks";
    private const string GardenList = "Rooms/GardenList";
    private const string GardenFogs = "Rooms/GardenFogs";

    public static void Register()
    {
        foreach (var plan in RoomPlan.All)
            Assets.Register($"{KeyOf(plan)}.prefab", () => FurnishedRoom.Build(plan));
        Assets.RegisterObject(RoomList, () => ListOf(RoomPlan.All.Select(plan => (plan.Id, KeyOf(plan)))));
        Assets.RegisterObject(GardenList, () => ListOf([(Garden.RoomId, "")]));
        Assets.RegisterObject(FurnitureMasks, () => new RoomFUpgradeMaskDataConfig
        {
            roomFUpgradeMaskDatas = [.. RoomPlan.All.Select(MasksOf)],
        });
        Assets.RegisterObject(GardenFogs, () => new RoomPUpgradeFogDataConfig
        {
            roomFUpgradeMaskDatas = [new() { rID = Garden.RoomId, roomPUpgradeFogDatas = [.. Garden.Patches.Select(FogsOf)] }],
        });
    }

    /// <param name="head">The panel of the currency counters.</param>
    public static HouseScene Build(Node head)
    {
        Node[] panels = [RoomsScreen.Build(out var roomContent), GardenScreen.Build()];
        var viewModels = IconConverters.Build().Named("House").With(
            new AssetSystemViewModel
            {
                roomPerfabAddressableRefConfigRef = new(RoomList),
                roomFUpgradeMaskDataConfigRef = new(FurnitureMasks),
                roomContent = roomContent,
            },
            new AssetSystemViewModel_New
            {
                roomPerfabAddressableRefConfigRef = new(GardenList),
                roomPUpgradeFogDataConfigRef = new(GardenFogs),
            });
        return new(
            viewModels,
            panels,
            [.. panels.Select(panel => new ScreenState { name = panel.Name, panels = [panel, head] })]);
    }

    private static string KeyOf(RoomPlan plan) => $"Rooms/{plan.Id}";

    private static RoomPrefabAddressableRefConfig ListOf(IEnumerable<(string Id, string Key)> rooms) => new()
    {
        roomPerfabAddressableRefs =
            [.. rooms.Select(room => new RoomPrefabAddressableRef { roomID = room.Id, prefab = room.Key })],
    };

    private static RoomFUpgradeMaskData MasksOf(RoomPlan plan) => new()
    {
        rID = plan.Id,
        roomFUpgradeMasks =
        [
            .. plan.Pieces.Select(piece => new RoomFUpgradeMask
            {
                fID = piece.Id,
                pos = new(piece.Middle),
                fogPos = new(piece.Middle),
                fogScale = Renovation.FogScale(piece),
            }),
        ],
    };

    /// <summary>The fog moves only when the work moves to another patch, so it covers the whole patch at every level.</summary>
    private static RoomPUpgradeFog FogsOf(Spot patch) => new()
    {
        pID = patch.Id,
        roomPLevelFogs =
        [
            .. Enumerable.Range(1, Garden.RowOf(patch).MaxLevel).Select(level => new RoomPLevelFogData
            {
                level = level,
                pos = new(patch.Middle),
                fogPos = new(patch.Middle),
                fogScale = Renovation.FogScale(patch),
            }),
        ],
    };
}
